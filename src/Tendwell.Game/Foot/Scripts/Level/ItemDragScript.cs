using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>The foot tools' drag component: the tool "Item6" and the X-ray ("RendgenItem") both stop 1 world unit below the top limit.</summary>
public class ItemDragScript : ToolDrag
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override float TopLimitDropWorld => Name is "Item6" or "RendgenItem" ? 1f : 0f;
}
