using System.Collections;

namespace Tendwell.Engine;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the virtual steps below; a disabled component gets no
/// frame, pointer or trigger call. Timed sequences and delayed calls run on the component that started them.
/// </summary>
public abstract class Component
{
    private SceneObject? _object;
    private bool _enabled = true;

    /// <summary>The object this component sits on.</summary>
    public SceneObject SceneObject => _object ?? throw new InvalidOperationException($"{GetType().Name} is not attached");

    internal SceneObject? SceneObjectOrNull => _object;

    public Transform Transform => SceneObject.Transform;
    public RectTransform RectTransform => SceneObject.RectTransform ?? throw new InvalidOperationException($"{SceneObject.Path} has no rect transform");

    /// <summary>The engine of the scene this component lives in.</summary>
    public GameEngine Engine => SceneObject.Engine ?? throw new InvalidOperationException($"{SceneObject.Path} is not in a loaded scene");

    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;
    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    /// <summary>False once destroyed (itself or its object).</summary>
    public bool IsAlive { get; private set; } = true;

    internal bool WasCreated { get; set; }
    internal bool IsOn { get; set; }
    internal bool WasStarted { get; set; }
    internal bool StartQueued { get; set; }
    /// <summary>Creation order; step lists keep components in it.</summary>
    internal long OrderKey { get; set; }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsAlive && _enabled && _object is { ActiveInHierarchy: true };

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_object is not { ActiveInHierarchy: true } || !IsAlive) return;
            var lc = Engine.Lifecycle;
            if (value) { if (!WasCreated) lc.Create(this); lc.SwitchOn(this); }
            else lc.SwitchOff(this);
        }
    }

    // ---- shortcuts into the engine ----
    public FrameTime Time => Engine.Time;
    public PointerInput Input => Engine.Input;
    public PreferenceStore Prefs => Engine.Prefs;
    public SceneManager Scenes => Engine.Scenes;
    public GameRandom Random => Engine.Random;
    public EngineLog Log => Engine.Log;

    internal void Attach(SceneObject o) => _object = o;
    internal void MarkDead() { IsAlive = false; }

    // ---- lifecycle steps ----

    /// <summary>Once, at the object's first activation (or when added to an active object).</summary>
    protected internal virtual void OnCreated() { }
    /// <summary>Each time the component becomes enabled on an active object.</summary>
    protected internal virtual void OnSwitchedOn() { }
    /// <summary>Once, before the first frame step.</summary>
    protected internal virtual void OnStart() { }
    /// <summary>Every frame.</summary>
    protected internal virtual void OnFrame() { }
    /// <summary>Every frame, after animators.</summary>
    protected internal virtual void OnLateFrame() { }
    /// <summary>At every fixed step (0.02 s).</summary>
    protected internal virtual void OnFixedStep() { }
    /// <summary>When disabled or its object is switched off.</summary>
    protected internal virtual void OnSwitchedOff() { }
    /// <summary>When it or its object is destroyed.</summary>
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnAppPause(bool paused) { }
    protected internal virtual void OnAppFocus(bool focused) { }
    protected internal virtual void OnAppQuit() { }

    /// <summary>Another trigger collider started touching one of this object's colliders.</summary>
    protected internal virtual void OnTriggerEnter(Collider2D other) { }
    protected internal virtual void OnTriggerStay(Collider2D other) { }
    protected internal virtual void OnTriggerExit(Collider2D other) { }

    /// <summary>The pointer went down on this object's own collider.</summary>
    protected internal virtual void OnPress() { }
    /// <summary>Every frame while the press that began on this object's collider is held.</summary>
    protected internal virtual void OnPressDrag() { }
    /// <summary>The press that began on this object's collider ended (wherever the pointer is).</summary>
    protected internal virtual void OnRelease() { }
    /// <summary>The press on this object's collider became a drag: the pointer moved the drag threshold from the press point.</summary>
    protected internal virtual void OnPressDragBegin() { }
    /// <summary>A frame of that drag in which the pointer moved (also the frame the drag began).</summary>
    protected internal virtual void OnPressDragMoved() { }
    /// <summary>That drag ended: the pointer went up (after <see cref="OnRelease"/>).</summary>
    protected internal virtual void OnPressDragEnd() { }

    /// <summary>Engine-internal hooks run before and after the public switched-on/off steps.</summary>
    internal virtual void EngineSwitchedOn() { }
    internal virtual void EngineSwitchedOff() { }
    internal virtual void EngineDestroyed() { }

    // ---- timed sequences ----

    /// <summary>Starts a timed sequence; it runs now up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator routine) => Engine.Sequencer.Start(this, routine, null);

    /// <summary>Starts the sequence returned by the named method, with at most one argument.</summary>
    public Sequence? StartSequence(string method, object? argument = null)
    {
        var result = Engine.Dispatcher.Call(this, method, argument);
        if (result is IEnumerator e) return Engine.Sequencer.Start(this, e, method);
        Engine.Log.Error($"{SceneObject.Path}: {method} is not a timed sequence");
        return null;
    }

    /// <summary>Stops every sequence of this component started under this method name.</summary>
    public void StopSequence(string method) => Engine.Sequencer.StopByName(this, method);

    public void StopSequence(Sequence? sequence) { if (sequence != null) Engine.Sequencer.Stop(sequence); }

    public void StopAllSequences() => Engine.Sequencer.StopAll(this);

    // ---- delayed calls by name ----

    /// <summary>Calls the named method after a delay (scaled time).</summary>
    public void CallLater(string method, float delaySeconds) => Engine.DelayedCalls.Add(this, method, delaySeconds, -1f);

    /// <summary>Calls the named method after a delay and then every <paramref name="intervalSeconds"/>.</summary>
    public void CallRepeating(string method, float delaySeconds, float intervalSeconds) =>
        Engine.DelayedCalls.Add(this, method, delaySeconds, MathF.Max(0.0001f, intervalSeconds));

    public void CancelCall(string method) => Engine.DelayedCalls.Cancel(this, method);
    public void CancelAllCalls() => Engine.DelayedCalls.Cancel(this, null);
    public bool IsCallPending(string method) => Engine.DelayedCalls.IsPending(this, method);

    // ---- objects ----

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>Destroys an object at the end of this frame, or after a delay.</summary>
    public void Destroy(SceneObject? target, float delaySeconds = 0f) { if (target != null) Engine.Destroy(target, delaySeconds); }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component? target) { if (target != null) Engine.DestroyComponent(target); }

    public override string ToString() => _object == null ? GetType().Name : $"{_object.Path} ({GetType().Name})";
}
