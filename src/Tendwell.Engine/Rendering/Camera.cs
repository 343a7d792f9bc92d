using System.Numerics;

namespace Tendwell.Engine;

/// <summary>
/// An orthographic camera looking along +z. It shows 2 × <see cref="OrthographicSize"/> world units of height;
/// the width follows the screen's aspect. Screen points have their origin bottom-left, in pixels; a screen
/// point's z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units (6.4 shows the 1280-unit canvas at 100 units per world unit).</summary>
    public float OrthographicSize { get; set; } = 6.4f;

    public Color BackgroundColor { get; set; } = new(0.95f, 0.95f, 0.97f);

    /// <summary>Cameras with a higher depth draw later.</summary>
    public float Depth { get; set; }

    internal override void EngineSwitchedOn() => Engine.Rendering.RegisterCamera(this);
    internal override void EngineSwitchedOff() => Engine.Rendering.UnregisterCamera(this);

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Engine.Screen.Height / (2f * OrthographicSize);

    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var s = Engine.Screen;
        var ppu = s.Height / (2f * OrthographicSize);
        var cam = Transform.Position;
        return new Vector3(cam.X + (screen.X - s.Width / 2f) / ppu, cam.Y + (screen.Y - s.Height / 2f) / ppu, cam.Z + screen.Z);
    }

    public Vector3 WorldToScreen(Vector3 world)
    {
        var s = Engine.Screen;
        var ppu = s.Height / (2f * OrthographicSize);
        var cam = Transform.Position;
        return new Vector3((world.X - cam.X) * ppu + s.Width / 2f, (world.Y - cam.Y) * ppu + s.Height / 2f, world.Z - cam.Z);
    }

    /// <summary>World (x, y) to screen pixels, origin bottom-left.</summary>
    public Matrix3x2 WorldToScreenMatrix => WorldView.From(this, Engine.Screen).WorldToScreen;

    /// <summary>The world rectangle the camera shows.</summary>
    public Rect ViewRect
    {
        get
        {
            var s = Engine.Screen;
            var h = 2f * OrthographicSize;
            var w = h * s.Width / MathF.Max(1f, s.Height);
            var c = Transform.Position;
            return new Rect(c.X - w / 2, c.Y - h / 2, w, h);
        }
    }
}
