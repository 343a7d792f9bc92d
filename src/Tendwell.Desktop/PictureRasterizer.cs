using SkiaSharp;

namespace Tendwell.Desktop;

/// <summary>
/// Draws pictures up to a set size on one canvas it keeps, and hands back their pixels packed row after row in a
/// buffer it keeps: rasterising a picture at a new size allocates nothing.
/// </summary>
public sealed class PictureRasterizer : IDisposable
{
    private readonly int _max;
    private readonly SKBitmap _bitmap;
    private readonly SKCanvas _canvas;
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly byte[] _packed;

    public PictureRasterizer(int maxSize)
    {
        _max = maxSize;
        _bitmap = new SKBitmap(new SKImageInfo(maxSize, maxSize, SKColorType.Rgba8888, SKAlphaType.Premul));
        _canvas = new SKCanvas(_bitmap);
        _packed = new byte[maxSize * maxSize * 4];
    }

    /// <summary>
    /// The picture stretched into width × height pixels (at most the size given), premultiplied RGBA, top row first;
    /// the same pixels <see cref="SvgPicture.Rasterize(int, int)"/> gives. Valid until the next call.
    /// </summary>
    public ReadOnlySpan<byte> Draw(SvgPicture picture, int width, int height)
    {
        if (width < 1 || height < 1 || width > _max || height > _max)
            throw new ArgumentOutOfRangeException(nameof(width), $"{width} × {height} is not within 1 to {_max}");
        // The clip keeps the clear and the drawing within the picture's corner of the kept canvas.
        _canvas.Save();
        _canvas.ClipRect(new SKRect(0, 0, width, height), SKClipOperation.Intersect, false);
        picture.DrawOn(_canvas, width, height, _paint);
        _canvas.Restore();
        var pixels = _bitmap.GetPixelSpan();
        var stride = _bitmap.RowBytes;
        var row = width * 4;
        for (var y = 0; y < height; y++)
            pixels.Slice(y * stride, row).CopyTo(_packed.AsSpan(y * row, row));
        return _packed.AsSpan(0, height * row);
    }

    public void Dispose()
    {
        _canvas.Dispose();
        _paint.Dispose();
        _bitmap.Dispose();
    }
}
