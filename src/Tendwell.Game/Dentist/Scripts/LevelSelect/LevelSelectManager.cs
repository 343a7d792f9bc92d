using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;

namespace Dentist;

/// <summary>
/// The patient selection: which patients are locked, which locked one a rewarded video may open, the unlock
/// animation of a newly opened patient, and the start of the treatment for an open one. The ear and hospital
/// games derive from it with their own lock storage and names.
/// </summary>
public class LevelSelectManager : Component
{
    public List<SceneObject> listOfLevels = new();
    public SceneObject?[] particles = Array.Empty<SceneObject?>();
    public MenuManager? menuManager;
    public int watchVideoToUnlockLevel = -1;
    public SceneObject? watchVideoPopup;
    public Text? watchVideoContent;
    public static LevelSelectManager? lsm;

    /// <summary>The offer closes when its video starts, so that the unlock plays in the open.</summary>
    public bool closeOfferWhenVideoStarts = true;

    protected virtual string GameId => "Dentist";
    protected virtual string LevelSceneName => "Dentist_Level";
    protected virtual string RewardPlacement => "dentist_unlockCharacter";
    protected virtual List<string> Passed => FrameState.characterPassed;
    protected virtual void SavePassed() => FrameState.SaveCharacterPassed(Engine);
    protected virtual void PlayBoardSound(string key) => SoundManager.PlaySound(key);

    protected static int FreePatients => StatManager.GetValueInt(StatManagerConstants.RCKEY_NS_GAME_UNLOCK_LEVEL);
    protected static int VideoChance => StatManager.GetValueInt(StatManagerConstants.RCKEY_NS_GAME_VIDEO_UNLOCK_LEVEL_CHANCE);

    protected override void OnCreated()
    {
        FrameState.EnsureLoaded(Engine);
        CheckLevels();
        if (FrameState.playCharacterUnlockAnimation) StartSequence(UnlockNewCharacter());
        else LockOf(EntryAt(FrameState.lastUnlockedCharacterIndex))?.SetActive(false);
        FrameState.selectedCharacterIndex = FrameState.lastUnlockedCharacterIndex;
        lsm = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(lsm, this)) lsm = null;
    }

    public void CheckLevels()
    {
        var passed = Passed;
        var free = FreePatients;
        for (var i = 0; i < passed.Count; i++)
        {
            var holder = EntryAt(i)?.Parent;
            var lockImage = LockOf(holder);
            var flap = lockImage?.Find("Klapa");
            if (i < free)
            {
                lockImage?.SetActive(false);
                flap?.SetActive(false);
            }
            else if (i > 0 && passed[i - 1] == "n")
            {
                lockImage?.SetActive(true);
                var r = Random.Range(0, 100);
                flap?.SetActive(r < VideoChance && (i == free || (i >= 2 && passed[i - 2] == "y")));
            }
            else
            {
                lockImage?.SetActive(FrameState.playCharacterUnlockAnimation && i == FrameState.lastUnlockedCharacterIndex
                    && FrameState.unlockNewLevelWhenLastLevelPassed);
                flap?.SetActive(false);
            }
        }
    }

    public void SelectCharacter(int index)
    {
        FrameState.selectedCharacterIndex = index;
        CheckLevels();
        var passed = Passed;
        var holder = EntryAt(index)?.Parent;
        var holderAnimator = holder?.GetComponent<Animator>();
        var locked = index >= FreePatients && index > 0 && index - 1 < passed.Count && passed[index - 1] != "y";
        if (locked)
        {
            var flap = LockOf(holder)?.Find("Klapa");
            if (flap is { ActiveInHierarchy: true } && flap.GetComponent<Image>() is not { Enabled: false })
            {
                holderAnimator?.Play("CharacterLocked", 0, 0f);
                watchVideoToUnlockLevel = index;
                ShowVideoRewardPopup();
            }
            else
            {
                if (menuManager is { disabledObjects.Length: > 1 }) menuManager.ShowPopUpMenu(menuManager.disabledObjects[1]);
                holderAnimator?.Play("CharacterLocked", 0, 0f);
                PlayBoardSound("WrongFruitBlenderedSound");
            }
            return;
        }
        PlayBoardSound("CharacterSelected");
        if (Engine.Find("Canvas")?.GetComponent<GraphicRaycaster>() is { } raycaster) raycaster.Enabled = false;
        holderAnimator?.Play("CharacterSelected", 0, 0f);
        StartSequence(SelectCharacterSequence());
        if (index == watchVideoToUnlockLevel) StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_SPEND_REWARD_ITEM);
    }

    public IEnumerator SelectCharacterSequence()
    {
        foreach (var p in particles) p?.SetActive(false);
        yield return Wait.Seconds(1.2f);
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE);
        FrameState.playLoadingDepart = true;
        StatManager.Instance.LogSelectLevel(GameId, FrameState.selectedCharacterIndex);
        Engine.Find("Canvas")?.GetComponent<MenuManager>()?.LoadSceneWithLoading(LevelSceneName);
    }

    public void ShowVideoRewardPopup()
    {
        menuManager?.ShowPopUpMenu(watchVideoPopup);
        StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_AD_PROMPT);
        if (!AdsManager.Instance.IsRewardedAdReady() && watchVideoContent != null)
            watchVideoContent.Content = "Please wait while loading video...";
    }

    public void CloseVideoRewardPopup() => menuManager?.ClosePopUpMenu(watchVideoPopup);

    public void ShowVideoReward()
    {
        var ads = AdsManager.Instance;
        if (!ads.IsRewardedAdReady()) return;
        ads.setVideoRewardedListener(VideoRewardedHandler);
        ads.ShowRewardedAd(RewardPlacement);
        if (closeOfferWhenVideoStarts) CloseVideoRewardPopup();
    }

    public void VideoRewardedHandler()
    {
        // The listener outlives nothing: a reward that lands after this scene ended is dropped.
        if (!IsAlive || !SceneObject.IsAlive) return;
        Log.Info("VideoRewardedHandler unlock level = " + watchVideoToUnlockLevel);
        FrameState.selectedCharacterIndex = watchVideoToUnlockLevel;
        if (watchVideoToUnlockLevel == -1) return;
        var passed = Passed;
        var k = Math.Min(watchVideoToUnlockLevel, passed.Count);
        for (var i = 0; i < k; i++) passed[i] = "y";
        SavePassed();
        FrameState.lastUnlockedCharacterIndex = watchVideoToUnlockLevel;
        FrameState.playCharacterUnlockAnimation = true;
        FrameState.unlockNewLevelWhenLastLevelPassed = true;
        CheckLevels();
        StartSequence(UnlockNewCharacter());
    }

    public IEnumerator UnlockNewCharacter()
    {
        if (!FrameState.unlockNewLevelWhenLastLevelPassed) yield break;
        FrameState.unlockNewLevelWhenLastLevelPassed = false;
        yield return Wait.Seconds(0.8f);
        PlayBoardSound("CharacterUnlockedSound");
        yield return Wait.Seconds(0.4f);
        var entry = EntryAt(FrameState.lastUnlockedCharacterIndex);
        entry?.Parent?.GetComponent<Animator>()?.Play("CharacterUnlocked", 0, 0f);
        FrameState.playCharacterUnlockAnimation = false;
        yield return Wait.Seconds(1f);
        Engine.Find("Canvas")?.GetComponent<MenuManager>()?.SetCurtainBlocking(false);
        LockOf(entry)?.SetActive(false);
    }

    private SceneObject? EntryAt(int index) => index >= 0 && index < listOfLevels.Count ? listOfLevels[index] : null;

    /// <summary>The card's "LockImage", looked up below the holder or the entry: both lead to the same picture.</summary>
    protected static SceneObject? LockOf(SceneObject? obj) => obj?.FindDeep("LockImage");
}
