using System.Numerics;

namespace Tendwell.Engine;

/// <summary>The camera of one frame as a world-to-screen matrix and the screen bounds used for culling.</summary>
internal readonly struct WorldView(Matrix3x2 worldToScreen, float pixelsPerUnit, float width, float height)
{
    public readonly Matrix3x2 WorldToScreen = worldToScreen;
    public readonly float PixelsPerUnit = pixelsPerUnit;
    public readonly float Width = width;
    public readonly float Height = height;

    public static WorldView From(Camera camera, ScreenInfo screen)
    {
        var ppu = screen.Height / (2f * camera.OrthographicSize);
        var c = camera.Transform.Position;
        var m = new Matrix3x2(ppu, 0, 0, ppu, -c.X * ppu + screen.Width / 2f, -c.Y * ppu + screen.Height / 2f);
        return new WorldView(m, ppu, screen.Width, screen.Height);
    }

    /// <summary>Whether the unit square mapped by <paramref name="m"/> touches the screen.</summary>
    public bool IsVisible(in Matrix3x2 m)
    {
        var p0 = m.Translation;
        var ex = new Vector2(m.M11, m.M12);
        var ey = new Vector2(m.M21, m.M22);
        var p1 = p0 + ex; var p2 = p0 + ey; var p3 = p1 + ey;
        var minX = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X));
        var maxX = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X));
        var minY = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y));
        var maxY = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
        return maxX > 0 && minX < Width && maxY > 0 && minY < Height;
    }

    /// <summary>The 2D part of a world matrix (row vectors, as System.Numerics uses).</summary>
    public static Matrix3x2 Flatten(in Matrix4x4 w) => new(w.M11, w.M12, w.M21, w.M22, w.M41, w.M42);
}
