using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// A circle of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>. Under a non-uniform scale it stays a circle whose
/// radius follows the larger of the x and y scales.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius { get => _radius; set { if (_radius != value) { _radius = MathF.Max(0f, value); MarkShapeDirty(); } } }

    private protected override void BuildWorldShape(in Matrix4x4 world)
    {
        Kind = ShapeKind.Circle;
        WorldPointCount = 0;
        WorldCenter = Geometry2D.Apply(world, Offset);
        var sx = MathF.Sqrt(world.M11 * world.M11 + world.M12 * world.M12);
        var sy = MathF.Sqrt(world.M21 * world.M21 + world.M22 * world.M22);
        WorldRadius = _radius * MathF.Max(sx, sy);
    }
}
