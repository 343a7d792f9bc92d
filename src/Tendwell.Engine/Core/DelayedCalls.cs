namespace Tendwell.Engine;

/// <summary>Method calls by name after a delay, optionally repeating; cancelled with their object.</summary>
public sealed class DelayedCalls
{
    private readonly GameEngine _engine;
    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _due = new();

    private sealed class Entry
    {
        public required Component Target;
        public required string Method;
        public float Due;
        public float Interval; // < 0: once
        public bool Cancelled;
    }

    internal DelayedCalls(GameEngine engine) => _engine = engine;

    internal void Add(Component target, string method, float delay, float interval) =>
        _entries.Add(new Entry { Target = target, Method = method, Due = _engine.Time.Time + MathF.Max(0f, delay), Interval = interval });

    internal void Cancel(Component target, string? method)
    {
        foreach (var e in _entries)
            if (e.Target == target && (method == null || e.Method == method)) e.Cancelled = true;
        _entries.RemoveAll(e => e.Cancelled);
    }

    internal bool IsPending(Component target, string method) =>
        _entries.Any(e => !e.Cancelled && e.Target == target && e.Method == method);

    /// <summary>Runs the calls that are due, in the order they fall due.</summary>
    internal void Run()
    {
        if (_entries.Count == 0) return;
        var now = _engine.Time.Time;
        _due.Clear();
        foreach (var e in _entries) if (!e.Cancelled && e.Due <= now + 1e-6f) _due.Add(e);
        if (_due.Count == 0) return;
        _due.Sort((a, b) => a.Due.CompareTo(b.Due));
        foreach (var e in _due)
        {
            if (e.Cancelled) continue;
            if (!e.Target.IsAlive) { e.Cancelled = true; continue; }
            if (e.Interval < 0) e.Cancelled = true; else e.Due += e.Interval;
            _engine.Lifecycle.Guard(e.Target, $"call {e.Method}", c => _engine.Dispatcher.Call(c, e.Method));
        }
        _entries.RemoveAll(e => e.Cancelled);
        _due.Clear();
    }
}
