using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// The state of the pointer as UI receivers see it. One instance is reused from frame to frame: copy what you
/// need to keep. Positions are screen pixels, origin bottom-left.
/// </summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }
    /// <summary>Pointer movement since the last frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The object that received the press (a down or click receiver), null after a drag took over.</summary>
    public SceneObject? PointerPress { get; internal set; }
    /// <summary>The object hit when the press began.</summary>
    public SceneObject? PressRaycast { get; internal set; }
    /// <summary>The drag receiver of this press (it may not be dragging yet).</summary>
    public SceneObject? PointerDrag { get; internal set; }
    /// <summary>The object the pointer is over (entered).</summary>
    public SceneObject? PointerEnter { get; internal set; }
    /// <summary>The topmost graphic's object under the pointer this frame.</summary>
    public SceneObject? RaycastHit { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>A release now would still click.</summary>
    public bool EligibleForClick { get; internal set; }
    /// <summary>Consecutive clicks (double taps count 2).</summary>
    public int ClickCount { get; internal set; }
    public float ClickTime { get; internal set; }
}
