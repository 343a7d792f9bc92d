using Tendwell.Game;

namespace TolvaneSDK;

/// <summary>
/// The one door of the games to advertising: picks the implementation by remote setting, forwards to it, and keeps
/// the click protection, the "phase" switch and the lifetime click and reward counters in front of it.
/// </summary>
public sealed class AdsManager : SingletonComponent<AdsManager>
{
    public enum AppOpenAdStatus { Uninitialized = 0, Loading = 1, Ready = 2, LoadFailed = 3, Showing = 4, Closed = 5 }

    public static readonly string INTERSTITIAL_ADUNIT_NAME_LEVEL = "level";
    public static readonly string INTERSTITIAL_ADUNIT_NAME_PHASE = "phase";
    public static readonly string INTERSTITIAL_ADUNIT_NAME_STARTUP = "startup";

    private const string ClickCountKey = "clickCount";
    private const string RewardCountKey = "rewardCount";

    public IAdsManagerImpl? adManagerImpl;

    /// <summary>
    /// The game's word on whether a full-screen ad would cover something a child is looking at (an open pop-up or
    /// panel, a level's end not yet shown). An interstitial asked for meanwhile waits until it turns false.
    /// </summary>
    public static Func<bool> InterstitialHeld { get; set; } = static () => false;

    private (string name, string location)? _heldInterstitial;

    /// <summary>The interstitial waiting for the screen to clear, if any.</summary>
    public string? HeldInterstitial => _heldInterstitial?.name;

    /// <summary>Where the implementations' SDK callbacks wait for the main loop.</summary>
    public MainThreadQueue MainThread { get; } = new();

    public int clickCount
    {
        get => Prefs.GetInt(ClickCountKey);
        set { Prefs.SetInt(ClickCountKey, value); Prefs.Save(); }
    }

    public int rewardCount
    {
        get => Prefs.GetInt(RewardCountKey);
        set { Prefs.SetInt(RewardCountKey, value); Prefs.Save(); }
    }

    protected override void OnFrame()
    {
        MainThread.RunPending();
        if (_heldInterstitial is not { } held || InterstitialHeld()) return;
        _heldInterstitial = null;
        Log.Info("ShowInterstitial " + held.name + " no longer held");
        adManagerImpl?.ShowInterstitial(held.name, held.location);
    }

    public void Init() => InitAfterATTrack();

    public void InitAfterATTrack()
    {
        var implName = StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_AD_ADMANAGER_IMPL);
        Log.Info("AdsManager.Init() StatManagerConstants.RCKEY_NS_AD_ADMANAGER_IMPL=" + implName);
        adManagerImpl = implName == "google_basic" ? new AdsManagerImpl_Basic(MainThread) : new AdsManagerImpl_Dummy();
        adManagerImpl.Init();
    }

    public static bool isInitialized() =>
        GameRuntime.HasEngine && Instance.adManagerImpl is { } impl && impl.isInitialized();

    public bool IsRewardedAdReady() => adManagerImpl?.IsRewardedAdReady() ?? false;

    public void setVideoRewardedListener(Action call) => adManagerImpl?.setVideoRewardedListener(call);

    public void ShowRewardedAd(string location) => adManagerImpl?.ShowRewardedAd(location);

    public void ShowInterstitial(string? ad_unit_name) => ShowInterstitial(ad_unit_name, "");

    public void ShowInterstitial(string? ad_unit_name, string location)
    {
        Log.Info("ShowInterstitial " + ad_unit_name + " " + location);
        var count = clickCount;
        if (count >= StatManager.GetValueInt(StatManagerConstants.RCKEY_NS_AD_CLICK_PROTECT_COUNT))
        {
            Log.Info("ShowInterstitial clickCount=" + count);
            return;
        }
        if (ad_unit_name == null || (ad_unit_name.ToLowerInvariant().Contains("phase") && !isPhaseEnabled()))
        {
            Log.Info("ShowInterstitial ad_unit_name=" + ad_unit_name + " disabled");
            return;
        }
        if (InterstitialHeld())
        {
            // One waiting ad at most: the latest ask stands for all asked while the screen was busy.
            Log.Info("ShowInterstitial " + ad_unit_name + " waits for the open panel or the level's end");
            _heldInterstitial = (ad_unit_name, location);
            return;
        }
        adManagerImpl?.ShowInterstitial(ad_unit_name, location);
    }

    public bool isPhaseEnabled() => StatManager.GetValueBoolean(StatManagerConstants.RCKEY_NS_AD_INTERSTITIAL_PHASE_ENABLED);

    public void ShowBannerAd() => adManagerImpl?.ShowBannerAd();

    public void HideBannerAd() => adManagerImpl?.HideBannerAd();

    public void RemoveBanner() => adManagerImpl?.RemoveBanner();

    public AppOpenAdStatus GetAppOpenAdStatus() => adManagerImpl?.GetAppOpenAdStatus() ?? AppOpenAdStatus.Uninitialized;

    public void ShowAppOpenAd()
    {
        if (isInitialized()) adManagerImpl?.ShowAppOpenAd();
    }

    public void addClickCount()
    {
        var count = clickCount + 1;
        clickCount = count;
        if (count >= StatManager.GetValueInt(StatManagerConstants.RCKEY_NS_AD_CLICK_PROTECT_COUNT)) HideBannerAd();
        if (count == StatManager.GetValueInt(StatManagerConstants.RCKEY_NS_IAA_HIGH_CLICK))
            StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_NS_IAA_HIGH_CLICK);
    }

    public void addRewardCount()
    {
        var count = rewardCount + 1;
        rewardCount = count;
        if (count == StatManager.GetValueInt(StatManagerConstants.RCKEY_NS_IAA_HIGH_REWARD))
            StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_NS_IAA_HIGH_REWARD);
    }
}
