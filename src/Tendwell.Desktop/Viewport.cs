using System.Numerics;

namespace Tendwell.Desktop;

/// <summary>The game's viewport inside the window: pixels from the window's top-left corner.</summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height);
