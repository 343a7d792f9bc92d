/*
 * Lets the finger carry an object and sends it back to where it started. A press stops any running
 * glide and stores the gap to the pointer, dragging reapplies that gap so the object doesn't jump
 * under the finger, and release starts the glide. Germs read IsHeld, so a brush passing over them
 * on its way home cleans nothing.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Showcase;

/// <summary>A tool picked up with the finger on its own collider; it glides home when let go.</summary>
public sealed class ShowcaseBrush : Component
{
    private Vector3 _home;
    private Vector3 _grabOffset;

    public bool IsHeld { get; private set; }

    protected override void OnStart() => _home = Transform.Position;

    protected override void OnPress()
    {
        StopSequence(nameof(GlideHome));
        IsHeld = true;
        _grabOffset = Transform.Position - PointerWorld();
    }

    protected override void OnPressDrag()
    {
        if (IsHeld) Transform.Position = PointerWorld() + _grabOffset;
    }

    protected override void OnRelease()
    {
        IsHeld = false;
        // Started by name so that OnPress can stop it by the same name.
        StartSequence(nameof(GlideHome));
    }

    private IEnumerator GlideHome()
    {
        while (Vector3.Distance(Transform.Position, _home) > 0.01f)
        {
            Transform.Position = MathX.MoveTowards(Transform.Position, _home, 12f * Time.DeltaTime);
            yield return null;
        }
        Transform.Position = _home;
    }

    private Vector3 PointerWorld()
    {
        var cam = Engine.Rendering.MainCamera!;
        var p = Input.Position;
        var w = cam.ScreenToWorld(new Vector3(p.X, p.Y, 10f));
        return new Vector3(w.X, w.Y, Transform.Position.Z);
    }
}
