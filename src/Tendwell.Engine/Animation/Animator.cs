namespace Tendwell.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and the objects below it. Disabled, it pauses (no time,
/// no events). When its object is switched off, every layer returns to its default state at time 0 (parameters keep
/// their values); a Play made while the object is off is honoured when it comes back on.
/// </summary>
public sealed partial class Animator : Component
{
    private AnimatorController? _controller;
    private AnimatorBinding[]? _bindings;
    private AnimatorLayerPlayback[] _layers = [];
    private float[] _params = [];

    /// <summary>The state machine played; setting it resets states and parameters.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (_controller == value) return;
            _controller = value;
            _bindings = null;
            AllocateBuffers(value?.BindingKeys.Length ?? 0);
            _params = value == null ? [] : value.ParameterArray.Select(p => p.DefaultValue).ToArray();
            _layers = value == null ? [] : value.LayerArray.Select(_ => new AnimatorLayerPlayback()).ToArray();
            ResetStates();
            if (IsOn) ApplyPose();
        }
    }

    /// <summary>Multiplies the speed of every state and of cross-fades.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Number of layers of the controller (0 without one).</summary>
    public int LayerCount => _layers.Length;

    // ---- playing ----

    /// <summary>
    /// Plays a state. With the default <paramref name="normalizedTime"/> a state already playing (or being faded
    /// into) keeps its time; otherwise it starts at 0. With a value it jumps to that normalised time.
    /// The pose is applied at once.
    /// </summary>
    public void Play(string state, int layer = 0, float normalizedTime = float.NegativeInfinity)
    {
        var index = StateIndex(state, layer);
        var lp = _layers[layer];
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (lp.Current.State == index) return;
            Enter(layer, index, 0f, 0d);
        }
        else
        {
            var st = _controller!.LayerArray[layer].StateArray[index];
            Enter(layer, index, 0f, (float.IsFinite(normalizedTime) ? normalizedTime : 0f) * st.UnitLength);
        }
        if (IsOn) ApplyPose();
    }

    /// <summary>
    /// Fades from the current pose into a state, started at its beginning, over <paramref name="normalizedDuration"/>
    /// of the target state's length (0.25 of a 2 s clip fades for 0.5 s; a state without a clip counts as 1 s;
    /// 0 = switch). With the default <paramref name="layer"/> of -1 the fade happens on the first layer that holds
    /// the state.
    /// </summary>
    public void CrossFade(string state, float normalizedDuration, int layer = -1)
    {
        layer = LayerOf(state, layer);
        var index = StateIndex(state, layer);
        var length = (float)_controller!.LayerArray[layer].StateArray[index].UnitLength;
        Enter(layer, index, MathF.Max(0f, normalizedDuration) * length, 0d);
        if (IsOn) ApplyPose();
    }

    /// <summary>Like <see cref="CrossFade"/> with the fade given in seconds.</summary>
    public void CrossFadeInFixedTime(string state, float seconds, int layer = -1)
    {
        layer = LayerOf(state, layer);
        var index = StateIndex(state, layer);
        Enter(layer, index, MathF.Max(0f, seconds), 0d);
        if (IsOn) ApplyPose();
    }

    /// <summary>The layer given, or for -1 the first layer holding the state (0 when none does: the lookup then names it).</summary>
    private int LayerOf(string state, int layer)
    {
        if (layer >= 0 || _controller == null) return Math.Max(0, layer);
        for (var l = 0; l < _layers.Length; l++)
            if (_controller.LayerArray[l].IndexOf(state) >= 0) return l;
        return 0;
    }

    /// <summary>Re-resolves curve targets and returns every layer to its default state.</summary>
    public void Rebind()
    {
        _bindings = null;
        ResetStates();
        if (IsOn) ApplyPose();
    }

    public bool HasState(string name, int layer = 0) =>
        _controller != null && layer >= 0 && layer < _layers.Length && _controller.LayerArray[layer].IndexOf(name) >= 0;

    // ---- reading ----

    /// <summary>The state a layer is in; during a cross-fade, the state being faded into.</summary>
    public AnimatorStateInfo GetCurrentState(int layer = 0) => Info(Layer(layer).Current, layer);

    /// <summary>During a cross-fade, the state fading out; otherwise the same as <see cref="GetCurrentState"/>.</summary>
    public AnimatorStateInfo GetPreviousState(int layer = 0)
    {
        var lp = Layer(layer);
        return Info(lp.Fading ? lp.From : lp.Current, layer);
    }

    public bool IsInTransition(int layer = 0) => Layer(layer).Fading;

    /// <summary>Clips playing on a layer: 2 during a cross-fade between two clips, 1 otherwise, 0 for an empty state.</summary>
    public int ClipCount(int layer = 0)
    {
        var lp = Layer(layer);
        var states = _controller!.LayerArray[layer].StateArray;
        var n = states[lp.Current.State].Clip != null ? 1 : 0;
        if (lp.Fading && states[lp.From.State].Clip != null) n++;
        return n;
    }

    // ---- parameters ----

    public void SetBool(string name, bool value) => _params[Param(name, AnimatorParameterType.Bool)] = value ? 1f : 0f;
    public bool GetBool(string name) => _params[Param(name, AnimatorParameterType.Bool, AnimatorParameterType.Trigger)] != 0f;
    public void SetInteger(string name, int value) => _params[Param(name, AnimatorParameterType.Int)] = value;
    public int GetInteger(string name) => (int)_params[Param(name, AnimatorParameterType.Int)];
    public void SetFloat(string name, float value) => _params[Param(name, AnimatorParameterType.Float)] = value;
    public float GetFloat(string name) => _params[Param(name, AnimatorParameterType.Float)];
    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => _params[Param(name, AnimatorParameterType.Trigger)] = 1f;
    public void ResetTrigger(string name) => _params[Param(name, AnimatorParameterType.Trigger)] = 0f;

    // ---- engine hooks ----

    internal override void EngineSwitchedOn()
    {
        Engine.Animators.Register(this);
        ApplyPose();
    }

    internal override void EngineSwitchedOff()
    {
        SceneObjectOrNull?.Engine?.Animators.Unregister(this);
        if (SceneObjectOrNull is not { ActiveInHierarchy: true }) ResetStates();
    }

    // ---- helpers ----

    private string Where => $"{SceneObjectOrNull?.Path ?? "(detached)"} (Animator)";

    private AnimatorLayerPlayback Layer(int layer)
    {
        if (_controller == null) throw new InvalidOperationException($"{Where}: no controller");
        if (layer < 0 || layer >= _layers.Length) throw new ArgumentOutOfRangeException(nameof(layer), $"{Where}: no layer {layer}");
        return _layers[layer];
    }

    private int StateIndex(string state, int layer)
    {
        if (_controller == null) throw new ArgumentException($"{Where}: no state '{state}' (no controller)", nameof(state));
        Layer(layer);
        var index = _controller.LayerArray[layer].IndexOf(state);
        if (index < 0) throw new ArgumentException($"{Where}: no state '{state}' on layer {layer} of {_controller.Name}", nameof(state));
        return index;
    }

    private int Param(string name, AnimatorParameterType type, AnimatorParameterType? alsoAllowed = null)
    {
        var i = _controller?.ParameterIndex(name) ?? -1;
        if (i < 0) throw new ArgumentException($"{Where}: no parameter '{name}'", nameof(name));
        var actual = _controller!.ParameterArray[i].Type;
        if (actual != type && actual != alsoAllowed)
            throw new ArgumentException($"{Where}: parameter '{name}' is {actual}, not {type}", nameof(name));
        return i;
    }

    private AnimatorStateInfo Info(in StateSlot slot, int layer)
    {
        var st = _controller!.LayerArray[layer].StateArray[slot.State];
        return new AnimatorStateInfo(st.Name, (float)(slot.Time / st.UnitLength), st.Clip?.Length ?? 0f, st.Clip?.Loop ?? false);
    }
}
