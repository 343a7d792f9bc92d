/*
 * Supplies the box shape for the base collider, which calls BuildWorldShape from RefreshShape when
 * the size, offset or transform has changed and then derives the bounds from the points.
 */
using System.Numerics;

namespace Tendwell.Engine;

/// <summary>A box of <see cref="Size"/> centred on <see cref="Collider2D.Offset"/>, turned and scaled with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size { get => _size; set { if (_size != value) { _size = value; MarkShapeDirty(); } } }

    private protected override void BuildWorldShape(in Matrix4x4 world)
    {
        Kind = ShapeKind.Polygon;
        EnsurePoints(4);
        var h = _size * 0.5f;
        var o = Offset;
        // Corners run in order round the box, since the polygon tests join neighbouring points and
        // close the last to the first.
        WorldPoints[0] = Geometry2D.Apply(world, o + new Vector2(-h.X, -h.Y));
        WorldPoints[1] = Geometry2D.Apply(world, o + new Vector2(h.X, -h.Y));
        WorldPoints[2] = Geometry2D.Apply(world, o + new Vector2(h.X, h.Y));
        WorldPoints[3] = Geometry2D.Apply(world, o + new Vector2(-h.X, h.Y));
    }
}
