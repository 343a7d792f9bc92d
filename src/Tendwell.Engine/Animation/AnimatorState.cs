namespace Tendwell.Engine;

/// <summary>A state of a layer: a clip (or none), a speed and an optional float parameter multiplying it.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, float speed, int speedParameter)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        SpeedParameter = speedParameter;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; }
    public float Speed { get; }
    /// <summary>Index of the float parameter multiplying <see cref="Speed"/>, or -1.</summary>
    public int SpeedParameter { get; }

    /// <summary>Seconds of one normalised unit: the clip length, or 1 for an empty state.</summary>
    internal double UnitLength => Clip?.Length ?? 1d;

    public override string ToString() => Name;
}
