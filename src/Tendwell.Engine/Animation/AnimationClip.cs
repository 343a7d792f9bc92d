namespace Tendwell.Engine;

/// <summary>An authored animation: a length in seconds, a loop flag, curves and events. Built with <see cref="Create"/>.</summary>
public sealed class AnimationClip
{
    internal AnimationClip(string name, float length, bool loop, AnimationTrack[] tracks, AnimationEvent[] events)
    {
        Name = name;
        Length = length;
        Loop = loop;
        TrackArray = tracks;
        EventArray = events;
    }

    public string Name { get; }
    /// <summary>Seconds; always above zero.</summary>
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationTrack> Tracks => TrackArray;
    /// <summary>Events sorted by time (stable for equal times).</summary>
    public IReadOnlyList<AnimationEvent> Events => EventArray;

    internal AnimationTrack[] TrackArray { get; }
    internal AnimationEvent[] EventArray { get; }

    /// <summary>Starts a clip of <paramref name="length"/> seconds.</summary>
    public static AnimationClipBuilder Create(string name, float length) => new(name, length);

    /// <summary>The clip-local time for a state time: wrapped for a loop, clamped otherwise.</summary>
    internal float LocalTime(double time)
    {
        if (Loop)
        {
            var t = time % Length;
            if (t < 0) t += Length;
            return (float)t;
        }
        return (float)Math.Clamp(time, 0d, Length);
    }

    public override string ToString() => Name;
}
