/*
 * Collects parameters and layers by name, then turns them into an AnimatorController that refers
 * to everything by array index. Parameters are checked for duplicates as they are added, but names
 * used by states and transitions are looked up only in Build, which is why parameters may follow
 * the layers that use them. Build passes each layer to BuildLayer, which resolves its states first
 * and its transitions second.
 */
namespace Tendwell.Engine;

/// <summary>Fluent builder of an <see cref="AnimatorController"/>: parameters first or last, then layers.</summary>
public sealed class AnimatorControllerBuilder
{
    private readonly string _name;
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorLayerBuilder> _layers = new();

    internal AnimatorControllerBuilder(string name) => _name = name;

    public AnimatorControllerBuilder Bool(string name, bool value = false) => Param(name, AnimatorParameterType.Bool, value ? 1f : 0f);
    /// <summary>
    /// All parameter kinds are stored as float, so an int beyond 16,777,216 may be rounded:
    /// 16,777,217 becomes 16,777,216.
    /// </summary>
    public AnimatorControllerBuilder Int(string name, int value = 0) => Param(name, AnimatorParameterType.Int, value);
    public AnimatorControllerBuilder Float(string name, float value = 0f) => Param(name, AnimatorParameterType.Float, value);
    public AnimatorControllerBuilder Trigger(string name) => Param(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>Adds a layer; layer 0 is the first one added.</summary>
    public AnimatorControllerBuilder Layer(string name, Action<AnimatorLayerBuilder> configure)
    {
        var l = new AnimatorLayerBuilder(name);
        // Runs at once, before the layer is added, so a callback that throws leaves no
        // half-configured layer behind.
        configure(l);
        _layers.Add(l);
        return this;
    }

    /// <summary>Checks every name and builds the controller; a wrong name throws an <see cref="ArgumentException"/> naming it.</summary>
    public AnimatorController Build()
    {
        if (_layers.Count == 0) throw new ArgumentException($"controller '{_name}' has no layer");
        var parameters = _parameters.ToArray();
        var index = new Dictionary<string, int>();
        // Maps each name to its position in the array; conditions and speed parameters keep that
        // position, so the array order must not change afterwards.
        for (var i = 0; i < parameters.Length; i++) index[parameters[i].Name] = i;
        var layers = _layers.Select(l => BuildLayer(l, parameters, index)).ToArray();
        return new AnimatorController(_name, parameters, layers);
    }

    private AnimatorLayer BuildLayer(AnimatorLayerBuilder l, AnimatorParameter[] parameters, Dictionary<string, int> index)
    {
        if (l.States.Count == 0) throw new ArgumentException($"controller '{_name}': layer '{l.Name}' has no state");
        // A speed parameter must be a Float; -1 records that the state has none.
        var states = l.States.Select(s => new AnimatorState(s.name, s.clip, s.speed,
            s.speedParameter == null ? -1 : Parameter(s.speedParameter, index, parameters, AnimatorParameterType.Float))).ToArray();
        int StateIndex(string name)
        {
            // The first match is the only one, because AnimatorLayerBuilder.State rejects a
            // repeated name.
            for (var i = 0; i < states.Length; i++) if (states[i].Name == name) return i;
            throw new ArgumentException($"controller '{_name}': layer '{l.Name}' has no state '{name}'");
        }
        var defaultState = l.Default == null ? 0 : StateIndex(l.Default);
        var any = new List<AnimatorTransition>();
        // One list per state, at the state's own index, so a state without outgoing transitions
        // still gets an empty array.
        var from = states.Select(_ => new List<AnimatorTransition>()).ToArray();
        foreach (var (f, to, t) in l.Transitions)
        {
            var conditions = t.Conditions.Select(c => Condition(c.parameter, c.mode, c.threshold, index, parameters)).ToArray();
            // With neither a condition nor an exit time, nothing would say when to take the
            // transition, so it is refused here.
            if (conditions.Length == 0 && !t.HasExitTime)
                throw new ArgumentException($"controller '{_name}': transition {f ?? "any state"} -> {to ?? "exit"} has neither a condition nor an exit time");
            // A null source becomes -1 (any state) and a null target becomes the default state.
            // With default index 2, ToExit from state 0 is stored as 0 -> 2.
            var tr = new AnimatorTransition(f == null ? -1 : StateIndex(f), to == null ? defaultState : StateIndex(to),
                conditions, t.HasExitTime, t.ExitTimeValue, t.DurationValue);
            if (f == null) any.Add(tr); else from[tr.From].Add(tr);
        }
        return new AnimatorLayer(l.Name, states, defaultState, any.ToArray(), from.Select(x => x.ToArray()).ToArray());
    }

    private AnimatorCondition Condition(string name, AnimatorConditionMode mode, float threshold, Dictionary<string, int> index, AnimatorParameter[] parameters)
    {
        // No type is demanded yet, since which types are allowed depends on the mode tested below.
        var i = Parameter(name, index, parameters, null);
        var type = parameters[i].Type;
        // IfNot refuses triggers, equality tests take only Int, and the last arm covers Greater
        // and Less. For example, Greater on a Bool gives false and throws.
        var fits = mode switch
        {
            AnimatorConditionMode.If => type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger,
            AnimatorConditionMode.IfNot => type is AnimatorParameterType.Bool,
            AnimatorConditionMode.Equals or AnimatorConditionMode.NotEquals => type is AnimatorParameterType.Int,
            _ => type is AnimatorParameterType.Int or AnimatorParameterType.Float,
        };
        if (!fits) throw new ArgumentException($"controller '{_name}': condition {mode} does not fit {type} parameter '{name}'");
        return new AnimatorCondition(i, mode, threshold);
    }

    private int Parameter(string name, Dictionary<string, int> index, AnimatorParameter[] parameters, AnimatorParameterType? need)
    {
        if (!index.TryGetValue(name, out var i)) throw new ArgumentException($"controller '{_name}' has no parameter '{name}'");
        if (need is { } n && parameters[i].Type != n) throw new ArgumentException($"controller '{_name}': parameter '{name}' is {parameters[i].Type}, not {n}");
        return i;
    }

    private AnimatorControllerBuilder Param(string name, AnimatorParameterType type, float value)
    {
        // Refused at once, because the name lookup in Build would keep only the later of two equal
        // names.
        if (_parameters.Any(p => p.Name == name)) throw new ArgumentException($"controller '{_name}': parameter '{name}' added twice", nameof(name));
        _parameters.Add(new AnimatorParameter(name, type, value));
        return this;
    }
}
