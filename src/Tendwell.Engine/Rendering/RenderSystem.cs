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
        // World sprites first, then the canvases on top.
        _engine.Ui.Render(renderer);
        renderer.EndFrame();
    }

    /// <summary>The camera tagged "MainCamera", else the first enabled camera; null when there is none.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in _engine.FindComponents<Camera>())
            {
                if (!c.Enabled) continue;
                if (c.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }
}
