using SkiaSharp;
using Svg.Skia;

namespace Tendwell.Desktop;

/// <summary>Texture sizes: round up to a multiple of 16 pixels, at most 2048, so that small size changes reuse a raster.</summary>
public static class RasterBuckets
{
    public const int Step = 16;
    public const int Max = 2048;

    public static int Bucket(float pixels)
    {
        if (!(pixels > 0) || float.IsNaN(pixels)) return Step;
        var b = (int)MathF.Ceiling(MathF.Min(pixels, Max) / Step) * Step;
        return Math.Clamp(b, Step, Max);
    }
}
