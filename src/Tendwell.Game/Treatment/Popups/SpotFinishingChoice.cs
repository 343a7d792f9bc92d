using System.Globalization;
using TolvaneSDK;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// A choice of a tool's pop-up tray (a plaster, a thermometer, a hammer). Its video unlock is kept in the
/// preference "Hospital_" + its lock index; with no video ready the menu's "video not available" pop-up opens. A
/// choice for a tool that only opens its pop-up finishes the spot the tool was dropped on, so closing the tray
/// without a choice leaves that spot to do.
/// </summary>
public abstract class SpotFinishingChoice : PopupChoice
{
    public new const string VideoPlacement = "hospital_poupItem";

    public static string UnlockKey(int lockIndex) => "Hospital_" + lockIndex.ToString(CultureInfo.InvariantCulture);

    protected override bool UnlockedBefore() => Prefs.GetInt(UnlockKey(lockIndex), 0) == 1;

    protected override void SaveUnlock()
    {
        Log.Info("UnlockItem");
        Prefs.SetInt(UnlockKey(lockIndex), 1);
        Prefs.Save();
    }

    protected override void OfferUnlock()
    {
        if (AdsManager.Instance.IsRewardedAdReady())
        {
            AdsManager.Instance.setVideoRewardedListener(UnlockItem);
            AdsManager.Instance.ShowRewardedAd(VideoPlacement);
            return;
        }
        Log.Info("Video is not ready");
        var menu = Engine.Find("Canvas")?.Components.FirstOrDefault(c => c.GetType().GetMethod("ShowPopUpVideoNotReady", Type.EmptyTypes) != null);
        menu?.GetType().GetMethod("ShowPopUpVideoNotReady", Type.EmptyTypes)!.Invoke(menu, null);
    }

    protected override void OnPictureChosen(TreatmentTool hold)
    {
        if (!hold.justOpensPopup || hold.activeSceneObject is not { } spot) return;
        var i = hold.targetItems.IndexOf(spot);
        if (i < 0 || i >= hold.itemsDone.Count) return;
        hold.itemsDone[i] = true;
        // A choice that does not wait takes the spot's mark away at once (a plaster shows in its place).
        if (hold.fadeout && !needsWaitTime && i < hold.fadeoutImages.Count)
            hold.fadeoutImages[i].Color = hold.fadeoutImages[i].Color.WithAlpha(0f);
    }
}
