using Tendwell.Game;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// The ear game's patient selection: the tray selection's locks and rewarded unlock, with the ear's lock objects
/// ("LockHolder", "LockHolder/VideoAds"), its saved list and no unlock animation.
/// </summary>
public class LevelSelectManager : TrayLevelSelectManager
{
    public static LevelSelectManager? lsm;

    private List<string>? _passed;

    protected override TrayGame Game => EarGame.Value;
    protected override string RewardPlacement => "ear_unlockCharacter";

    // The list handed out is written back when saved: the reward marks entries on it first.
    protected override List<string> Passed => _passed = GlobalVariables.characterPassed.ToList();

    protected override void SavePassed()
    {
        if (_passed != null) GlobalVariables.characterPassed = _passed.ToArray();
        GlobalVariables.SaveCharacterPassed(GameRuntime.Engine.Prefs); // also after the scene ended
    }

    protected override SceneObject? LockObjectOf(SceneObject? holder) => holder?.Find("LockHolder");
    protected override SceneObject? BadgeOf(SceneObject? holder) => holder?.Find("LockHolder/VideoAds");
    protected override bool KeepsLockForUnlock(int i) => false;
    protected override int LockedPopupSlot => 0;
    protected override bool RefreshLocksOnSelect => false;

    protected override void OnCreated()
    {
        CheckLevels();
        lsm = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(lsm, this)) lsm = null;
    }

    protected override void OnRewardUnlocked() => CheckLevels();

    public void VideoLoadedHandler()
    {
        if (watchVideoContent != null) watchVideoContent.Content = "Watch video to unlock this character?";
    }

    public void VideoFailToLoadHandler()
    {
        if (watchVideoContent != null) watchVideoContent.Content = "Sorry, video is not available, please try again later.";
    }
}
