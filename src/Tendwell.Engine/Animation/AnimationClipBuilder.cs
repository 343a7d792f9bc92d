using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// Fluent builder of an <see cref="AnimationClip"/>. Paths are relative to the animator's object ("" = itself,
/// "Panel/Icon" = a descendant); keys are (time in seconds, value) and may be given in any order.
/// </summary>
public sealed class AnimationClipBuilder
{
    private readonly string _name;
    private readonly float _length;
    private bool _loop;
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    internal AnimationClipBuilder(string name, float length)
    {
        if (!(length > 0f)) throw new ArgumentException($"clip '{name}': length must be above zero, was {length}", nameof(length));
        _name = name;
        _length = length;
    }

    /// <summary>Makes the clip wrap around at its end.</summary>
    public AnimationClipBuilder Loop(bool loop = true) { _loop = loop; return this; }

    /// <summary>A float curve of any non-component property.</summary>
    public AnimationClipBuilder Curve(string path, AnimatedProperty property, params (float time, float value)[] keys)
    {
        if (property is AnimatedProperty.ComponentEnabled or AnimatedProperty.ComponentFloat or AnimatedProperty.Sprite)
            throw new ArgumentException($"clip '{_name}': {property} needs its own builder method", nameof(property));
        return AddFloat(path, property, null, null, keys);
    }

    public AnimationClipBuilder PositionX(string path, params (float time, float value)[] keys) => AddFloat(path, AnimatedProperty.PositionX, null, null, keys);
    public AnimationClipBuilder PositionY(string path, params (float time, float value)[] keys) => AddFloat(path, AnimatedProperty.PositionY, null, null, keys);

    /// <summary>Curves for local position x, y and z.</summary>
    public AnimationClipBuilder Position(string path, params (float time, Vector3 value)[] keys) =>
        AddFloat(path, AnimatedProperty.PositionX, null, null, Pick(keys, v => v.X))
        .AddFloat(path, AnimatedProperty.PositionY, null, null, Pick(keys, v => v.Y))
        .AddFloat(path, AnimatedProperty.PositionZ, null, null, Pick(keys, v => v.Z));

    /// <summary>Curves for local scale x, y and z.</summary>
    public AnimationClipBuilder Scale(string path, params (float time, Vector3 value)[] keys) =>
        AddFloat(path, AnimatedProperty.ScaleX, null, null, Pick(keys, v => v.X))
        .AddFloat(path, AnimatedProperty.ScaleY, null, null, Pick(keys, v => v.Y))
        .AddFloat(path, AnimatedProperty.ScaleZ, null, null, Pick(keys, v => v.Z));

    /// <summary>Uniform local scale (x, y and z together).</summary>
    public AnimationClipBuilder Scale(string path, params (float time, float value)[] keys) =>
        Scale(path, keys.Select(k => (k.time, new Vector3(k.value))).ToArray());

    /// <summary>Local rotation about z in Euler degrees.</summary>
    public AnimationClipBuilder RotationZ(string path, params (float time, float degrees)[] keys) => AddFloat(path, AnimatedProperty.RotationZ, null, null, keys);

    /// <summary>All four colour channels of the object's paintable.</summary>
    public AnimationClipBuilder Color(string path, params (float time, Color value)[] keys) =>
        AddFloat(path, AnimatedProperty.ColorR, null, null, keys.Select(k => (k.time, k.value.R)).ToArray())
        .AddFloat(path, AnimatedProperty.ColorG, null, null, keys.Select(k => (k.time, k.value.G)).ToArray())
        .AddFloat(path, AnimatedProperty.ColorB, null, null, keys.Select(k => (k.time, k.value.B)).ToArray())
        .AddFloat(path, AnimatedProperty.ColorA, null, null, keys.Select(k => (k.time, k.value.A)).ToArray());

    /// <summary>Alpha of the object's paintable only.</summary>
    public AnimationClipBuilder Alpha(string path, params (float time, float value)[] keys) => AddFloat(path, AnimatedProperty.ColorA, null, null, keys);

    /// <summary>Picture of the object's paintable, stepping at each key.</summary>
    public AnimationClipBuilder Sprite(string path, params (float time, Sprite? sprite)[] keys)
    {
        var sorted = keys.OrderBy(k => k.time).ToArray();
        Check(path, AnimatedProperty.Sprite, sorted.Length);
        _tracks.Add(new AnimationTrack(path, AnimatedProperty.Sprite, null, null,
            sorted.Select(k => k.time).ToArray(), new float[sorted.Length], sorted.Select(k => k.sprite).ToArray()));
        return this;
    }

    /// <summary>The object's active flag, stepping at each key.</summary>
    public AnimationClipBuilder Active(string path, params (float time, bool active)[] keys) =>
        AddFloat(path, AnimatedProperty.Active, null, null, Flags(keys));

    /// <summary>Enabled flag of the first component whose type (or a base type) has this name.</summary>
    public AnimationClipBuilder Enabled(string path, string componentType, params (float time, bool enabled)[] keys) =>
        AddFloat(path, AnimatedProperty.ComponentEnabled, componentType, null, Flags(keys));

    /// <summary>A float property or field of a component found by type name ("CanvasGroup", "Alpha").</summary>
    public AnimationClipBuilder Float(string path, string componentType, string member, params (float time, float value)[] keys) =>
        AddFloat(path, AnimatedProperty.ComponentFloat, componentType, member, keys);

    /// <summary>Calls <paramref name="method"/> on every component of the animator's object when playback crosses <paramref name="time"/>.</summary>
    public AnimationClipBuilder Event(float time, string method, object? argument = null)
    {
        if (time < 0f || time > _length) throw new ArgumentException($"clip '{_name}': event '{method}' at {time} is outside 0..{_length}", nameof(time));
        _events.Add(new AnimationEvent(time, method, argument));
        return this;
    }

    public AnimationClip Build() =>
        new(_name, _length, _loop, _tracks.ToArray(), _events.OrderBy(e => e.Time).ToArray());

    private AnimationClipBuilder AddFloat(string path, AnimatedProperty property, string? type, string? member, (float time, float value)[] keys)
    {
        var sorted = keys.OrderBy(k => k.time).ToArray();
        Check(path, property, sorted.Length);
        _tracks.Add(new AnimationTrack(path, property, type, member,
            sorted.Select(k => k.time).ToArray(), sorted.Select(k => k.value).ToArray(), null));
        return this;
    }

    private void Check(string path, AnimatedProperty property, int keyCount)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (keyCount == 0) throw new ArgumentException($"clip '{_name}': curve {property} of '{path}' has no keys");
    }

    private static (float, float)[] Pick((float time, Vector3 value)[] keys, Func<Vector3, float> axis) =>
        keys.Select(k => (k.time, axis(k.value))).ToArray();

    private static (float, float)[] Flags((float time, bool on)[] keys) => keys.Select(k => (k.time, k.on ? 1f : 0f)).ToArray();
}
