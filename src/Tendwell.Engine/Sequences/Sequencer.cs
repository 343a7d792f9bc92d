using System.Collections;

namespace Tendwell.Engine;

/// <summary>
/// Runs timed sequences. A new sequence runs at once up to its first wait. Each frame, after the frame step,
/// waiting sequences resume in the order they were started; end-of-frame waits resume after the late frame step,
/// fixed-step waits after each fixed step. A sequence ends when its object is switched off or destroyed.
/// </summary>
public sealed class Sequencer
{
    private readonly GameEngine _engine;
    private readonly List<Sequence> _running = new();
    private readonly List<Sequence> _snapshot = new();
    private long _order;

    internal Sequencer(GameEngine engine) => _engine = engine;

    /// <summary>Every sequence that has not ended, in start order.</summary>
    public IReadOnlyList<Sequence> Running => _running;

    internal Sequence Start(Component owner, IEnumerator routine, string? name)
    {
        var s = new Sequence(owner, routine, name, _order++);
        if (owner.SceneObjectOrNull is not { ActiveInHierarchy: true } || !owner.IsAlive)
        {
            _engine.Log.Error($"{owner.SceneObjectOrNull?.Path}: cannot start sequence {name ?? routine.GetType().Name} on an inactive object");
            s.IsRunning = false;
            return s;
        }
        _running.Add(s);
        Advance(s);
        return s;
    }

    internal void Stop(Sequence s)
    {
        if (!s.IsRunning) return;
        s.IsRunning = false;
        _running.Remove(s);
    }

    internal void StopByName(Component owner, string name)
    {
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var s = _running[i];
            if (s.Owner == owner && s.Name == name) { s.IsRunning = false; _running.RemoveAt(i); }
        }
    }

    internal void StopAll(Component owner)
    {
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var s = _running[i];
            if (s.Owner == owner) { s.IsRunning = false; _running.RemoveAt(i); }
        }
    }

    internal void ResumePhase(WaitPhase phase)
    {
        if (_running.Count == 0) return;
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        var frame = _engine.Time.FrameCount;
        foreach (var s in _snapshot)
        {
            if (!s.IsRunning) continue;
            if (!Ready(s, phase, frame)) continue;
            Advance(s);
        }
        _snapshot.Clear();
    }

    private bool Ready(Sequence s, WaitPhase phase, int frame)
    {
        switch (s.Current)
        {
            case null:
                return phase == WaitPhase.Frame && frame > s.ResumeFrame;
            case Wait w:
                return w.Phase == phase && !w.KeepWaiting(_engine, s);
            case Sequence other:
                return phase == WaitPhase.Frame && !other.IsRunning;
            case IAsyncWait a:
                return phase == WaitPhase.Frame && a.IsDone && frame > s.ResumeFrame;
            default:
                return phase == WaitPhase.Frame && frame > s.ResumeFrame;
        }
    }

    /// <summary>
    /// Resumes the sequences waiting on one that just ended, at once: a waiter started before it was already passed
    /// over in this phase and would otherwise lag a frame behind.
    /// </summary>
    private void ResumeWaitersOf(Sequence done)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            var w = _running[i];
            if (!w.IsRunning || !ReferenceEquals(w.Current, done)) continue;
            Advance(w);
            // Advancing may start or end sequences; carry on after the waiter, or from the top if it ended.
            i = _running.IndexOf(w);
        }
    }

    private void Advance(Sequence s)
    {
        while (s.IsRunning)
        {
            var top = s.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (LoggedErrorException) { throw; }
            catch (Exception ex)
            {
                _engine.Lifecycle.ReportException(s.Owner, $"sequence {s.Name ?? top.GetType().Name}", ex);
                Stop(s);
                return;
            }
            if (!s.IsRunning) return;
            if (!moved)
            {
                s.Stack.Pop();
                if (s.Stack.Count == 0) { Stop(s); ResumeWaitersOf(s); return; }
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested) { s.Stack.Push(nested); continue; }
            s.Current = y;
            s.ResumeFrame = _engine.Time.FrameCount;
            if (y is Wait w) w.Begin(_engine, s);
            return;
        }
    }
}
