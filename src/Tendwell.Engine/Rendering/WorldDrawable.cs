namespace Tendwell.Engine;

/// <summary>
/// A component the render system draws in the world pass (sprite renderers, particle systems). The sort keys are
/// refreshed once per frame before sorting, so the comparer only reads fields.
/// </summary>
public abstract class WorldDrawable : Component
{
    public string SortingLayerName { get; set; } = SortingLayers.DefaultName;
    public int SortingOrder { get; set; }

    internal int SortLayer;
    internal float SortZ;
    internal long Serial;
    /// <summary>Under a canvas: drawn with the canvas, not in the world pass (particle systems only).</summary>
    internal bool InCanvas;

    /// <summary>Draws through the frame's camera; returns the number of quads drawn.</summary>
    internal abstract int Draw(IRenderer renderer, in WorldView view);

    internal override void EngineSwitchedOn() => Engine.Rendering.Register(this);
    internal override void EngineSwitchedOff() => Engine.Rendering.Unregister(this);
}
