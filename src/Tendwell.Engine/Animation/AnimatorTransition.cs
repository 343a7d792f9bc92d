namespace Tendwell.Engine;

/// <summary>
/// A way out of a state (or of any state): it is taken when all its conditions hold and, with an exit time, once
/// the source's normalised time reaches <see cref="ExitTime"/>. <see cref="Duration"/> seconds of cross-fade.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(int from, int to, AnimatorCondition[] conditions, bool hasExitTime, float exitTime, float duration)
    {
        From = from;
        To = to;
        ConditionArray = conditions;
        HasExitTime = hasExitTime;
        ExitTime = exitTime;
        Duration = duration;
    }

    /// <summary>Index of the source state, or -1 for any state.</summary>
    public int From { get; }
    /// <summary>Index of the destination state.</summary>
    public int To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => ConditionArray;
    internal AnimatorCondition[] ConditionArray { get; }
    public bool HasExitTime { get; }
    public float ExitTime { get; }
    public float Duration { get; }
}
