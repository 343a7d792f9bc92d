namespace Tendwell.Engine;

/// <summary>Method calls by name after a delay, optionally repeating; cancelled with their object.</summary>
public sealed class DelayedCalls
{
    private readonly GameEngine _engine;
    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _due = new();
    // Finished entries are reused: a game that schedules a call every second allocates nothing for it.
    private readonly Stack<Entry> _free = new();
    private bool _running;

    private sealed class Entry
    {
        public Component Target = null!;
        public string Method = "";
        public float Due;
        public float Interval; // < 0: once
        public bool Cancelled;
    }

    internal DelayedCalls(GameEngine engine) => _engine = engine;

    internal void Add(Component target, string method, float delay, float interval)
    {
        var e = _free.Count > 0 ? _free.Pop() : new Entry();
        e.Target = target;
        e.Method = method;
        e.Due = _engine.Time.Time + MathF.Max(0f, delay);
        e.Interval = interval;
        e.Cancelled = false;
        _entries.Add(e);
        if (!_running) KeepSpares();
    }

    /// <summary>
    /// Spare entries for as many calls as are listed, and room to list and run them twice over: when every listed
    /// call falls due in one frame and each schedules its next, the run takes what it needs from these, so a steady
    /// frame allocates nothing however many calls meet. Only a growing number of calls allocates.
    /// </summary>
    private void KeepSpares()
    {
        while (_free.Count < _entries.Count) _free.Push(new Entry());
        if (_entries.Capacity < 2 * _entries.Count) _entries.Capacity = 2 * _entries.Count;
        if (_due.Capacity < _entries.Count) _due.Capacity = _entries.Count;
    }

    internal void Cancel(Component target, string? method)
    {
        foreach (var e in _entries)
            if (e.Target == target && (method == null || e.Method == method)) e.Cancelled = true;
        // While calls run, the entries they cancel stay listed (marked) until the run ends, so none is reused under it.
        if (!_running) RemoveCancelled();
    }

    private void RemoveCancelled()
    {
        var kept = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (!e.Cancelled) { _entries[kept++] = e; continue; }
            e.Target = null!;
            _free.Push(e);
        }
        _entries.RemoveRange(kept, _entries.Count - kept);
    }

    internal bool IsPending(Component target, string method)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Target == target && e.Method == method) return true;
        return false;
    }

    /// <summary>Runs the calls that are due, in the order they fall due.</summary>
    internal void Run()
    {
        if (_entries.Count == 0) return;
        var now = _engine.Time.Time;
        _due.Clear();
        foreach (var e in _entries) if (!e.Cancelled && e.Due <= now + 1e-6f) _due.Add(e);
        if (_due.Count == 0) return;
        _due.Sort(static (a, b) => a.Due.CompareTo(b.Due));
        _running = true;
        try
        {
            foreach (var e in _due) RunOne(e);
        }
        finally
        {
            _running = false;
            _due.Clear();
            RemoveCancelled();
            KeepSpares();
        }
    }

    private void RunOne(Entry e)
    {
        if (e.Cancelled) return;
        if (!e.Target.IsAlive) { e.Cancelled = true; return; }
        if (e.Interval < 0) e.Cancelled = true; else e.Due += e.Interval;
        // No closure and no step text unless it throws: due calls allocate nothing.
        try { _engine.Dispatcher.Call(e.Target, e.Method); }
        catch (LoggedErrorException) { throw; }
        catch (Exception ex) { _engine.Lifecycle.ReportException(e.Target, "call " + e.Method, ex); }
    }
}
