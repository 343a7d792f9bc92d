namespace Tendwell.Engine;

/// <summary>An RGBA8 picture, top row first.</summary>
public sealed record FrameImage(int Width, int Height, byte[] Rgba);
