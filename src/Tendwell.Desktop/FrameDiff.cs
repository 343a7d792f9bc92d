using System.Numerics;
using System.Runtime.InteropServices;

namespace Tendwell.Desktop;

/// <summary>A rectangle of whole pixels, x0/y0 inside and x1/y1 outside, y down.</summary>
public readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    public static readonly PixelRect Empty = new(0, 0, 0, 0);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
    public int Width => Math.Max(0, X1 - X0);
    public int Height => Math.Max(0, Y1 - Y0);
    public long Area => (long)Width * Height;

    public PixelRect Union(PixelRect o) =>
        IsEmpty ? o : o.IsEmpty ? this : new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));

    public PixelRect Intersect(PixelRect o)
    {
        var r = new PixelRect(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));
        return r.IsEmpty ? Empty : r;
    }

    public bool Overlaps(PixelRect o) => !Intersect(o).IsEmpty;
}

/// <summary>
/// One quad as the renderer draws it into its frame: texture, premultiplied colour, the clip it is drawn in, corners
/// in frame pixels (y down; top-left, bottom-left, bottom-right, top-right) and their texture coordinates. Every
/// field is four bytes wide, so two quads are the same exactly when their bytes are.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct FrameQuad
{
    public uint Texture;
    /// <summary>Red, green, blue, alpha from the low byte up.</summary>
    public uint Rgba;
    /// <summary>What kind of texture it samples (the renderer counts the switches by kind).</summary>
    public int Kind;
    public PixelRect Clip;
    public Vector2 P0, P1, P2, P3;
    public Vector2 T0, T1, T2, T3;

    /// <summary>The pixels the quad can touch: its corners' box, a pixel wider for filtering, within its clip.</summary>
    public readonly PixelRect Bounds
    {
        get
        {
            var lo = Vector2.Min(Vector2.Min(P0, P1), Vector2.Min(P2, P3));
            var hi = Vector2.Max(Vector2.Max(P0, P1), Vector2.Max(P2, P3));
            // A corner far out or not a number: the whole clip (never a pixel too few).
            if (!float.IsFinite(lo.X + lo.Y + hi.X + hi.Y) || MathF.Abs(lo.X) > 1e7f || MathF.Abs(lo.Y) > 1e7f || MathF.Abs(hi.X) > 1e7f || MathF.Abs(hi.Y) > 1e7f)
                return Clip;
            return new PixelRect((int)MathF.Floor(lo.X) - 1, (int)MathF.Floor(lo.Y) - 1, (int)MathF.Ceiling(hi.X) + 1, (int)MathF.Ceiling(hi.Y) + 1).Intersect(Clip);
        }
    }

    public static bool Same(in FrameQuad a, in FrameQuad b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<FrameQuad>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<FrameQuad>(in b)));
}

/// <summary>
/// Where two frames of quads differ: a pixel that neither frame's differing quads can touch is covered by the same
/// quads in the same order in both, so it keeps its colour. Quads are compared in draw order; one put in or taken
/// out marks every quad after it.
/// </summary>
public static class FrameDiff
{
    public static PixelRect Changed(ReadOnlySpan<FrameQuad> before, ReadOnlySpan<FrameQuad> now)
    {
        var changed = PixelRect.Empty;
        var common = Math.Min(before.Length, now.Length);
        for (var i = 0; i < common; i++)
        {
            if (FrameQuad.Same(before[i], now[i])) continue;
            changed = changed.Union(before[i].Bounds).Union(now[i].Bounds);
        }
        for (var i = common; i < before.Length; i++) changed = changed.Union(before[i].Bounds);
        for (var i = common; i < now.Length; i++) changed = changed.Union(now[i].Bounds);
        return changed;
    }
}
