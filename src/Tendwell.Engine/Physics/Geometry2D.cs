using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// Exact overlap tests for circles and simple polygons (convex or not, either winding). Touching counts as
/// overlapping. Polygons are given as the first <c>n</c> points of an array, closed implicitly.
/// </summary>
internal static class Geometry2D
{
    private const float Eps = 1e-6f;

    /// <summary>The point <paramref name="p"/> (z = 0 plane) through a world matrix, kept in x/y.</summary>
    public static Vector2 Apply(in Matrix4x4 m, Vector2 p) =>
        new(p.X * m.M11 + p.Y * m.M21 + m.M41, p.X * m.M12 + p.Y * m.M22 + m.M42);

    public static float DistanceSqToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        var t = len <= 0f ? 0f : MathX.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    /// <summary>Inside or on the boundary of the polygon (even-odd rule).</summary>
    public static bool PointInPolygon(Vector2 p, Vector2[] pts, int n)
    {
        if (n < 3) return false;
        var inside = false;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            var a = pts[i]; var b = pts[j];
            if (DistanceSqToSegment(p, a, b) <= Eps * Eps) return true;
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) - Eps && p.X <= MathF.Max(a.X, b.X) + Eps &&
        p.Y >= MathF.Min(a.Y, b.Y) - Eps && p.Y <= MathF.Max(a.Y, b.Y) + Eps;

    /// <summary>Segments ab and cd meet (touching and collinear overlap included).</summary>
    public static bool SegmentsIntersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var d1 = Cross(c, d, a); var d2 = Cross(c, d, b);
        var d3 = Cross(a, b, c); var d4 = Cross(a, b, d);
        if (((d1 > Eps && d2 < -Eps) || (d1 < -Eps && d2 > Eps)) && ((d3 > Eps && d4 < -Eps) || (d3 < -Eps && d4 > Eps))) return true;
        if (MathF.Abs(d1) <= Eps && OnSegment(c, d, a)) return true;
        if (MathF.Abs(d2) <= Eps && OnSegment(c, d, b)) return true;
        if (MathF.Abs(d3) <= Eps && OnSegment(a, b, c)) return true;
        if (MathF.Abs(d4) <= Eps && OnSegment(a, b, d)) return true;
        return false;
    }

    public static bool CircleCircle(Vector2 c1, float r1, Vector2 c2, float r2)
    {
        var r = r1 + r2;
        return Vector2.DistanceSquared(c1, c2) <= r * r;
    }

    public static bool CirclePolygon(Vector2 c, float r, Vector2[] pts, int n)
    {
        if (n < 3) return false;
        if (PointInPolygon(c, pts, n)) return true;
        var r2 = r * r;
        for (int i = 0, j = n - 1; i < n; j = i++)
            if (DistanceSqToSegment(c, pts[j], pts[i]) <= r2) return true;
        return false;
    }

    public static bool PolygonPolygon(Vector2[] a, int na, Vector2[] b, int nb)
    {
        if (na < 3 || nb < 3) return false;
        for (int i = 0, j = na - 1; i < na; j = i++)
            for (int k = 0, l = nb - 1; k < nb; l = k++)
                if (SegmentsIntersect(a[j], a[i], b[l], b[k])) return true;
        // No edges cross: either disjoint or one holds the other entirely.
        return PointInPolygon(a[0], b, nb) || PointInPolygon(b[0], a, na);
    }

    /// <summary>The four corners of a box of <paramref name="size"/> around <paramref name="center"/>, turned by degrees.</summary>
    public static void BoxCorners(Vector2 center, Vector2 size, float angleDegrees, Vector2[] into)
    {
        var h = size * 0.5f;
        var rad = angleDegrees * MathX.Deg2Rad;
        var cos = MathF.Cos(rad); var sin = MathF.Sin(rad);
        Span<Vector2> local = stackalloc Vector2[] { new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y) };
        for (var i = 0; i < 4; i++)
            into[i] = center + new Vector2(local[i].X * cos - local[i].Y * sin, local[i].X * sin + local[i].Y * cos);
    }
}
