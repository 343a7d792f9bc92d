using System.Globalization;
using Tendwell.Engine;
using Tendwell.Game;

namespace TolvaneSDK;

/// <summary>
/// The one gateway to the analytics and remote-configuration client: its start-up, remote setting reads, events,
/// and the persisted counters behind the one-time milestone and retention events.
/// </summary>
public sealed class StatManager : SingletonComponent<StatManager>
{
    private const string SessionCountKey = "sessionCount";
    private const string GameCountKey = "gameCount";
    private const string FirstOpenKey = "FirstOpen";
    // The revenue sum used to be a wrapping 32-bit integer under "adValue"; it is now kept in 64 bits as text under
    // AdValueTotalKey, and "adValue" still gets the sum clamped to 32 bits for anything reading the old key.
    private const string LegacyAdValueKey = "adValue";
    private const string AdValueTotalKey = "adValue64";

    private static IAnalyticsConfigClient? _client;
    private static GameEngine? _clientEngine;

    public bool servicesInitialized;
    public bool servicesSupported = true;
    public bool remoteFetched;
    /// <summary>The fetch has answered, whether it brought settings or failed.</summary>
    public bool remoteFetchFinished;
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>
    /// The client in use. Unset, it is the desktop client over the running engine's data folder and the declared
    /// defaults (the app and scripted runs set theirs, with the served values); one set while an engine runs is
    /// dropped when another engine takes over.
    /// </summary>
    public static IAnalyticsConfigClient Client
    {
        get
        {
            var engine = GameRuntime.Engine;
            if (_client == null || (_clientEngine != null && _clientEngine != engine))
            {
                _client = DesktopAnalyticsClient.DeclaredDefaults(engine);
                _clientEngine = engine;
            }
            return _client;
        }
        set
        {
            _client = value;
            _clientEngine = GameRuntime.HasEngine ? GameRuntime.Engine : null;
        }
    }

    /// <summary>The engine ended: the client set for it goes with it (another engine drops it in any case).</summary>
    internal static void Forget(GameEngine engine)
    {
        if (_clientEngine != engine) return;
        _client = null;
        _clientEngine = null;
    }

    // The client's completions are delivered here, on the main loop.
    protected override void OnFrame() => Client.DeliverPending();

    // ---- launch ----

    public void MyStart()
    {
        Client.CheckDependencies(status =>
        {
            if (!IsAlive) return;
            dependencyStatus = status;
            if (status != DependencyStatus.Available)
            {
                servicesInitialized = true;
                servicesSupported = false;
                Log.Error($"Could not resolve all analytics dependencies: {status}");
                return;
            }
            InitializeAnalytics();
            servicesSupported = true;
        });
    }

    public void InitializeAnalytics()
    {
        Log.Info("Enabling data collection.");
        Client.SetAnalyticsCollectionEnabled(true);
        var defaults = new Dictionary<string, object>();
        StatManagerConstants.AddDefaults(defaults);
        Client.SetDefaults(defaults);
        servicesInitialized = true;
        FetchDataAsync();
    }

    public void FetchDataAsync()
    {
        Client.Fetch(TimeSpan.Zero, outcome => { if (IsAlive) FetchComplete(outcome); });
    }

    public void FetchComplete(FetchOutcome outcome)
    {
        remoteFetchFinished = true;
        switch (outcome)
        {
            case FetchOutcome.Canceled: Log.Info("Fetch canceled."); break;
            case FetchOutcome.Faulted: Log.Info("Fetch encountered an error."); break;
            default: Log.Info("Fetch completed successfully!"); remoteFetched = true; break;
        }
        var info = Client.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                Log.Info("Fetch throttled until " + info.ThrottledEndTime.ToString("o", CultureInfo.InvariantCulture));
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Error:
                // A client that logged why it failed has said so already; "unknown" would contradict it.
                if (Client.LastFetchError == null) Log.Info("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Success:
                Client.Activate();
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", info.FetchTime.ToString("o", CultureInfo.InvariantCulture)));
                remoteFetched = true;
                break;
        }
        AddSession();
        CheckRetention();
    }

    public void AddSession()
    {
        var count = Prefs.Increment(SessionCountKey);
        if (count == GetValueInt(StatManagerConstants.RCKEY_NS_IAA_HIGH_SESSION))
        {
            LogSimpleEvent(StatManagerConstants.EVENT_NS_IAA_HIGH_SESSION);
            Prefs.SetInt(StatManagerConstants.EVENT_NS_IAA_HIGH_SESSION + "Sent", 1);
        }
        Prefs.Save();
    }

    public void CheckRetention()
    {
        var now = Engine.Clock.UtcNow;
        var firstOpen = StoredDate.Read(Prefs, FirstOpenKey, Log);
        if (firstOpen == null)
        {
            firstOpen = now;
            StoredDate.Write(Prefs, FirstOpenKey, now);
        }
        // A clock set back must not give negative days.
        var days = Math.Max(0, (int)(now - firstOpen.Value).TotalDays);
        var name = days switch
        {
            7 => StatManagerConstants.EVENT_NS_IAA_RET_7D,
            3 => StatManagerConstants.EVENT_NS_IAA_RET_3D,
            1 => StatManagerConstants.EVENT_NS_IAA_RET_1D,
            _ => null,
        };
        if (name != null && !Prefs.HasKey(name))
        {
            LogSimpleEvent(name);
            Prefs.SetInt(name, 1);
        }
        // Also keeps a first open written or rewritten in its current form above.
        Prefs.Save();
    }

    public void AddGameCount()
    {
        var count = Prefs.Increment(GameCountKey);
        if (count == GetValueInt(StatManagerConstants.RCKEY_NS_IAA_HIGH_GAME))
            LogSimpleEvent(StatManagerConstants.EVENT_NS_IAA_HIGH_GAME);
    }

    // ---- remote reads ----

    public static string GetValueStr(string? key) => key == null ? "" : Client.GetValue(key);

    public static int GetValueInt(string? key)
    {
        if (key == null) return 0;
        return int.TryParse(GetValueStr(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    public static bool GetValueBoolean(string? key) => key != null && GetValueStr(key) == "1";

    // ---- events ----

    public void LogSimpleEvent(string name)
    {
        Log.Info("LogSimpleEvent " + name);
        Client.LogEvent(name);
    }

    public void LogNormalEvent(string events, string key, string val)
    {
        Log.Info("LogSimpleEvent " + events + " key=" + key + ", val=" + val);
        Client.LogEvent(events, new[] { new EventParameter(AnalyticsParameterNames.ItemId, val) });
    }

    public void LogOnAdPaidEvent(string currency, long value_micro, string format)
    {
        Client.LogEvent(StatManagerConstants.EVENT_NS_AD_PAID, new[]
        {
            new EventParameter(AnalyticsParameterNames.Currency, currency),
            new EventParameter(AnalyticsParameterNames.Value, value_micro),
            new EventParameter(AnalyticsParameterNames.AdFormat, format),
        });
        var total = ReadAdValue();
        if (value_micro > 0)
        {
            total = value_micro > long.MaxValue - total ? long.MaxValue : total + value_micro;
            Prefs.SetString(AdValueTotalKey, total.ToString(CultureInfo.InvariantCulture));
            Prefs.SetInt(LegacyAdValueKey, (int)Math.Min(total, int.MaxValue));
        }
        foreach (var tier in new[] { StatManagerConstants.EVENT_NS_IAA_AD_VALUE_T3, StatManagerConstants.EVENT_NS_IAA_AD_VALUE_T2, StatManagerConstants.EVENT_NS_IAA_AD_VALUE_T1 })
        {
            if (total > GetValueInt(tier) && !Prefs.HasKey(tier))
            {
                LogSimpleEvent(tier);
                Prefs.SetInt(tier, 1);
            }
        }
        Prefs.Save();
    }

    /// <summary>The revenue sum so far in micro units.</summary>
    public long ReadAdValue()
    {
        if (long.TryParse(Prefs.GetString(AdValueTotalKey), NumberStyles.None, CultureInfo.InvariantCulture, out var total)) return total;
        // An old 32-bit sum that went past the signed limit wrapped; read its bits unsigned.
        return (uint)Prefs.GetInt(LegacyAdValueKey);
    }

    public void LogSelectLevel(string game_id, int level)
    {
        Client.LogEvent(StatManagerConstants.EVENT_NS_GAME_START_LEVEL, new[] { new EventParameter(AnalyticsParameterNames.Level, LevelText(game_id, level)) });
        var highLevelSent = StatManagerConstants.EVENT_NS_IAA_HIGH_LEVEL + "Sent";
        if (level >= GetValueInt(StatManagerConstants.RCKEY_NS_IAA_HIGH_LEVEL) && !Prefs.HasKey(highLevelSent))
        {
            LogSimpleEvent(StatManagerConstants.EVENT_NS_IAA_HIGH_LEVEL);
            Prefs.SetInt(highLevelSent, 1);
        }
        var gameKey = StatManagerConstants.EVENT_NS_IAA_HIGH_GAME + "_" + game_id;
        if (!Prefs.HasKey(gameKey))
        {
            Prefs.SetInt(gameKey, 1);
            AddGameCount();
        }
        Prefs.Save();
    }

    public void LogFinishLevel(string game_id, int level, bool isWin)
    {
        Client.LogEvent(StatManagerConstants.EVENT_NS_GAME_END_LEVEL, new[] { new EventParameter(AnalyticsParameterNames.Level, LevelText(game_id, level)) });
    }

    // Phase analytics are not sent; the games still report phases.
    public void LogStartPhase(int level, int phase) { }

    public void LogEndPhase(int level, int phase) { }

    /// <summary>The game id and the level with at least three digits: Dentist007, Dentist1234, Dentist-005.</summary>
    public static string LevelText(string game_id, int level) => game_id + level.ToString("D3", CultureInfo.InvariantCulture);
}
