namespace Tendwell.Engine;

/// <summary>Conditions, exit time and cross-fade duration of one transition.</summary>
public sealed class AnimatorTransitionBuilder
{
    internal readonly List<(string parameter, AnimatorConditionMode mode, float threshold)> Conditions = new();
    internal bool HasExitTime;
    internal float ExitTimeValue;
    internal float DurationValue;

    /// <summary>A bool parameter is true, or a trigger is set (the transition then consumes it).</summary>
    public AnimatorTransitionBuilder If(string parameter) => Add(parameter, AnimatorConditionMode.If, 0f);
    /// <summary>A bool parameter is false.</summary>
    public AnimatorTransitionBuilder IfNot(string parameter) => Add(parameter, AnimatorConditionMode.IfNot, 0f);
    /// <summary>An int parameter equals <paramref name="value"/>.</summary>
    public AnimatorTransitionBuilder Equal(string parameter, int value) => Add(parameter, AnimatorConditionMode.Equals, value);
    public AnimatorTransitionBuilder NotEqual(string parameter, int value) => Add(parameter, AnimatorConditionMode.NotEquals, value);
    /// <summary>An int or float parameter is above <paramref name="value"/>.</summary>
    public AnimatorTransitionBuilder Greater(string parameter, float value) => Add(parameter, AnimatorConditionMode.Greater, value);
    /// <summary>An int or float parameter is below <paramref name="value"/>.</summary>
    public AnimatorTransitionBuilder Less(string parameter, float value) => Add(parameter, AnimatorConditionMode.Less, value);

    /// <summary>Waits until the source state's normalised time reaches <paramref name="normalizedTime"/> (each loop for a looping clip).</summary>
    public AnimatorTransitionBuilder ExitTime(float normalizedTime) { HasExitTime = true; ExitTimeValue = normalizedTime; return this; }

    /// <summary>Cross-fade length in seconds; 0 switches at once.</summary>
    public AnimatorTransitionBuilder Duration(float seconds) { DurationValue = MathF.Max(0f, seconds); return this; }

    private AnimatorTransitionBuilder Add(string parameter, AnimatorConditionMode mode, float threshold)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        Conditions.Add((parameter, mode, threshold));
        return this;
    }
}
