using System.Reflection;

namespace Tendwell.Engine;

/// <summary>
/// Delivers the lifecycle steps and keeps the lists of components that take frame, late-frame and fixed steps,
/// in the order they were switched on. Every call is guarded: an exception is logged with the object's path.
/// </summary>
public sealed class Lifecycle
{
    private readonly GameEngine _engine;
    private readonly StepList _frame = new();
    private readonly StepList _late = new();
    private readonly StepList _fixed = new();
    private readonly List<Component> _pendingStart = new();
    private long _nextOrderKey;
    private readonly Dictionary<Type, (bool frame, bool late, bool fix)> _overrides = new();

    internal Lifecycle(GameEngine engine) => _engine = engine;

    internal void Create(Component c)
    {
        if (c.WasCreated || !c.IsAlive) return;
        c.WasCreated = true;
        c.OrderKey = _nextOrderKey++;
        Guard(c, "created", static x => x.OnCreated());
    }

    internal void SwitchOn(Component c)
    {
        if (c.IsOn || !c.IsAlive || !c.Enabled || c.SceneObjectOrNull is not { ActiveInHierarchy: true }) return;
        c.IsOn = true;
        Guard(c, "engine on", static x => x.EngineSwitchedOn());
        var (frame, late, fix) = Overrides(c.GetType());
        if (frame) _frame.Add(c);
        if (late) _late.Add(c);
        if (fix) _fixed.Add(c);
        if (!c.WasStarted && !c.StartQueued) { c.StartQueued = true; _pendingStart.Add(c); }
        Guard(c, "switched on", static x => x.OnSwitchedOn());
    }

    internal void SwitchOff(Component c)
    {
        // Sequences end with the object, also those of a component that was already disabled.
        if (c.SceneObjectOrNull is { ActiveInHierarchy: false } or null) _engine.Sequencer.StopAll(c);
        if (!c.IsOn) return;
        c.IsOn = false;
        _frame.Remove(c); _late.Remove(c); _fixed.Remove(c);
        Guard(c, "engine off", static x => x.EngineSwitchedOff());
        Guard(c, "switched off", static x => x.OnSwitchedOff());
    }

    internal void Destroy(Component c)
    {
        if (!c.IsAlive) return;
        SwitchOff(c);
        _engine.Sequencer.StopAll(c);
        _engine.DelayedCalls.Cancel(c, null);
        if (c.WasCreated)
        {
            Guard(c, "engine destroyed", static x => x.EngineDestroyed());
            Guard(c, "destroyed", static x => x.OnDestroyed());
        }
        c.MarkDead();
    }

    /// <summary>Runs the start step of components switched on since the last call.</summary>
    internal void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Starts may switch on more components; those start in the same pass.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            c.StartQueued = false;
            if (c.WasStarted || !c.IsOn || !c.IsAlive) continue;
            c.WasStarted = true;
            Guard(c, "start", static x => x.OnStart());
        }
        _pendingStart.Clear();
    }

    /// <summary>
    /// Makes room in the step lists for the components of a scene that are not switched on yet (objects waiting
    /// switched off to be sent in), so that switching them on while the scene runs allocates nothing.
    /// </summary>
    internal void ReserveFor(Scene scene)
    {
        int frame = 0, late = 0, fix = 0;
        foreach (var o in scene.AllObjects())
            foreach (var c in o.ComponentList)
            {
                if (c.IsOn || !c.IsAlive) continue;
                var (f, l, x) = Overrides(c.GetType());
                if (f) frame++;
                if (l) late++;
                if (x) fix++;
            }
        _frame.Reserve(frame);
        _late.Reserve(late);
        _fixed.Reserve(fix);
    }

    internal void RunFrame() => Run(_frame, "frame step", static x => x.OnFrame());
    internal void RunLateFrame() => Run(_late, "late frame step", static x => x.OnLateFrame());
    internal void RunFixed() => Run(_fixed, "fixed step", static x => x.OnFixedStep());

    /// <summary>Components currently taking frame steps.</summary>
    public int FrameStepCount => _frame.Count;


    private void Run(StepList list, string step, Action<Component> call)
    {
        list.Iterating++;
        try
        {
            var items = list.Items;
            for (var i = 0; i < items.Count; i++)
            {
                var c = items[i];
                if (c == null || !c.IsOn || !c.WasStarted) continue;
                Guard(c, step, call);
            }
        }
        finally
        {
            list.Iterating--;
            if (list.Iterating == 0) list.Compact();
        }
    }

    /// <summary>Calls <paramref name="call"/> on the component, logging an exception with the object's path.</summary>
    public void Guard(Component c, string step, Action<Component> call)
    {
        try { call(c); }
        catch (LoggedErrorException) { throw; }
        catch (Exception ex) { ReportException(c, step, ex); }
    }

    internal void ReportException(Component c, string step, Exception ex)
    {
        var inner = ex is TargetInvocationException { InnerException: { } ie } ? ie : ex;
        var path = c.SceneObjectOrNull?.Path ?? "(detached)";
        _engine.Log.Error($"{path} ({c.GetType().Name}) {step}: {inner.GetType().Name}: {inner.Message}\n{inner.StackTrace}");
    }

    private (bool, bool, bool) Overrides(Type t)
    {
        if (_overrides.TryGetValue(t, out var o)) return o;
        static bool Declared(Type t, string name)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            return m != null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
        }
        o = (Declared(t, nameof(Component.OnFrame)), Declared(t, nameof(Component.OnLateFrame)), Declared(t, nameof(Component.OnFixedStep)));
        _overrides[t] = o;
        return o;
    }

    /// <summary>An ordered list that tolerates removal while it is walked.</summary>
    private sealed class StepList
    {
        public readonly List<Component?> Raw = new();
        public int Iterating;
        private bool _holes;
        public List<Component?> Items => Raw;
        public int Count => Raw.Count;
        private readonly List<Component> _adds = new();

        // Kept sorted by creation order, so a component switched off and on again keeps its place
        // (components of one object step in component order).
        public void Add(Component c)
        {
            if (Iterating > 0) { _adds.Add(c); return; }
            Insert(c);
        }

        private void Insert(Component c)
        {
            var n = Raw.Count;
            if (n == 0 || Raw[n - 1]!.OrderKey < c.OrderKey) { Raw.Add(c); return; }
            int lo = 0, hi = n;
            while (lo < hi)
            {
                var mid = (lo + hi) / 2;
                if (Raw[mid]!.OrderKey < c.OrderKey) lo = mid + 1; else hi = mid;
            }
            Raw.Insert(lo, c);
        }

        public void Reserve(int more) => Raw.EnsureCapacity(Raw.Count + more);

        public void Remove(Component c)
        {
            if (_adds.Remove(c)) return;
            var i = Raw.IndexOf(c);
            if (i < 0) return;
            if (Iterating > 0) { Raw[i] = null; _holes = true; }
            else Raw.RemoveAt(i);
        }

        public void Compact()
        {
            if (_holes) { Raw.RemoveAll(x => x == null); _holes = false; }
            if (_adds.Count == 0) return;
            foreach (var c in _adds) Insert(c);
            _adds.Clear();
        }
    }
}
