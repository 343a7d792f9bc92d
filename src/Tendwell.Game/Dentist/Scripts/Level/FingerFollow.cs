using System.Numerics;
using Tendwell.Engine;

namespace Dentist;

/// <summary>How a held tool, piece or light follows the finger: it closes part of the gap each frame, never above the top limit.</summary>
internal static class FingerFollow
{
    public static void Step(Component held, Vector3 offset, float topLimitY, float speed)
    {
        var cam = held.Engine.Rendering.MainCamera;
        if (cam == null) return;
        var p = held.Input.Position;
        var goal = cam.ScreenToWorld(new Vector3(p.X + offset.X, MathF.Min(p.Y + offset.Y, topLimitY), 0));
        var t = MathX.Clamp01(speed * held.Time.DeltaTime);
        var pos = held.Transform.Position;
        // Only the plane matters to 2D contacts; the object keeps its depth so presses keep finding it.
        held.Transform.Position = new Vector3(pos.X + (goal.X - pos.X) * t, pos.Y + (goal.Y - pos.Y) * t, pos.Z);
    }
}
