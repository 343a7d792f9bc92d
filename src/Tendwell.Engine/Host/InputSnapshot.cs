using System.Numerics;

namespace Tendwell.Engine;

/// <summary>What the host reads of its input devices once per frame.</summary>
public struct InputSnapshot
{
    /// <summary>Pointer position in screen pixels, origin bottom-left of the game's viewport.</summary>
    public Vector2 PointerPosition;
    /// <summary>The pointer (finger, left mouse button) is held.</summary>
    public bool PointerHeld;
    public bool BackPressed;
    public bool SpacePressed;
    /// <summary>Other keys pressed this frame, by name ("F1", "A", ...); may be null.</summary>
    public string[]? KeysPressed;
}
