namespace Tendwell.Engine;

/// <summary>States and transitions of one layer. The first state added is the default unless told otherwise.</summary>
public sealed class AnimatorLayerBuilder
{
    internal readonly string Name;
    internal readonly List<(string name, AnimationClip? clip, float speed, string? speedParameter)> States = new();
    internal readonly List<(string? from, string? to, AnimatorTransitionBuilder t)> Transitions = new();
    internal string? Default;

    internal AnimatorLayerBuilder(string name) => Name = name;

    /// <summary>Adds a state; <paramref name="clip"/> null makes an empty state.</summary>
    public AnimatorLayerBuilder State(string name, AnimationClip? clip, float speed = 1f, string? speedParameter = null)
    {
        if (States.Any(s => s.name == name)) throw new ArgumentException($"layer '{Name}': state '{name}' added twice", nameof(name));
        States.Add((name, clip, speed, speedParameter));
        return this;
    }

    public AnimatorLayerBuilder DefaultState(string name) { Default = name; return this; }

    /// <summary>A transition from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public AnimatorLayerBuilder Transition(string from, string to, Action<AnimatorTransitionBuilder> configure) =>
        AddTransition(from, to, configure);

    /// <summary>A transition taken from whichever state is playing (never into the state already playing).</summary>
    public AnimatorLayerBuilder FromAnyState(string to, Action<AnimatorTransitionBuilder> configure) =>
        AddTransition(null, to, configure);

    /// <summary>A transition back to the layer's default state.</summary>
    public AnimatorLayerBuilder ToExit(string from, Action<AnimatorTransitionBuilder> configure) =>
        AddTransition(from, null, configure);

    private AnimatorLayerBuilder AddTransition(string? from, string? to, Action<AnimatorTransitionBuilder> configure)
    {
        var t = new AnimatorTransitionBuilder();
        configure(t);
        Transitions.Add((from, to, t));
        return this;
    }
}
