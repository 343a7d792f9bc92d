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

    /// <summary>The baby of each slot: a picture that takes the slot's look.</summary>
    public Image?[] babies = new Image?[3];
    public Image?[] MinigameIcons = new Image?[3];
    public SceneObject?[] locks = new SceneObject?[3];
    public Sprite?[] spritesMinigames = new Sprite?[8];

    /// <summary>The slot pictures of the four baby looks.</summary>
    public Sprite?[] babyLooks = new Sprite?[4];

    /// <summary>What each slot's baby shows of its mini-game, over its picture, and those pictures by mini-game number.</summary>
    public Image?[] babyMarks = new Image?[3];
    public Sprite?[] spritesMarks = new Sprite?[8];
    public SceneObject? watchVideoPopup;
    public Text? watchVideoContent;

    public int lastSelectedBaby = -1;
    public int willUnlockBaby = -1;
    public int lastVideoUnlockedBaby = -1;
    public Animator? babyAnim;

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
        ShowSlots();
        if (babyAnim != null)
        {
            yield return null;
            ShowLastBabyMinigame();
        }
        yield return Wait.Seconds(ShowDelay);
        LevelTransition.Instance?.ShowScene();
    }

    /// <summary>Each slot's icon, lock mark and baby from the rotation.</summary>
    public void ShowSlots()
    {
        var active = GameData.activeMinigames;
        if (active == null) return;
        for (var i = 0; i < GameData.SlotCount; i++)
        {
            var n = active[i];
            if (MinigameIcons[i] is { } icon) icon.Sprite = spritesMinigames[n];
            locks[i]?.SetActive(GameData.IsBabyLocked(n));
            if (babies[i] is { } baby && babyLooks[GameData.babiesMG[i]] is { } look) baby.Sprite = look;
            if (babyMarks[i] is { } marks && babies[i] is { } picture)
            {
                marks.Sprite = spritesMarks[n];
                var (position, size) = BabyArt.MarksPlace(n, picture.RectTransform.SizeDelta);
                marks.RectTransform.AnchoredPosition = picture.RectTransform.AnchoredPosition + position;
                marks.RectTransform.SizeDelta = size;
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
