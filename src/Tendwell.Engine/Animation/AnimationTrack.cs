namespace Tendwell.Engine;

/// <summary>
/// One curve of a clip: a target (path relative to the animator's object, "" for itself), a property, and keys
/// sorted by time. Float properties interpolate linearly; flags and sprites step at each key.
/// </summary>
public sealed class AnimationTrack
{
    internal AnimationTrack(string path, AnimatedProperty property, string? componentType, string? member,
        float[] times, float[] values, Sprite?[]? sprites)
    {
        Path = path;
        Property = property;
        ComponentType = componentType;
        Member = member;
        Times = times;
        Values = values;
        Sprites = sprites;
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }
    /// <summary>Type name of the component for <see cref="AnimatedProperty.ComponentEnabled"/> and <see cref="AnimatedProperty.ComponentFloat"/>.</summary>
    public string? ComponentType { get; }
    /// <summary>Property or field name for <see cref="AnimatedProperty.ComponentFloat"/>.</summary>
    public string? Member { get; }
    public IReadOnlyList<float> KeyTimes => Times;

    internal float[] Times { get; }
    /// <summary>Float values, or 0/1 for flags.</summary>
    internal float[] Values { get; }
    internal Sprite?[]? Sprites { get; }

    internal bool IsDiscrete => Property is AnimatedProperty.Sprite or AnimatedProperty.Active or AnimatedProperty.ComponentEnabled;

    internal BindingKey Key => new(Path, Property, ComponentType, Member);

    /// <summary>Index of the last key at or before <paramref name="t"/> (0 before the first).</summary>
    internal int KeyAtOrBefore(float t)
    {
        int lo = 0, hi = Times.Length - 1;
        if (t <= Times[0]) return 0;
        if (t >= Times[hi]) return hi;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (Times[mid] <= t) lo = mid; else hi = mid;
        }
        return lo;
    }

    internal float EvaluateFloat(float t)
    {
        var i = KeyAtOrBefore(t);
        if (IsDiscrete || i == Times.Length - 1 || t <= Times[i]) return Values[i];
        var span = Times[i + 1] - Times[i];
        var u = span <= 0f ? 1f : (t - Times[i]) / span;
        return Values[i] + (Values[i + 1] - Values[i]) * u;
    }

    internal Sprite? EvaluateSprite(float t) => Sprites![KeyAtOrBefore(t)];
}
