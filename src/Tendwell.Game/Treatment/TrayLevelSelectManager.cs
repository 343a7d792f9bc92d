using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;

namespace Tendwell.Game.Treatment;

/// <summary>
/// A tray game's patient selection: which patients are locked, which locked one a rewarded video may open, the
/// unlock animation of a newly opened patient, and the start of the treatment for an open one. Each game states its
/// lock storage, its names and where its newly opened patient is kept.
/// </summary>
public abstract class TrayLevelSelectManager : Component
{
    public List<SceneObject> listOfLevels = new();
    public SceneObject?[] particles = Array.Empty<SceneObject?>();
    public TrayMenuManager? menuManager;
    public int watchVideoToUnlockLevel = -1;
    public SceneObject? watchVideoPopup;
    public Text? watchVideoContent;
    /// <summary>The offer closes when its video starts, so that the unlock plays in the open.</summary>
    public bool closeOfferWhenVideoStarts = true;

    /// <summary>The game this selection belongs to: its level scene, its board and its kept state.</summary>
    protected abstract TrayGame Game { get; }

    protected string GameId => Game.Id;
    protected string LevelSceneName => Game.LevelScene;
    protected abstract string RewardPlacement { get; }
    protected abstract List<string> Passed { get; }
    protected abstract void SavePassed();
    protected void PlayBoardSound(string key) => Game.Sounds.Play(key);
    protected int SelectedIndex { get => Game.State.SelectedCharacterIndex; set => Game.State.SelectedCharacterIndex = value; }
    protected void MarkLoadingDepart() => Game.State.PlayLoadingDepart = true;

    /// <summary>The lock shown on a card holder and the video badge within it.</summary>
    protected virtual SceneObject? LockObjectOf(SceneObject? holder) => LockOf(holder);
    protected virtual SceneObject? BadgeOf(SceneObject? holder) => LockOf(holder)?.Find("Klapa");

    /// <summary>An open patient still shows its lock until its unlock animation has played.</summary>
    protected abstract bool KeepsLockForUnlock(int i);

    /// <summary>The slot of <see cref="TrayMenuManager.disabledObjects"/> holding the "patient locked" pop-up.</summary>
    protected virtual int LockedPopupSlot => 1;

    /// <summary>Whether a patient at or above the free ones is locked, read from the saved list.</summary>
    protected virtual bool IsLockedEntry(List<string> passed, int i) => i > 0 && i - 1 < passed.Count && passed[i - 1] != "y";

    /// <summary>Whether a locked patient may show the video badge (the chance is drawn apart).</summary>
    protected virtual bool BadgeEligible(List<string> passed, int i, int free) => i == free || (i >= 2 && passed[i - 2] == "y");

    /// <summary>Marks the patient a reward opened in the saved list.</summary>
    protected virtual void OpenByReward(List<string> passed, int patient)
    {
        var k = Math.Min(patient, passed.Count);
        for (var i = 0; i < k; i++) passed[i] = "y";
    }

    /// <summary>What a choice of an open patient does at once, before its card plays: no further touch lands.</summary>
    protected virtual void OnOpenPatientChosen()
    {
        if (Engine.Find("Canvas")?.GetComponent<GraphicRaycaster>() is { } raycaster) raycaster.Enabled = false;
    }
    protected virtual bool RefreshLocksOnSelect => true;

    protected static int FreePatients => StatManager.GetValueInt(StatManagerConstants.RCKEY_NS_GAME_UNLOCK_LEVEL);
    protected static int VideoChance => StatManager.GetValueInt(StatManagerConstants.RCKEY_NS_GAME_VIDEO_UNLOCK_LEVEL_CHANCE);

    public void CheckLevels()
    {
        var passed = Passed;
        var free = FreePatients;
        for (var i = 0; i < passed.Count; i++)
        {
            var holder = EntryAt(i)?.Parent;
            var lockImage = LockObjectOf(holder);
            var flap = BadgeOf(holder);
            if (i < free)
            {
                lockImage?.SetActive(false);
                flap?.SetActive(false);
            }
            else if (IsLockedEntry(passed, i))
            {
                lockImage?.SetActive(true);
                var r = Random.Range(0, 100);
                flap?.SetActive(r < VideoChance && BadgeEligible(passed, i, free));
            }
            else
            {
                lockImage?.SetActive(KeepsLockForUnlock(i));
                flap?.SetActive(false);
            }
        }
    }

    public void SelectCharacter(int index)
    {
        SelectedIndex = index;
        if (RefreshLocksOnSelect) CheckLevels();
        var passed = Passed;
        var holder = EntryAt(index)?.Parent;
        var holderAnimator = holder?.GetComponent<Animator>();
        var locked = index >= FreePatients && IsLockedEntry(passed, index);
        if (locked)
        {
            var flap = BadgeOf(holder);
            if (flap is { ActiveInHierarchy: true } && flap.GetComponent<Image>() is not { Enabled: false })
            {
                holderAnimator?.Play("CharacterLocked", 0, 0f);
                watchVideoToUnlockLevel = index;
                ShowVideoRewardPopup();
            }
            else
            {
                if (menuManager != null && LockedPopupSlot >= 0 && LockedPopupSlot < menuManager.disabledObjects.Length)
                    menuManager.ShowPopUpMenu(menuManager.disabledObjects[LockedPopupSlot]);
                holderAnimator?.Play("CharacterLocked", 0, 0f);
                PlayBoardSound("WrongFruitBlenderedSound");
            }
            return;
        }
        PlayBoardSound("CharacterSelected");
        OnOpenPatientChosen();
        holderAnimator?.Play("CharacterSelected", 0, 0f);
        StartSequence(SelectCharacterSequence());
        if (index == watchVideoToUnlockLevel) StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_SPEND_REWARD_ITEM);
    }

    public virtual IEnumerator SelectCharacterSequence()
    {
        foreach (var p in particles) p?.SetActive(false);
        yield return Wait.Seconds(1.2f);
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE);
        MarkLoadingDepart();
        StatManager.Instance.LogSelectLevel(GameId, SelectedIndex);
        Engine.Find("Canvas")?.GetComponent<TrayMenuManager>()?.LoadSceneWithLoading(LevelSceneName);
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

    public virtual void VideoRewardedHandler()
    {
        // A video watched is never lost: a reward that lands after this scene ended is still counted and saved;
        // only the choice and the cards' redraw need the scene.
        var alive = IsAlive && SceneObject.IsAlive;
        GameRuntime.Engine.Log.Info("VideoRewardedHandler unlock level = " + watchVideoToUnlockLevel);
        if (alive) SelectedIndex = watchVideoToUnlockLevel;
        if (watchVideoToUnlockLevel == -1) return;
        var passed = Passed;
        OpenByReward(passed, watchVideoToUnlockLevel);
        SavePassed();
        if (alive) OnRewardUnlocked();
    }

    /// <summary>After a reward opened a patient: the game redraws its locks and, where it has one, plays the unlock.</summary>
    protected abstract void OnRewardUnlocked();

    /// <summary>
    /// The unlock of a newly opened patient: its card plays "CharacterUnlocked", then its lock goes and the curtain
    /// lets touches through. The game's kept state says whether it starts, which patient, and records that it has played.
    /// </summary>
    protected IEnumerator PlayUnlock(Func<bool> starts, Func<int> patient, Func<SceneObject?, SceneObject?> lockOf, Action played)
    {
        if (!starts()) yield break;
        yield return Wait.Seconds(0.8f);
        PlayBoardSound("CharacterUnlockedSound");
        yield return Wait.Seconds(0.4f);
        var entry = EntryAt(patient());
        entry?.Parent?.GetComponent<Animator>()?.Play("CharacterUnlocked", 0, 0f);
        played();
        yield return Wait.Seconds(1f);
        Engine.Find("Canvas")?.GetComponent<TrayMenuManager>()?.SetCurtainBlocking(false);
        lockOf(entry)?.SetActive(false);
    }

    protected SceneObject? EntryAt(int index) => index >= 0 && index < listOfLevels.Count ? listOfLevels[index] : null;

    /// <summary>The card's "LockImage", looked up below the holder or the entry: both lead to the same picture.</summary>
    protected static SceneObject? LockOf(SceneObject? obj) => obj?.FindDeep("LockImage");
}
