using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist's tool drag: the shared drag on the dentist's level.</summary>
public class ItemDragScript : ToolDrag
{
    protected override LevelManager? Level => LevelManager.levelManager;
}
