using SkiaSharp;
using Svg.Skia;

namespace Tendwell.Desktop;

/// <summary>A parsed SVG, ready to rasterise at any pixel size.</summary>
public sealed class SvgPicture : IDisposable
{
    private readonly SKSvg _svg;

    private SvgPicture(SKSvg svg, SKPicture picture)
    {
        _svg = svg;
        Picture = picture;
        var r = picture.CullRect;
        Bounds = r;
    }

    internal SKPicture Picture { get; }
    /// <summary>The picture's rectangle in SVG units (its view box or width/height).</summary>
    public SKRect Bounds { get; }
    public float UnitWidth => Bounds.Width;
    public float UnitHeight => Bounds.Height;

    /// <summary>Parses SVG text; null when it is not a drawable SVG.</summary>
    public static SvgPicture? Parse(string svgText, out string? error)
    {
        error = null;
        if (!DeclaresSize(svgText)) { error = "SVG has no size (width and height, or viewBox, on its root)"; return null; }
        try
        {
            var svg = new SKSvg();
            var pic = svg.FromSvg(svgText);
            if (pic == null) { svg.Dispose(); error = "not an SVG picture"; return null; }
            if (pic.CullRect.Width <= 0 || pic.CullRect.Height <= 0) { svg.Dispose(); error = "SVG has no size (width/height or viewBox)"; return null; }
            return new SvgPicture(svg, pic);
        }
        catch (Exception e)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>True when the root svg element has a viewBox, or both width and height.</summary>
    public static bool DeclaresSize(string svgText)
    {
        var m = System.Text.RegularExpressions.Regex.Match(svgText, @"<svg\b[^>]*>", System.Text.RegularExpressions.RegexOptions.IgnoreCase);
        if (!m.Success) return false;
        var tag = m.Value;
        bool Has(string attr) => System.Text.RegularExpressions.Regex.IsMatch(tag, @"\s" + attr + @"\s*=");
        return Has("viewBox") || (Has("width") && Has("height"));
    }

    /// <summary>Draws the whole picture stretched into width × height pixels (premultiplied RGBA, top row first).</summary>
    public Raster Rasterize(int width, int height)
    {
        Raster? result = null;
        Rasterize(width, height, (pixels, w, h) => result = new Raster(w, h, pixels.ToArray()));
        return result!;
    }

    /// <summary>The pixels of a raster, rows packed, valid only during the call.</summary>
    public delegate void PixelsHandler(ReadOnlySpan<byte> rgba, int width, int height);

    /// <summary>
    /// Rasterises as <see cref="Rasterize(int, int)"/> and hands the pixels over where Skia drew them, with no managed
    /// copy: a session's pictures leave no large arrays behind.
    /// </summary>
    public void Rasterize(int width, int height, PixelsHandler use)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info, width * 4);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true })
            DrawOn(canvas, width, height, paint);
        use(bitmap.GetPixelSpan()[..(width * height * 4)], width, height);
    }

    /// <summary>Clears the canvas and draws the whole picture stretched into its top-left width × height pixels.</summary>
    internal void DrawOn(SKCanvas canvas, int width, int height, SKPaint paint)
    {
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / Bounds.Width, height / Bounds.Height);
        canvas.Translate(-Bounds.Left, -Bounds.Top);
        canvas.DrawPicture(Picture, paint);
        canvas.Flush();
    }

    public void Dispose() => _svg.Dispose();
}
