using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>The light in the dark ear: it eases toward the finger while the finger is down, and rests just after a kill.</summary>
public class HoleControls : Component
{
    public float holeMovingSpeed = 8f;

    protected override void OnFrame()
    {
        if (!Input.Held || SeekAndDestroyBacteriaGameManager.seekManager is { bacteriaDestroyedRecently: true }) return;
        var dpi = Engine.Screen.Dpi > 0f ? Engine.Screen.Dpi : 96f;
        var t = MathX.Clamp01(Time.DeltaTime * holeMovingSpeed * dpi / 96f);
        // The panel is on the screen canvas, whose world space is screen pixels.
        var target = Input.Position;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + (target.X - p.X) * t, p.Y + (target.Y - p.Y) * t, p.Z);
    }
}
