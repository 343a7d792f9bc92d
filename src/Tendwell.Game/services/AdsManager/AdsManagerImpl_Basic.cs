using Tendwell.Engine;
using Tendwell.Game;

namespace TolvaneSDK;

/// <summary>
/// Advertising on the ads SDK: one banner, a paced interstitial, one rewarded video kept loaded and an app-open ad.
/// The SDK reports on its own thread; every report is handed to the main loop before it touches anything here.
/// </summary>
public partial class AdsManagerImpl_Basic : IAdsManagerImpl
{
    public static readonly TimeSpan APP_OPEN_AD_TIMEOUT = TimeSpan.FromHours(4);

    // Unix seconds in 64 bits, so the pacing keeps working past 2038. Shared by all instances of one running app.
    public static long session_start_time;
    public static long last_inter_show_time;
    private static GameEngine? _staticsEngine;

    private readonly MainThreadQueue _mainThread;

    public readonly string TAG;
    public string bannerUnitId = "";
    public string interstitialAdUnitId = "";
    public string rewardedAdUnitId = "";
    public string appopenAdUnitId = "";
    public bool initFinised;

    public AdsManagerImpl_Basic(MainThreadQueue mainThread)
    {
        _mainThread = mainThread;
        TAG = GetType().Name;
        var engine = GameRuntime.Engine;
        if (_staticsEngine != engine)
        {
            // A new engine is a new run of the app: the statics start again.
            _staticsEngine = engine;
            session_start_time = 0;
            last_inter_show_time = 0;
        }
    }

    /// <summary>The engine ended; the next one starts the statics again, as a new engine always does.</summary>
    internal static void Forget(GameEngine engine)
    {
        if (_staticsEngine == engine) _staticsEngine = null;
    }

    protected static EngineLog Log => GameRuntime.Engine.Log;

    protected static LocalAdNetwork Network => LocalAdNetwork.Current;

    /// <summary>Whole seconds since 1970-01-01 UTC, from the engine's clock.</summary>
    public static long GetCurrentTimestamp() =>
        (long)Math.Floor((GameRuntime.Engine.Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>Hands an SDK report to the main loop.</summary>
    protected void OnMain(Action work) => _mainThread.Post(work);

    public virtual void Init()
    {
        session_start_time = GetCurrentTimestamp();
        setAdUnitId();
        Network.PauseAppWhileFullScreen = true;
        if (StatManager.GetValueBoolean(StatManagerConstants.RCKEY_NS_AD_TAG_FOR_CHILDREN))
        {
            Network.RequestConfiguration = new LocalRequestConfiguration
            {
                MaxAdContentRating = LocalRequestConfiguration.MaxRatingGeneral,
                TagForChildDirectedTreatment = true,
            };
        }
        Network.Initialize(adapters => OnMain(() => InitComplete(adapters)));
    }

    private void InitComplete(IReadOnlyList<LocalAdapterStatus> adapters)
    {
        foreach (var a in adapters)
            Log.Info($"Adapter: {a.Name}, {(a.Ready ? "ready" : "not ready")}, {a.Description}");
        Network.RequestConfiguration = new LocalRequestConfiguration
        {
            TestDeviceIds = new[] { TolvaneAppInfo.ANDROID_TEST_DEVICE_ID, TolvaneAppInfo.IOS_TEST_DEVICE_ID },
        };
        RequestBanner();
        RequestInterstitial();
        RequestRewarded();
        RequestAppOpenAd();
        initFinised = true;
    }

    public virtual bool isInitialized() => initFinised;

    public virtual void setAdUnitId()
    {
        Log.Info(TAG + ".setAdUnitId");
        bannerUnitId = StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_AD_BANNER_ID);
        interstitialAdUnitId = StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_AD_INTERSTITIAL_ID);
        rewardedAdUnitId = StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_AD_REWARDED_ID);
        appopenAdUnitId = StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_AD_APPOPENAD_ID);
    }

    protected static LocalAdRequest CreateAdRequest() => new();

    /// <summary>An ad click: the event and the facade's lifetime count.</summary>
    private static void CountClick()
    {
        StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_NS_AD_CLICK);
        AdsManager.Instance.addClickCount();
    }

    private static void LogPaid(LocalAdValue value, string format)
    {
        Log.Info($"{format} ad paid {value.Micros} {value.CurrencyCode}");
        StatManager.Instance.LogOnAdPaidEvent(value.CurrencyCode, value.Micros, format);
    }
}
