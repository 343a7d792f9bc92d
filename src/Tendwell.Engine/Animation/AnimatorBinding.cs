/*
 * Links what a curve targets to the object that receives its values. A BindingKey compares by
 * value, so equal keys from several clips can share one slot of a controller.
 * AnimatorSystem.Resolve makes one binding per key and fills its fields, setting Object only when
 * the whole target was found. Apply uses those fields without null checks, so IsLive must be true
 * before it is called.
 */
using System.Numerics;

namespace Tendwell.Engine;

/// <summary>What a curve targets, independent of which animator plays it.</summary>
internal readonly record struct BindingKey(string Path, AnimatedProperty Property, string? ComponentType, string? Member);

/// <summary>A curve target resolved on one animator's hierarchy; writes a sampled value to it.</summary>
internal sealed class AnimatorBinding
{
    public AnimatorBinding(BindingKey key) => Key = key;

    public BindingKey Key { get; }
    public SceneObject? Object;
    public IPaintable? Paintable;
    public Component? Component;
    public Action<object, float>? Setter;

    /// <summary>Resolved and its target still alive.</summary>
    public bool IsLive => Object is { IsAlive: true } && (Component == null || Component.IsAlive);

    /// <summary>
    /// These have no in-between values: a sprite is a reference, and Apply turns the other two into
    /// on or off.
    /// </summary>
    public bool IsDiscrete => Key.Property is AnimatedProperty.Sprite or AnimatedProperty.Active or AnimatedProperty.ComponentEnabled;

    public void Apply(float value, Sprite? sprite)
    {
        var o = Object!;
        var t = o.Transform;
        switch (Key.Property)
        {
            // Reads the whole vector, changes one axis and writes it back, so separate X, Y and Z
            // curves keep each other's values.
            case AnimatedProperty.PositionX: { var p = t.LocalPosition; p.X = value; t.LocalPosition = p; break; }
            case AnimatedProperty.PositionY: { var p = t.LocalPosition; p.Y = value; t.LocalPosition = p; break; }
            case AnimatedProperty.PositionZ: { var p = t.LocalPosition; p.Z = value; t.LocalPosition = p; break; }
            case AnimatedProperty.ScaleX: { var s = t.LocalScale; s.X = value; t.LocalScale = s; break; }
            case AnimatedProperty.ScaleY: { var s = t.LocalScale; s.Y = value; t.LocalScale = s; break; }
            case AnimatedProperty.ScaleZ: { var s = t.LocalScale; s.Z = value; t.LocalScale = s; break; }
            case AnimatedProperty.RotationZ:
            {
                var e = t.LocalEulerAngles;
                // The comparison uses the Angle360 form, but the value is assigned as sampled; X
                // and Y are carried over.
                if (e.Z != MathX.Angle360(value)) t.LocalEulerAngles = new Vector3(e.X, e.Y, value);
                break;
            }
            // Writes only when the channel differs, so a curve holding its value does not run the
            // Color setter again.
            case AnimatedProperty.ColorR: { var c = Paintable!.Color; if (c.R != value) Paintable.Color = c with { R = value }; break; }
            case AnimatedProperty.ColorG: { var c = Paintable!.Color; if (c.G != value) Paintable.Color = c with { G = value }; break; }
            case AnimatedProperty.ColorB: { var c = Paintable!.Color; if (c.B != value) Paintable.Color = c with { B = value }; break; }
            case AnimatedProperty.ColorA: { var c = Paintable!.Color; if (c.A != value) Paintable.Color = c with { A = value }; break; }
            case AnimatedProperty.Sprite: if (Paintable!.Sprite != sprite) Paintable.Sprite = sprite; break;
            // Switches at one half: 0.49 turns the object off, 0.5 turns it on.
            case AnimatedProperty.Active: o.SetActive(value >= 0.5f); break;
            case AnimatedProperty.ComponentEnabled: Component!.Enabled = value >= 0.5f; break;
            case AnimatedProperty.ComponentFloat: Setter!(Component!, value); break;
        }
    }
}
