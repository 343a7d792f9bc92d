using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>The ear tools' drag component: the framework's, reaching the ear controller through the shared static.</summary>
public class ItemDragScript : ToolDrag
{
    protected override LevelManager? Level => LevelManager.levelManager;
}
