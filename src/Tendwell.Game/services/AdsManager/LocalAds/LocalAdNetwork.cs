using Tendwell.Engine;
using Tendwell.Game;

namespace TolvaneSDK;

/// <summary>
/// The ad network of the desktop build: ads drawn by the engine itself on an overlay above every scene. Calls are
/// made on the main thread; like a device SDK, it reports results and ad events on a thread of its own, in order.
/// In <see cref="Lockstep"/> it reports them instead in its own frame step, so a scripted run gets the same frames
/// on every run whatever the thread pool does.
/// </summary>
public sealed class LocalAdNetwork
{
    private static LocalAdNetwork? _current;

    private readonly List<(double Due, Action Resolve)> _pendingLoads = new();
    private readonly Queue<Action> _lockstepCallbacks = new();
    private readonly object _callbackLock = new();
    private Task _callbackChain = Task.CompletedTask;
    private LocalAdOverlay? _overlay;

    private LocalAdNetwork(GameEngine engine)
    {
        Engine = engine;
        Settings = LocalAdSettings.Read(engine.Platform.DataFolder, engine.Log);
    }

    /// <summary>The network of the running engine; a new engine gets a new network.</summary>
    public static LocalAdNetwork Current
    {
        get
        {
            var engine = GameRuntime.Engine;
            if (_current == null || _current.Engine != engine) _current = new LocalAdNetwork(engine);
            return _current;
        }
    }

    public GameEngine Engine { get; }

    /// <summary>The engine ended: its network goes with it (the next engine gets a new one in any case).</summary>
    internal static void Forget(GameEngine engine)
    {
        if (_current?.Engine == engine) _current = null;
    }

    public LocalAdSettings Settings { get; set; }

    public LocalRequestConfiguration RequestConfiguration { get; set; } = new();

    /// <summary>Whether the app pauses while a full-screen ad shows (a device setting; kept for completeness).</summary>
    public bool PauseAppWhileFullScreen { get; set; }

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Reports go out in the network's frame step, on the main loop, in order, rather than on its thread: a road
    /// played headless or in the window then gets each answer on the same frame every time. Set before the first use.
    /// </summary>
    public bool Lockstep { get; set; }

    /// <summary>Screen pixels per density-independent unit, from the screen's density; never below 1.</summary>
    public float DisplayScale => Engine.Screen.Dpi > 0 ? MathF.Max(1f, Engine.Screen.Dpi / 160f) : 1f;

    /// <summary>Banner height in density-independent units.</summary>
    public const float BannerHeightUnits = 50f;

    /// <summary>The overlay the ads are drawn on, made when first needed and kept across scene loads.</summary>
    internal LocalAdOverlay Overlay
    {
        get
        {
            if (_overlay is { IsAlive: true } o && o.SceneObject.IsAlive) return o;
            _overlay = LocalAdOverlay.Create(this);
            return _overlay;
        }
    }

    /// <summary>Starts the network; <paramref name="done"/> gets the adapter states on the network's thread.</summary>
    public void Initialize(Action<IReadOnlyList<LocalAdapterStatus>> done)
    {
        _ = Overlay;
        if (Settings.FailToInitialize)
        {
            Engine.Log.Warn("LocalAdNetwork: initialisation does not complete (failToInitialize is set)");
            return;
        }
        After(Settings.LoadDelaySeconds, () =>
        {
            IsInitialized = true;
            var adapters = new[] { new LocalAdapterStatus("LocalAdNetwork", true, "drawn by the engine") };
            Callback(() => done(adapters));
        });
    }

    /// <summary>Decides a load after the load delay, on the main loop: filled by the fill rate, else an error.</summary>
    internal void Load(string unitId, Action<LocalAdError?> decided)
    {
        After(Settings.LoadDelaySeconds, () =>
        {
            LocalAdError? error = null;
            if (!IsInitialized) error = new LocalAdError(1, "network not initialised");
            else if (string.IsNullOrEmpty(unitId)) error = new LocalAdError(2, "no ad unit id");
            else if (Engine.Random.Value >= Settings.FillRate) error = new LocalAdError(3, "no fill");
            decided(error);
        });
    }

    /// <summary>Runs <paramref name="action"/> on the network's thread, after every earlier callback.</summary>
    internal void Callback(Action action)
    {
        if (Lockstep)
        {
            _ = Overlay; // its frame step delivers them
            _lockstepCallbacks.Enqueue(action);
            return;
        }
        lock (_callbackLock) _callbackChain = _callbackChain.ContinueWith(_ => action(), TaskScheduler.Default);
    }

    /// <summary>Waits until every callback queued so far has run (tests and shutdown).</summary>
    public void WaitForCallbacks(TimeSpan within)
    {
        Task chain;
        lock (_callbackLock) chain = _callbackChain;
        chain.Wait(within);
    }

    private void After(double seconds, Action resolve)
    {
        _ = Overlay; // its frame step resolves the loads
        _pendingLoads.Add((Engine.Time.UnscaledTime + seconds, resolve));
    }

    /// <summary>The overlay's frame step: resolves the loads that are due, then (in lockstep) delivers the reports.</summary>
    internal void Tick()
    {
        var now = Engine.Time.UnscaledTime;
        for (var i = 0; i < _pendingLoads.Count;)
        {
            if (_pendingLoads[i].Due > now) { i++; continue; }
            var resolve = _pendingLoads[i].Resolve;
            _pendingLoads.RemoveAt(i);
            resolve();
        }
        // Reports made while delivering wait for the next frame, as they would behind a thread hop.
        for (var n = _lockstepCallbacks.Count; n > 0; n--) _lockstepCallbacks.Dequeue()();
    }
}
