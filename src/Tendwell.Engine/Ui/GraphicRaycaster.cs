namespace Tendwell.Engine;

/// <summary>Lets the pointer hit the graphics of its canvas; switched off, the canvas takes no touches.</summary>
public sealed class GraphicRaycaster : Component
{
    /// <summary>
    /// When set, a press that hits a graphic of this canvas is not also a press on a collider drawn under that graphic
    /// (see <see cref="Physics2DWorld"/>). Off by default: screens built before it let presses through their
    /// transparent panels to the world objects shown beneath.
    /// </summary>
    public bool BlocksWorldPresses { get; set; }
}
