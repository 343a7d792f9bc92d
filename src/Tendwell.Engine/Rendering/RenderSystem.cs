namespace Tendwell.Engine;

/// <summary>Draws the live scenes: world sprites through the camera, then canvases by sorting order.</summary>
public sealed class RenderSystem
{
    private readonly GameEngine _engine;
    internal RenderSystem(GameEngine engine) => _engine = engine;

    public Color ClearColor { get; set; } = new(0.95f, 0.95f, 0.97f);

    internal void Render(IRenderer renderer)
    {
        var s = _engine.Screen;
        renderer.BeginFrame(s.Width, s.Height, ClearColor);
        renderer.EndFrame();
    }
}
