using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// A simple polygon (convex or concave, either winding) through <see cref="Points"/>, shifted by
/// <see cref="Collider2D.Offset"/>. Fewer than three points give no shape. The points are copied when set: to change them,
/// assign a new list.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set { _points = value.ToArray(); MarkShapeDirty(); }
    }

    private protected override void BuildWorldShape(in Matrix4x4 world)
    {
        Kind = ShapeKind.Polygon;
        var n = _points.Length < 3 ? 0 : _points.Length;
        EnsurePoints(n);
        var o = Offset;
        for (var i = 0; i < n; i++) WorldPoints[i] = Geometry2D.Apply(world, o + _points[i]);
    }
}
