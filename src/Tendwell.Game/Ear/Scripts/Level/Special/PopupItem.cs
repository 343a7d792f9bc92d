using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// A choice of an ear tool's pop-up. The ear keeps no unlock list and offers no video: a locked choice keeps its
/// badge and its press does nothing. A picture choice of a tool that only opens its pop-up finishes the spot the
/// tool was dropped on, so closing the pop-up without a choice leaves that spot to do.
/// </summary>
public class PopupItem : PopupChoice
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override void SaveUnlock() { }

    protected override bool UnlockedBefore() => false;

    protected override void OfferUnlock() { }

    protected override void OnPictureChosen(TreatmentTool hold)
    {
        if (!hold.justOpensPopup || hold.activeSceneObject is not { } spot) return;
        var i = hold.targetItems.IndexOf(spot);
        if (i >= 0 && i < hold.itemsDone.Count) hold.itemsDone[i] = true;
    }
}
