namespace Tendwell.Engine;

/// <summary>The UI event system: raycast, pointer events, the selected object.</summary>
public sealed class UiSystem
{
    private readonly GameEngine _engine;
    internal UiSystem(GameEngine engine) => _engine = engine;

    /// <summary>The last UI object pressed.</summary>
    public SceneObject? Selected { get; set; }

    internal void ProcessPointer() { _ = _engine; }

    /// <summary>Draws the canvases by sorting order, after the world.</summary>
    internal void Render(IRenderer renderer) { }
}
