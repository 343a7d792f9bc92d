using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>
/// The hospital tools' drag component: a finished hold or tap tool cannot be grabbed again, and the tool "Item6"
/// stops one world unit below the top limit.
/// </summary>
public class ItemDragScript : ToolDrag
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override float TopLimitDropWorld => Name == "Item6" ? 1f : 0f;

    protected override bool CanGrab()
    {
        if (!base.CanGrab()) return false;
        if (GetComponent<TreatmentTool>() is { } hold) return !hold.CheckIfAllItemsAreFinished();
        return GetComponent<TapTool>() is not { } tap || !tap.CheckIfAllItemsAreFinished();
    }
}
