namespace Tendwell.Engine;

/// <summary>Where a root canvas lives.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything; its world space is screen pixels (origin bottom-left).</summary>
    ScreenSpaceOverlay,

    /// <summary>
    /// Placed in the world in front of a camera at <see cref="Canvas.PlaneDistance"/>, filling its view: its world space is
    /// world units, it draws among the world's sprites by sorting layer, order and distance, and colliders under it are
    /// pressed and touched in the world. Without any camera it falls back to an overlay.
    /// </summary>
    ScreenSpaceCamera,
}
