using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>How a held tool, piece or light follows the finger: it closes part of the gap each frame, never above the top limit.</summary>
internal static class FingerFollow
{
    public static void Step(Component held, Vector3 offset, float topLimitY, float speed)
    {
        var spaces = held.Engine.Spaces;
        var p = held.Input.Position;
        var goal = spaces.ScreenToWorld(new Vector2(p.X + offset.X, MathF.Min(p.Y + offset.Y, topLimitY)));
        var at = spaces.WorldPointOf(held.SceneObject);
        var t = MathX.Clamp01(speed * held.Time.DeltaTime);
        // Only the plane matters to 2D contacts; the object keeps its depth so presses keep finding it.
        spaces.PlaceAtWorld(held.SceneObject, new Vector2(at.X + (goal.X - at.X) * t, at.Y + (goal.Y - at.Y) * t));
    }
}
