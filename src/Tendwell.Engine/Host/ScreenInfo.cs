namespace Tendwell.Engine;

/// <summary>Screen facts of the host's viewport.</summary>
public readonly record struct ScreenInfo(int Width, int Height, float Dpi, Rect SafeArea);
