using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// The drag component of a puzzle piece on a pop-up panel. The panel is on the screen canvas, whose world space is
/// screen pixels, so the piece follows the finger there, and its presses come from the canvas's pointer events
/// (forwarded by <see cref="BonePuzzlePiece"/>) instead of the camera's collider presses.
/// </summary>
public class BonePieceDrag : PanelPartDrag
{
    public void Press() => OnPress();

    public void Release() => OnRelease();

    protected override void OnFrame()
    {
        if (!isHoldingItem) { base.OnFrame(); return; }
        var p = Input.Position;
        var t = MathX.Clamp01(draggingSpeed * Time.DeltaTime);
        var pos = Transform.Position;
        Transform.Position = new Vector3(pos.X + (p.X - pos.X) * t, pos.Y + (p.Y - pos.Y) * t, pos.Z);
    }
}
