using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// The one pointer (the finger) and the keys, as read at the start of the frame. Axis values are the pixel
/// delta of the pointer this frame times 0.1, as the rub tools expect.
/// </summary>
public sealed class PointerInput
{
    private Vector2 _last;
    private bool _hasLast;
    private string[] _keys = Array.Empty<string>();

    public Vector2 Position { get; private set; }
    public Vector2 Delta { get; private set; }
    public bool Held { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }
    public bool BackPressed { get; private set; }
    public bool SpacePressed { get; private set; }
    public bool IsMoving => Delta != Vector2.Zero;

    /// <summary>
    /// A pop-up over every scene takes the back key first: when this returns true the key is its own and no scene
    /// sees it pressed this frame.
    /// </summary>
    public Func<bool>? BackKeyTaker { get; set; }

    /// <summary>"Mouse X" and "Mouse Y".</summary>
    public float GetAxis(string name) => name switch
    {
        "Mouse X" => Delta.X * 0.1f,
        "Mouse Y" => Delta.Y * 0.1f,
        _ => throw new ArgumentException($"unknown input axis '{name}'", nameof(name)),
    };

    public bool KeyPressed(string key) => Array.IndexOf(_keys, key) >= 0;

    internal void Apply(in InputSnapshot s)
    {
        var pos = s.PointerPosition;
        Delta = _hasLast ? pos - _last : Vector2.Zero;
        _last = pos;
        _hasLast = true;
        Position = pos;
        WentDown = s.PointerHeld && !Held;
        WentUp = !s.PointerHeld && Held;
        Held = s.PointerHeld;
        BackPressed = s.BackPressed && BackKeyTaker?.Invoke() != true;
        SpacePressed = s.SpacePressed;
        _keys = s.KeysPressed ?? Array.Empty<string>();
    }
}
