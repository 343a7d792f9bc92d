namespace Tendwell.Engine;

/// <summary>
/// The engine: scenes, objects, components and the frame loop. One frame runs, in this order:
/// input → pointer and collider press/release events → fixed steps due (fixed step, triggers) → frame step →
/// delayed calls and sequences → animators and particles → late frame step → end-of-frame sequences →
/// scene load/activation → destroy queue → render → preference store save when changed.
/// </summary>
public sealed class GameEngine
{
    private readonly List<(SceneObject obj, float due)> _delayedDestroy = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private float _fixedAccumulator;

    public GameEngine(EngineServices services)
    {
        Services = services;
        Log = services.Log ?? new EngineLog();
        Time = new FrameTime();
        Input = new PointerInput();
        Dispatcher = new MethodDispatcher(Log);
        Lifecycle = new Lifecycle(this);
        Sequencer = new Sequencer(this);
        DelayedCalls = new DelayedCalls(this);
        Scenes = new SceneManager(this);
        Random = new GameRandom(services.RandomSeed ?? Environment.TickCount);
        Prefs = new PreferenceStore(System.IO.Path.Combine(services.Platform.DataFolder, services.PreferenceFileName), Log);
        Resources = new ResourceStore(this, services.Assets);
        Physics = new Physics2DWorld(this);
        Ui = new UiSystem(this);
        Spaces = new Spaces(this);
        Animators = new AnimatorSystem(this);
        Audio = new AudioSystem(this);
        Rendering = new RenderSystem(this);
    }

    public EngineServices Services { get; }
    public EngineLog Log { get; }
    public FrameTime Time { get; }
    public PointerInput Input { get; }
    public MethodDispatcher Dispatcher { get; }
    public Lifecycle Lifecycle { get; }
    public Sequencer Sequencer { get; }
    public DelayedCalls DelayedCalls { get; }
    public SceneManager Scenes { get; }
    public GameRandom Random { get; }
    public PreferenceStore Prefs { get; }
    public ResourceStore Resources { get; }
    public Physics2DWorld Physics { get; }
    public UiSystem Ui { get; }
    /// <summary>Screen, world and canvas points, one conversion for every kind of canvas.</summary>
    public Spaces Spaces { get; }
    public AnimatorSystem Animators { get; }
    public AudioSystem Audio { get; }
    public RenderSystem Rendering { get; }
    public IPlatform Platform => Services.Platform;
    public IClock Clock => Services.Clock;
    public ScreenInfo Screen => Services.Platform.Screen;

    /// <summary>
    /// For tests: a name that does not resolve (a picture, a text resource or template, an animated object's path,
    /// a method called by name) is logged as an error, so a test that fails on errors fails on it, rather than a
    /// warning with a placeholder the player would see.
    /// </summary>
    public bool StrictNames
    {
        get => _strictNames;
        set { _strictNames = value; Dispatcher.StrictNames = value; }
    }
    private bool _strictNames;

    /// <summary>Logs a name that does not resolve: a warning, or an error under <see cref="StrictNames"/>.</summary>
    internal void ReportUnresolved(string message)
    {
        if (StrictNames) Log.Error(message); else Log.Warn(message);
    }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> (unscaled).</summary>
    public void Step(float deltaSeconds)
    {
        deltaSeconds = MathF.Max(0f, MathF.Min(deltaSeconds, 0.25f));
        var t = Time;
        t.FrameCount++;
        t.UnscaledDeltaTime = deltaSeconds;
        t.DeltaTime = deltaSeconds * t.TimeScale;
        t.UnscaledTime += deltaSeconds;
        t.Time += t.DeltaTime;

        Input.Apply(Services.Input.Poll());
        Ui.ProcessPointer();
        Physics.ProcessPointer();

        _fixedAccumulator += t.DeltaTime;
        var frameDelta = t.DeltaTime;
        while (_fixedAccumulator >= t.FixedDeltaTime - 1e-6f)
        {
            _fixedAccumulator -= t.FixedDeltaTime;
            t.InFixedStep = true;
            t.DeltaTime = t.FixedDeltaTime;
            t.FixedTime += t.FixedDeltaTime;
            Lifecycle.RunPendingStarts();
            Lifecycle.RunFixed();
            Physics.Step(t.FixedDeltaTime);
            Sequencer.ResumePhase(WaitPhase.Fixed);
            t.InFixedStep = false;
            t.DeltaTime = frameDelta;
        }

        Lifecycle.RunPendingStarts();
        Lifecycle.RunFrame();
        DelayedCalls.Run();
        Sequencer.ResumePhase(WaitPhase.Frame);
        Animators.Step(t.DeltaTime);
        Rendering.StepParticles(t.DeltaTime);
        Lifecycle.RunLateFrame();
        Audio.Step(t.UnscaledDeltaTime);
        Sequencer.ResumePhase(WaitPhase.EndOfFrame);
        Scenes.Step();
        RunDestroyQueue();
        Rendering.Render(Services.Renderer);
        Prefs.SaveIfDue(t.UnscaledTime);
    }

    // ---- objects ----

    /// <summary>Builds an object from a template under a parent (or as a root of the active scene).</summary>
    public SceneObject Instantiate(ObjectTemplate template, SceneObject? parent = null)
    {
        var obj = template.Build(this);
        Place(obj, parent);
        return obj;
    }

    /// <summary>Places a detached object under a parent, or as a root of the active scene; it comes alive there.</summary>
    public SceneObject Place(SceneObject obj, SceneObject? parent)
    {
        if (parent != null) obj.SetParent(parent, false);
        else (Scenes.Active ?? Scenes.Persistent).Add(obj);
        return obj;
    }

    /// <summary>Destroys an object at the end of this frame, or after a delay.</summary>
    public void Destroy(SceneObject obj, float delaySeconds = 0f)
    {
        if (!obj.IsAlive) return;
        if (delaySeconds > 0f) { _delayedDestroy.Add((obj, Time.Time + delaySeconds)); return; }
        if (obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void DestroyComponent(Component c)
    {
        if (c.IsAlive && !_componentDestroyQueue.Contains(c)) _componentDestroyQueue.Add(c);
    }

    /// <summary>Destroys an object and everything below it now.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (!obj.IsAlive) return;
        // Switch the subtree off first, then tear down children before their parent.
        obj.SwitchOffForDestroy();
        using (var children = new Snapshot<SceneObject>(obj.ChildList))
            foreach (var child in children.Items) DestroyNow(child);
        using (var comps = new Snapshot<Component>(obj.ComponentList))
            foreach (var c in comps.Items) Lifecycle.Destroy(c);
        obj.DetachForDestroy();
        obj.MarkDead();
    }

    private void RunDestroyQueue()
    {
        if (_delayedDestroy.Count > 0)
        {
            for (var i = _delayedDestroy.Count - 1; i >= 0; i--)
            {
                var (o, due) = _delayedDestroy[i];
                if (due <= Time.Time) { _delayedDestroy.RemoveAt(i); Destroy(o); }
            }
        }
        if (_componentDestroyQueue.Count > 0)
        {
            var comps = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (var c in comps)
            {
                Lifecycle.Destroy(c);
                c.SceneObjectOrNull?.RemoveComponentEntry(c);
            }
        }
        if (_destroyQueue.Count == 0) return;
        var objs = _destroyQueue.ToArray();
        _destroyQueue.Clear();
        foreach (var o in objs) DestroyNow(o);
    }

    /// <summary>Where an object is on screen: a UI object's rect centre, else its world position through the main camera; null without a camera.</summary>
    public System.Numerics.Vector2? ScreenPointOf(SceneObject o)
    {
        if (o.RectTransform is { } rt) return Ui.ScreenCenter(rt);
        if (Rendering.MainCamera is not { } cam) return null;
        var p = cam.WorldToScreen(o.Transform.Position);
        return new System.Numerics.Vector2(p.X, p.Y);
    }

    /// <summary>The first active object with this name, or at this path, in the live scenes.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        foreach (var scene in Scenes.LiveScenes())
        {
            if (nameOrPath.Contains('/'))
            {
                var o = scene.Find(nameOrPath);
                if (o is { ActiveInHierarchy: true }) return o;
                continue;
            }
            foreach (var o in scene.AllObjects())
                if (o.Name == nameOrPath && o.ActiveInHierarchy) return o;
        }
        return null;
    }

    /// <summary>Like <see cref="Find"/> but also finds switched-off objects.</summary>
    public SceneObject? FindIncludingInactive(string nameOrPath)
    {
        foreach (var scene in Scenes.LiveScenes())
        {
            if (nameOrPath.Contains('/')) { var o = scene.Find(nameOrPath); if (o != null) return o; continue; }
            foreach (var o in scene.AllObjects()) if (o.Name == nameOrPath) return o;
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var scene in Scenes.LiveScenes())
            foreach (var o in scene.AllObjects())
                if (o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var scene in Scenes.LiveScenes())
            foreach (var o in scene.AllObjects())
                if (o.Tag == tag && o.ActiveInHierarchy) list.Add(o);
        return list;
    }

    /// <summary>The first component of type T on an active object of the live scenes.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes.LiveScenes())
            foreach (var o in scene.AllObjects())
            {
                if (!includeInactive && !o.ActiveInHierarchy) continue;
                var c = o.GetComponent<T>();
                if (c != null) return c;
            }
        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in Scenes.LiveScenes())
            foreach (var o in scene.AllObjects())
            {
                if (!includeInactive && !o.ActiveInHierarchy) continue;
                list.AddRange(o.GetComponents<T>());
            }
        return list;
    }

    // ---- device ----

    private int _lastVibrateFrame = -2;

    /// <summary>Vibration bursts so far: runs of <see cref="Vibrate"/> calls on consecutive frames.</summary>
    public int VibrationBursts { get; private set; }

    /// <summary>
    /// Asks the device to vibrate (every call reaches the platform). The log gets one line per burst, a run of calls
    /// on consecutive frames, not one a frame, since game code calls it every frame while a tool works.
    /// </summary>
    public void Vibrate()
    {
        var frame = Time.FrameCount;
        if (frame > _lastVibrateFrame + 1)
        {
            VibrationBursts++;
            Log.Info("vibrate");
        }
        _lastVibrateFrame = frame;
        Platform.Vibrate();
    }

    // ---- application notices ----

    public void NotifyPause(bool paused) => Broadcast(paused ? "pause" : "resume", c => c.OnAppPause(paused));
    public void NotifyFocus(bool focused) => Broadcast("focus", c => c.OnAppFocus(focused));

    /// <summary>Tells every component the application is ending and saves the preference store.</summary>
    public void NotifyQuit()
    {
        Broadcast("quit", c => c.OnAppQuit());
        Prefs.Save();
    }

    /// <summary>
    /// Ends the engine after its quit: every scene's objects are destroyed (their destroyed steps run, so what game
    /// code keeps of them lets go), the store is saved, and <see cref="Ended"/> is raised. Another engine can follow
    /// in the same process, as a long session's plays do, with nothing of this one kept alive.
    /// </summary>
    public void End()
    {
        if (HasEnded) return;
        HasEnded = true;
        Scenes.UnloadAll();
        Prefs.Save();
        Ended?.Invoke();
        Ended = null;
    }

    /// <summary>True once <see cref="End"/> ran.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>Raised once, when the engine ends; where code outside it lets go of what it keeps of this engine.</summary>
    public event Action? Ended;

    private void Broadcast(string what, Action<Component> call)
    {
        foreach (var scene in Scenes.LiveScenes().ToList())
            foreach (var o in scene.AllObjects().ToList())
                if (o.ActiveInHierarchy)
                    foreach (var c in o.Components.ToArray())
                        if (c.IsActiveAndEnabled) Lifecycle.Guard(c, what, call);
    }
}
