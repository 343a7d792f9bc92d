/*
 * Plays an animator's layers and writes the resulting pose to its bindings. Advance moves each
 * layer's clock, fires the clip events it passed and may take a transition, then ApplyPose samples
 * the clips through Merge and Sample and applies the result. Event receivers run in the middle of
 * this and may replay a state or swap the controller, so each state change raises the layer's
 * Version and the loop checks it after every event. The pose buffers are shared by all layers and
 * indexed by binding, with flags telling which slots hold a value.
 */
namespace Tendwell.Engine;

/// <summary>Time, transitions, events and pose of an animator (driven by <see cref="AnimatorSystem"/>).</summary>
public sealed partial class Animator
{
    // Pose buffers, one slot per binding: the layer's current state, the state fading out, and the merged result.
    private float[] _cur = [], _from = [], _final = [];
    /// <summary>
    /// These flags decide which slots count; values and sprites are not cleared between samples, so
    /// a slot with a false flag may hold stale data.
    /// </summary>
    private bool[] _curSet = [], _fromSet = [], _finalSet = [];
    private Sprite?[] _curSprite = [], _fromSprite = [], _finalSprite = [];
    /// <summary>
    /// Above zero while ApplyPose is running. A nested call then only sets _poseAgain, and the
    /// outer call merges again.
    /// </summary>
    private int _applying;
    private bool _poseAgain;

    // Event dispatch state, read by one cached delegate so that firing an event allocates nothing here.
    private AnimationEvent? _event;
    private bool _eventReceived;
    private Action<Component>? _dispatch;

    /// <summary>
    /// All nine arrays need the same length, one slot per binding, because Merge walks them with a
    /// single index.
    /// </summary>
    private void AllocateBuffers(int n)
    {
        _cur = new float[n]; _from = new float[n]; _final = new float[n];
        _curSet = new bool[n]; _fromSet = new bool[n]; _finalSet = new bool[n];
        _curSprite = new Sprite?[n]; _fromSprite = new Sprite?[n]; _finalSprite = new Sprite?[n];
    }

    /// <summary>
    /// Puts each layer at time 0 of its default state without a fade. Raising Version makes an
    /// event loop in progress on that layer stop.
    /// </summary>
    private void ResetStates()
    {
        if (_controller == null) return;
        for (var i = 0; i < _layers.Length; i++)
        {
            var lp = _layers[i];
            lp.Version++;
            lp.Fading = false;
            lp.Current = new StateSlot { State = _controller.LayerArray[i].DefaultState, Fresh = true };
        }
    }

    /// <summary>
    /// Starts a state, fading if duration is above zero and cutting otherwise. The current slot
    /// must be saved to From before it is replaced; if a fade was already running, its outgoing
    /// state is dropped. PrevTime equals Time and Fresh is set, so an event exactly at the start
    /// time still fires.
    /// </summary>
    private void Enter(int layer, int state, float duration, double time)
    {
        var lp = _layers[layer];
        lp.Version++;
        lp.Fading = duration > 0f;
        if (lp.Fading) { lp.From = lp.Current; lp.FadeElapsed = 0f; lp.FadeDuration = duration; }
        lp.Current = new StateSlot { State = state, Time = time, PrevTime = time, Fresh = true };
    }

    /// <summary>One frame: advance each layer, fire its events, take at most one transition, then apply the pose.</summary>
    internal void Advance(float dt)
    {
        var controller = _controller;
        if (controller == null) return;
        var scaled = dt * Speed;
        for (var l = 0; l < _layers.Length; l++)
        {
            var lp = _layers[l];
            var layer = controller.LayerArray[l];
            // The fade runs on scaled time, so an animator with Speed 0 holds its fade as well.
            if (lp.Fading) { Move(ref lp.From, layer, scaled); lp.FadeElapsed += scaled; }
            Move(ref lp.Current, layer, scaled);

            var version = lp.Version;
            // On false, a stopped animator leaves without applying a pose, while a layer that was
            // merely switched is skipped: its new slot stays Fresh and moves from the next frame
            // on.
            if (lp.Fading && !FireEvents(layer, lp.From, lp, version, controller)) { if (Stopped(controller)) return; continue; }
            if (!FireEvents(layer, lp.Current, lp, version, controller)) { if (Stopped(controller)) return; continue; }
            lp.Current.Fresh = false;
            lp.From.Fresh = false;

            if (lp.Fading && lp.FadeElapsed >= lp.FadeDuration - 1e-5f) lp.Fading = false; // tolerate float sums of dt
            if (!lp.Fading) TakeTransition(l, layer, lp);
        }
        ApplyPose();
    }

    private bool Stopped(AnimatorController controller) => !IsOn || _controller != controller;

    /// <summary>
    /// Time keeps growing past the clip's length and is wrapped or clamped only when sampled, so
    /// events and exit times can count loops. A negative SpeedParameter index means no parameter
    /// scales the speed.
    /// </summary>
    private void Move(ref StateSlot slot, AnimatorLayer layer, float scaledDt)
    {
        var st = layer.StateArray[slot.State];
        var speed = st.Speed * (st.SpeedParameter >= 0 ? _params[st.SpeedParameter] : 1f);
        slot.PrevTime = slot.Time;
        slot.Time += (double)scaledDt * speed;
    }

    /// <summary>Fires the events crossed by a slot in time order; false when a receiver switched the layer or the animator.</summary>
    private bool FireEvents(AnimatorLayer layer, StateSlot slot, AnimatorLayerPlayback lp, int version, AnimatorController controller)
    {
        var clip = layer.StateArray[slot.State].Clip;
        // A slot that moved backwards fires no events.
        if (clip == null || clip.EventArray.Length == 0 || slot.Time < slot.PrevTime) return true;
        var events = clip.EventArray;
        double length = clip.Length, prev = slot.PrevTime, now = slot.Time;
        long first = 0, last = 0;
        if (clip.Loop)
        {
            first = (long)Math.Floor(prev / length);
            last = (long)Math.Floor(now / length);
            if (last - first > 16) first = last - 16; // a huge step fires a bounded number of loops
        }
        // Fires events in the span after prev up to and including now, plus prev itself for a
        // fresh slot. With a loop of length 1, an event at 0.25, prev 0.9 and now 1.3, k = 0 gives
        // 0.25 (skipped) and k = 1 gives 1.25 (fired). The break relies on events being sorted by
        // time.
        for (var k = first; k <= last; k++)
            for (var i = 0; i < events.Length; i++)
            {
                var at = events[i].Time + k * length;
                if (at > now) break;
                if (at < prev || (at == prev && !slot.Fresh)) continue;
                Fire(events[i]);
                if (lp.Version != version || Stopped(controller)) return false;
            }
        return true;
    }

    /// <summary>Like a message with a required receiver: every live component of the object, each call guarded.</summary>
    private void Fire(AnimationEvent e)
    {
        var engine = Engine;
        // The flag is set before the call, so a receiver that throws still counts as having
        // received the event.
        _dispatch ??= c =>
        {
            var ev = _event!;
            if (!Engine.Dispatcher.HasMethod(c.GetType(), ev.Method)) return;
            _eventReceived = true;
            Engine.Dispatcher.TryCall(c, ev.Method, ev.Argument, out _);
        };
        _event = e;
        _eventReceived = false;
        var comps = SceneObject.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsAlive) engine.Lifecycle.Guard(c, "animation event", _dispatch);
        }
        if (!_eventReceived) engine.Dispatcher.ReportMissing(SceneObject, e.Method);
        _event = null;
    }

    /// <summary>
    /// Tries any-state transitions first, then those of the current state; the first that passes
    /// wins, so list order is priority. An any-state transition never re-enters the current state,
    /// or it could restart it each frame.
    /// </summary>
    private void TakeTransition(int l, AnimatorLayer layer, AnimatorLayerPlayback lp)
    {
        var cur = lp.Current;
        var st = layer.StateArray[cur.State];
        // Times in units of the state's length, so 1.5 is halfway through the second pass.
        double nt = cur.Time / st.UnitLength, prevNt = cur.PrevTime / st.UnitLength;
        var loop = st.Clip?.Loop ?? false;
        foreach (var t in layer.AnyStateTransitions)
            if (t.To != cur.State && Passes(t, nt, prevNt, loop)) { Take(l, t); return; }
        foreach (var t in layer.TransitionsFrom[cur.State])
            if (Passes(t, nt, prevNt, loop)) { Take(l, t); return; }
    }

    private bool Passes(AnimatorTransition t, double nt, double prevNt, bool loop)
    {
        if (t.HasExitTime)
        {
            // With exit time 0.75 in a loop, going from 1.6 to 1.8 passes (floor rises from 0 to
            // 1), but 1.8 to 1.9 waits. A source that does not loop passes on any frame from the
            // exit time on.
            if (nt < t.ExitTime) return false;
            // A looping source reaches the exit time once per loop; the transition waits for the next crossing.
            if (loop && Math.Floor(nt - t.ExitTime) <= Math.Floor(prevNt - t.ExitTime) && prevNt >= t.ExitTime) return false;
        }
        // All conditions must hold, and an empty list passes. Parameters of every type are
        // compared as floats, with nonzero meaning true.
        foreach (var c in t.ConditionArray)
        {
            var v = _params[c.Parameter];
            var ok = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Equals => v == c.Threshold,
                AnimatorConditionMode.NotEquals => v != c.Threshold,
                AnimatorConditionMode.Greater => v > c.Threshold,
                _ => v < c.Threshold,
            };
            if (!ok) return false;
        }
        return true;
    }

    /// <summary>
    /// Resets only the triggers this transition tested, and only once it is taken; a trigger stays
    /// set while its transition is still blocked.
    /// </summary>
    private void Take(int l, AnimatorTransition t)
    {
        foreach (var c in t.ConditionArray)
            if (_controller!.ParameterArray[c.Parameter].Type == AnimatorParameterType.Trigger) _params[c.Parameter] = 0f;
        Enter(l, t.To, t.Duration, 0d);
    }

    // ---- pose ----

    private void ApplyPose()
    {
        if (_controller == null || SceneObjectOrNull?.Engine is not { } engine) return;
        // Resolved on first use and kept until _bindings is null again.
        _bindings ??= engine.Animators.Resolve(SceneObject, _controller.BindingKeys);
        if (_applying > 0) { _poseAgain = true; return; }
        _applying++;
        try
        {
            // A binding may switch objects on whose code plays this animator again; settle a few rounds at most.
            for (var round = 0; round < 3; round++)
            {
                _poseAgain = false;
                Merge();
                for (var i = 0; i < _bindings.Length; i++)
                {
                    if (!_finalSet[i] || !_bindings[i].IsLive) continue;
                    // A failing binding is reported and the others still apply; only
                    // LoggedErrorException escapes.
                    try { _bindings[i].Apply(_final[i], _finalSprite[i]); }
                    catch (LoggedErrorException) { throw; }
                    catch (Exception ex) { engine.Lifecycle.ReportException(this, "animation curve", ex); }
                }
                if (!_poseAgain || _controller == null) break;
            }
        }
        finally { _applying--; }
    }

    /// <summary>
    /// Builds the final pose layer by layer; a later layer overwrites an earlier one only in the
    /// slots its own clips drive.
    /// </summary>
    private void Merge()
    {
        Array.Clear(_finalSet);
        var controller = _controller!;
        for (var l = 0; l < _layers.Length; l++)
        {
            var lp = _layers[l];
            var layer = controller.LayerArray[l];
            Array.Clear(_curSet);
            Sample(layer, lp.Current, _cur, _curSet, _curSprite);
            var fading = lp.Fading;
            if (fading) { Array.Clear(_fromSet); Sample(layer, lp.From, _from, _fromSet, _fromSprite); }
            var w = lp.FadeWeight;
            for (var i = 0; i < _final.Length; i++)
            {
                var inCur = _curSet[i];
                var inFrom = fading && _fromSet[i];
                if (!inCur && !inFrom) continue;
                // Blends only slots driven by both states: from 10 to 20 at weight 0.25 gives
                // 12.5. Discrete slots take the incoming value at once, and a slot driven by one
                // state alone gets that value unweighted.
                if (inCur && inFrom && !_bindings![i].IsDiscrete) _final[i] = _from[i] + (_cur[i] - _from[i]) * w;
                else if (inCur) { _final[i] = _cur[i]; _finalSprite[i] = _curSprite[i]; }
                else { _final[i] = _from[i]; _finalSprite[i] = _fromSprite[i]; }
                _finalSet[i] = true;
            }
        }
    }

    /// <summary>
    /// Evaluates a slot's clip into the given buffers, where map[i] is the binding slot of track i.
    /// A state without a clip sets no flags and so leaves its bindings untouched.
    /// </summary>
    private void Sample(AnimatorLayer layer, in StateSlot slot, float[] values, bool[] set, Sprite?[] sprites)
    {
        var clip = layer.StateArray[slot.State].Clip;
        if (clip == null) return;
        var t = clip.LocalTime(slot.Time);
        var map = _controller!.TrackBindings(clip);
        var tracks = clip.TrackArray;
        for (var i = 0; i < tracks.Length; i++)
        {
            var b = map[i];
            var track = tracks[i];
            if (track.Property == AnimatedProperty.Sprite) sprites[b] = track.EvaluateSprite(t);
            else values[b] = track.EvaluateFloat(t);
            set[b] = true;
        }
    }
}
