using System.Numerics;

namespace Tendwell.Desktop;

/// <summary>
/// The game's viewport inside the window: pixels from the window's top-left corner. <see cref="Below"/> and
/// <see cref="Above"/> rows of it are a reserved strip (the banner's); the game area is the rest.
/// </summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height, int Below = 0, int Above = 0)
{
    /// <summary>The height of the game area: the viewport without the strip.</summary>
    public int GameHeight => Math.Max(1, Height - Below - Above);
}
