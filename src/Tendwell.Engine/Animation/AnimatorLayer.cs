namespace Tendwell.Engine;

/// <summary>One state machine of a controller. Later layers override the values earlier ones write.</summary>
public sealed class AnimatorLayer
{
    internal AnimatorLayer(string name, AnimatorState[] states, int defaultState, AnimatorTransition[] anyState, AnimatorTransition[][] fromState)
    {
        Name = name;
        StateArray = states;
        DefaultState = defaultState;
        AnyStateTransitions = anyState;
        TransitionsFrom = fromState;
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorState> States => StateArray;
    public int DefaultState { get; }

    internal AnimatorState[] StateArray { get; }
    internal AnimatorTransition[] AnyStateTransitions { get; }
    /// <summary>Transitions per source state index, in the order they were added.</summary>
    internal AnimatorTransition[][] TransitionsFrom { get; }

    /// <summary>Index of the state with this name, or -1.</summary>
    public int IndexOf(string state)
    {
        for (var i = 0; i < StateArray.Length; i++) if (StateArray[i].Name == state) return i;
        return -1;
    }
}
