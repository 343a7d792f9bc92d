/*
 * Copies a frame's pixels into a Skia bitmap, encodes that in memory, then creates or overwrites
 * the target file.
 */
using SkiaSharp;
using Svg.Skia;

namespace Tendwell.Desktop;

/// <summary>PNG encoding of captured frames.</summary>
public static class PngWriter
{
    /// <summary>Writes straight (not premultiplied) RGBA rows, top row first, as a PNG file.</summary>
    public static void Save(string path, int width, int height, byte[] rgba)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var span = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;
        // Source rows are packed, bitmap rows start rowBytes apart; a buffer too short throws
        // here, before the disk is touched.
        for (var y = 0; y < height; y++)
            rgba.AsSpan(y * width * 4, width * 4).CopyTo(span.Slice(y * rowBytes, width * 4));
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // The full path gives a bare file name the current directory as its parent.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var f = File.Create(path);
        data.SaveTo(f);
    }
}
