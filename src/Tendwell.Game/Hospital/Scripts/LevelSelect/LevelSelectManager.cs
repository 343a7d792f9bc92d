using Tendwell.Game;
using System.Collections;
using System.Numerics;
using Tendwell.Engine;
using TolvaneSDK;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>
/// The hospital game's patient selection: the tray selection's locks and rewarded unlock, on the patients' own lock words
/// ("Karakteri"), with the card's own "LockImage" and "videoads", the level's interstitial asked at the tap, the
/// curtain as the touch blocker, and the "patient locked" note for a card with no video offer.
/// </summary>
public class LevelSelectManager : TrayLevelSelectManager
{
    public const string Placement = "hospital_unlockCharacter";

    public static LevelSelectManager? lsm;

    public SceneObject? scrollRectHolder;
    public Vector3[] characterPositions = Array.Empty<Vector3>();
    public SceneObject? homeButton, soundButton, currentLevelParticle, clickBlocker, videoNotAvailablePopup;

    protected override TrayGame Game => HospitalGame.Value;
    protected override string RewardPlacement => Placement;
    protected override List<string> Passed => GlobalVariables.characterLocks;
    protected override void SavePassed() => PatientLocks.Save(GameRuntime.Engine.Prefs, GlobalVariables.characterLocks); // also after the scene ended

    protected override SceneObject? LockObjectOf(SceneObject? holder) => holder?.Find("LockImage");
    protected override SceneObject? BadgeOf(SceneObject? holder) => holder?.Find("videoads");

    // The newest patient keeps its lock on show until its unlock has played.
    protected override bool KeepsLockForUnlock(int i) =>
        GlobalVariables.playCharacterUnlockAnimation && i == GlobalVariables.lastUnlockedCharacterIndex;

    // A locked card without its video badge says which patient opens it.
    protected override int LockedPopupSlot => 3;
    protected override bool RefreshLocksOnSelect => false;

    protected override bool IsLockedEntry(List<string> passed, int i) => i >= 0 && i < passed.Count && passed[i] == PatientLocks.Locked;

    protected override bool BadgeEligible(List<string> passed, int i, int free) =>
        i == free || (i >= 2 && PatientLocks.IsOpen(passed, i - 1));

    protected override void OpenByReward(List<string> passed, int patient) => passed[patient] = PatientLocks.UnlockWord(patient);

    private MenuManager? Menu => Engine.Find("Canvas")?.GetComponent<MenuManager>();

    protected override void OnOpenPatientChosen()
    {
        Menu?.SetCurtainBlocking(true);
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE);
    }

    protected override void OnCreated()
    {
        CheckLevels();
        if (GlobalVariables.playCharacterUnlockAnimation) StartSequence(UnlockNewCharacter());
        else LockObjectOf(HolderOf(GlobalVariables.lastUnlockedCharacterIndex))?.SetActive(false);
        lsm = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(lsm, this)) lsm = null;
    }

    public override IEnumerator SelectCharacterSequence()
    {
        clickBlocker?.SetActive(true);
        foreach (var p in particles) p?.SetActive(false);
        yield return Wait.Seconds(1.2f);
        GlobalVariables.playLoadingDepart = true;
        Menu?.LoadSceneWithLoading(LevelSceneName);
        StatManager.Instance.LogSelectLevel(GameId, GlobalVariables.selectedCharacterIndex);
    }

    /// <summary>A reward with no offer pending (or for a patient outside the list) is logged and changes nothing.</summary>
    public override void VideoRewardedHandler()
    {
        var w = watchVideoToUnlockLevel;
        if (w < 1 || w >= Passed.Count)
        {
            GameRuntime.Engine.Log.Warn($"hospital reward ignored: no patient offered ({w})");
            return;
        }
        base.VideoRewardedHandler();
    }

    protected override void OnRewardUnlocked()
    {
        GlobalVariables.lastUnlockedCharacterIndex = watchVideoToUnlockLevel;
        GlobalVariables.playCharacterUnlockAnimation = true;
        CheckLevels();
        StartSequence(UnlockNewCharacter());
    }

    public IEnumerator UnlockNewCharacter() => PlayUnlock(() => true, () => GlobalVariables.lastUnlockedCharacterIndex,
        entry => LockObjectOf(entry?.Parent), () => GlobalVariables.playCharacterUnlockAnimation = false);

    public void VideoLoadedHandler()
    {
        if (watchVideoContent != null) watchVideoContent.Content = "Watch video to unlock this character?";
    }

    public void VideoFailToLoadHandler()
    {
        if (watchVideoContent != null) watchVideoContent.Content = "Sorry, video is not available, please try again later.";
    }

    private SceneObject? HolderOf(int index) => EntryAt(index)?.Parent;
}
