using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;

namespace Baby;

/// <summary>
/// "Baby_SelectMinigame", on its main camera: three babies with their mini-game icons and lock marks. A tap
/// starts the slot's mini-game behind the curtain; a locked one offers a rewarded video first. Back from a
/// finished mini-game, its slot takes the next one of the rotation and plays its "new" reveal.
/// </summary>
public sealed class SelectMinigameScene : Component
{
    public const string Placement = "baby_selectMinigame";
    public const string DefHidden = "defHidden";
    public const string ShowNew = "showNew";

    /// <summary>From the slots set to the curtain opening; short, so the screen takes touches within 1.5 s.</summary>
    public const float ShowDelay = 0.2f;

    public MenuManager? menuManager;

    /// <summary>The baby of each slot, dressed and posed for its mini-game in the look that game will show.</summary>
    public BabyController?[] babies = new BabyController?[3];
    public Image?[] MinigameIcons = new Image?[3];
    public SceneObject?[] locks = new SceneObject?[3];
    public Sprite?[] spritesMinigames = new Sprite?[8];

    public SceneObject? watchVideoPopup;
    public Text? watchVideoContent;

    public int lastSelectedBaby = -1;
    public int willUnlockBaby = -1;
    public int lastVideoUnlockedBaby = -1;
    public Animator? babyAnim;

    /// <summary>The babies' looks and marks are there on the screen's first frame, before its opening runs.</summary>
    protected override void OnCreated()
    {
        if (GameData.IsLoaded) ShowSlots(poses: false);
    }

    protected override void OnStart() => StartSequence(Opening());

    private IEnumerator Opening()
    {
        BlockClicks.Instance?.SetBlockAll(true);
        BlockClicks.Instance?.SetBlockAllDelay(1.1f, false);
        // Reached without the home screen (a direct start): the rotation is built here.
        if (!GameData.IsLoaded) GameData.Init();
        lastSelectedBaby = GameData.selectedMinigameIndex;
        if (lastSelectedBaby is >= 0 and < GameData.SlotCount)
        {
            babyAnim = MinigameIcons[lastSelectedBaby]?.SceneObject.Parent?.Parent?.GetComponent<Animator>();
            babyAnim?.Play(DefHidden, 0, 0f);
            GameData.TestFinishedAndChangeMinigamesQueye();
            if (GameData.bCompletedMinigame) GameData.ChangeBaby();
        }
        ShowSlots(poses: false);
        if (babyAnim != null)
        {
            yield return null;
            ShowLastBabyMinigame();
        }
        yield return Wait.Seconds(ShowDelay);
        // The moods change the babies' faces: under the closed curtain, not as the screen first shows.
        ShowSlots();
        LevelTransition.Instance?.ShowScene();
    }

    /// <summary>Each slot's icon, lock mark and baby from the rotation; without <paramref name="poses"/> the babies take their look and marks but not yet their moods.</summary>
    public void ShowSlots(bool poses = true)
    {
        var active = GameData.activeMinigames;
        if (active == null) return;
        for (var i = 0; i < GameData.SlotCount; i++)
        {
            var n = active[i];
            if (MinigameIcons[i] is { } icon) icon.Sprite = spritesMinigames[n];
            locks[i]?.SetActive(GameData.IsBabyLocked(n));
            if (poses) babies[i]?.SelectMinigame_SetBaby(GameData.babiesMG[i], n);
            else if (babies[i]?.GetComponent<SetBabyAtlas>() is { } atlas)
            {
                atlas.SetBaby(GameData.babiesMG[i]);
                atlas.SetMinigame(n);
            }
        }
    }

    public void ShowLastBabyMinigame() => babyAnim?.Play(ShowNew, 0, 0f);

    public void ButtonBabyClicked(int babyNo)
    {
        if (GameData.activeMinigames == null || babyNo is < 0 or >= GameData.SlotCount) return;
        BlockClicks.Instance?.SetBlockAll(true);
        var n = GameData.SelectMinigame(babyNo);
        if (GameData.IsBabyLocked(n))
        {
            willUnlockBaby = babyNo;
            ShowVideoRewardPopup();
            BlockClicks.Instance?.SetBlockAll(false);
            return;
        }
        StatManager.Instance.LogSelectLevel("Baby", n);
        var letter = "";
        if (n == 4)
        {
            if (GameData.mgFeedingBabyVariant == 1) { GameData.mgFeedingBabyVariant = 2; letter = "B"; }
            else { GameData.mgFeedingBabyVariant = 1; letter = "A"; }
        }
        var scene = BabyScenes.MinigamePrefix + (n + 1) + letter;
        CancelBabies();
        if (babyNo == lastVideoUnlockedBaby)
        {
            StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_SPEND_REWARD_ITEM);
            lastVideoUnlockedBaby = -1;
        }
        LevelTransition.Instance?.HideSceneAndLoadNext(scene);
        SoundManager.Instance?.Play_ButtonClick();
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE, "baby_ButtonBabyClicked");
    }

    public void ShowVideoRewardPopup()
    {
        menuManager?.ShowPopUpMenu(watchVideoPopup);
        StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_AD_PROMPT);
        if (!AdsManager.Instance.IsRewardedAdReady() && watchVideoContent != null) watchVideoContent.Content = "Please wait while loading video ad...";
    }

    public void StartWatchRewarded()
    {
        if (willUnlockBaby == -1) return;
        if (AdsManager.Instance.IsRewardedAdReady())
        {
            AdsManager.Instance.setVideoRewardedListener(VideoRewardedHandler);
            AdsManager.Instance.ShowRewardedAd(Placement);
            return;
        }
        willUnlockBaby = -1;
        menuManager?.ShowPopUpMessage("VIDEO Ad NOT READY", "PLEASE TRY AGAIN LATER");
    }

    /// <summary>The video was watched: the slot's mini-game opens for good and the slot becomes the chosen one.</summary>
    public void VideoRewardedHandler()
    {
        if (willUnlockBaby == -1) return;
        GameData.UnlockBaby(GameData.SelectMinigame(willUnlockBaby));
        if (IsAlive) locks[willUnlockBaby]?.SetActive(false);
        lastVideoUnlockedBaby = willUnlockBaby;
        willUnlockBaby = -1;
    }

    public void VideoLoadedHandler()
    {
        if (watchVideoContent != null) watchVideoContent.Content = "Watch video ad to unlock this character?";
    }

    public void VideoFailToLoadHandler()
    {
        if (watchVideoContent != null) watchVideoContent.Content = "Sorry, video ad is not available, please try again later.";
    }

    public void ButtonHomeClicked()
    {
        BlockClicks.Instance?.SetBlockAll(true);
        CancelBabies();
        LevelTransition.Instance?.HideSceneAndLoadNext(BabyScenes.Home);
        SoundManager.Instance?.Play_ButtonClick();
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL, "baby_homeButton");
    }

    public void QuickActionPressed() => LevelTransition.Instance?.HideSceneAndLoadNext(BabyScenes.Hub);

    public void LoadScene(string scene)
    {
        BlockClicks.Instance?.SetBlockAll(true);
        CancelBabies();
        LevelTransition.Instance?.HideSceneAndLoadNext(scene);
        SoundManager.Instance?.Play_ButtonClick();
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL, "baby_loadScene");
    }

    // The babies' idle and crying loops are timed calls on their own objects.
    private void CancelBabies()
    {
        foreach (var baby in babies)
            if (baby is { IsAlive: true })
                foreach (var c in baby.SceneObject.Components) c.CancelAllCalls();
    }
}
