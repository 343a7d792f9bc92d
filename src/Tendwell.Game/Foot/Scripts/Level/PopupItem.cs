using Tendwell.Engine;
using TolvaneSDK;
using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>
/// A choice of a foot pop-up: the hand's, but a choice the scene locks keeps its watch-video badge until a rewarded
/// video is watched for it; the earned choice then applies itself at once. The unlock lasts as long as the choice
/// (the level scene): nothing is saved, and nothing earlier is read.
/// </summary>
public class PopupItem : UnlockedChoice
{
    protected override LevelManager? Level => LevelManager.levelManager;

    public new const string VideoPlacement = "foot_popupItem";

    protected override bool KeepsLocks => true;

    protected override bool UnlockedBefore() => false;

    protected override void SaveUnlock() { }

    /// <summary>With no video ready nothing happens; a video closed without its reward leaves the choice locked and the pop-up open.</summary>
    protected override void OfferUnlock()
    {
        if (!AdsManager.Instance.IsRewardedAdReady()) return;
        AdsManager.Instance.setVideoRewardedListener(Earned);
        AdsManager.Instance.ShowRewardedAd(VideoPlacement);
    }

    private void Earned()
    {
        UnlockItem();
        if (SceneObject.IsAlive) PopupItemClicked();
    }
}
