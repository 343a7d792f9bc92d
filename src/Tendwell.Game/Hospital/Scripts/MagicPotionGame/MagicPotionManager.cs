using Tendwell.Engine;
using Tendwell.Game.PanelGames;
using TolvaneSDK;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>
/// The hospital's magic potion: the shared potion game without the completion's interstitial, whose maker is unlocked
/// by a rewarded video ("hospital_magicPotion"). The maker is offered only while no bottle pours, no mission
/// restarts and the potion is not made; a reward with no offer pending is ignored, and one that arrives while a
/// bottle pours makes the potion once that pour ends. Closing the panel, finished or not, gives the tray and the
/// button bar back.
/// </summary>
public class MagicPotionManager : PotionGame
{
    public const string VideoPlacement = "hospital_magicPotion";

    public static MagicPotionManager? magicPotionManager;

    public Image? potionLockImage;
    public Sprite? potionAutoUnlockedSprite;

    /// <summary>A rewarded video was asked for by the maker button and its reward has not come yet.</summary>
    public bool rewardPending;

    /// <summary>The reward came while the game was busy: the maker runs as soon as it is free.</summary>
    public bool autoMakeWaiting;

    /// <summary>The maker has run; it is not offered again.</summary>
    public bool autoMakeUsed;

    protected override PotionGame? Current { get => magicPotionManager; set => magicPotionManager = value as MagicPotionManager; }

    protected override TreatmentLevel? Level => LevelManager.levelManager ?? TreatmentLevel.OnScreen(Engine);

    /// <summary>A pour, a mission restart or the maker is under way.</summary>
    public bool Busy => pouringSequenceStarted || makingPotionAutomatically || !CheckIfAtLeastOnePotionIsPouring();

    protected override void OnGameStarting()
    {
        if (potionLockImage != null && potionAutoUnlockedSprite != null) potionLockImage.Sprite = potionAutoUnlockedSprite;
    }

    protected override void AskForPhaseAd() { }

    protected override void OnFrame()
    {
        if (autoMakeWaiting && !Busy)
        {
            autoMakeWaiting = false;
            if (!gameFinished) RunMaker();
        }
        var offered = gameStarted && !gameFinished && !Busy && !autoMakeUsed && !autoMakeWaiting;
        if (makePotionAutomaticallyButton is { } button && button.ActiveSelf != offered) button.SetActive(offered);
    }

    protected override void OnSwitchedOff()
    {
        base.OnSwitchedOff();
        PanelGameTail.GiveTrayBack(item, Level);
    }

    /// <summary>The maker button: the rewarded video when one is ready, else the "no video" pop-up.</summary>
    public void WatchVideoForAutomaticalyCreatePotion()
    {
        if (gameFinished || Busy || autoMakeUsed) return;
        var ads = AdsManager.Instance;
        if (ads.IsRewardedAdReady())
        {
            rewardPending = true;
            ads.setVideoRewardedListener(VideoWatchedRewardPlayer);
            ads.ShowRewardedAd(VideoPlacement);
            return;
        }
        Log.Info("Video is not ready");
        Engine.Find("Canvas")?.GetComponent<MenuManager>()?.ShowPopUpVideoNotReady();
    }

    /// <summary>The rewarded video's reward: the potion is made now, or when the pour under way ends.</summary>
    public void VideoWatchedRewardPlayer()
    {
        if (!IsAlive) return;
        if (!rewardPending) { Log.Info("a potion reward with no offer pending; ignored"); return; }
        rewardPending = false;
        if (gameFinished) return;
        if (Busy) { autoMakeWaiting = true; return; }
        RunMaker();
    }

    private void RunMaker()
    {
        autoMakeUsed = true;
        MakePotionAutomatically();
    }
}
