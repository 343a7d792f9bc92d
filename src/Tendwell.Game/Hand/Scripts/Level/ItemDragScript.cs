using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>The hand tools' drag component: the ice pack ("Item6") stops 1 world unit below the top limit, the X-ray ("RendgenItem") 1.4.</summary>
public class ItemDragScript : ToolDrag
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override float TopLimitDropWorld => Name switch { "Item6" => 1f, "RendgenItem" => 1.4f, _ => 0f };
}
