using SkiaSharp;
using Svg.Skia;

namespace Tendwell.Desktop;

/// <summary>A rasterised picture: premultiplied RGBA8, top row first.</summary>
public sealed record Raster(int Width, int Height, byte[] Rgba);
