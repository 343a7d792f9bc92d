using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>
/// A mini-game tool on a panel: held, it eases toward the finger (the screen canvas's world is screen pixels);
/// let go, it eases back to where it was made.
/// </summary>
public class PanelItemDrag : Component, IPointerDownReceiver, IPointerUpReceiver
{
    public float draggingSpeed = 20f;
    public bool isHoldingItem;
    public Vector3 startPosition;
    public bool returnToStartPosition = true;

    protected override void OnCreated() => startPosition = Transform.LocalPosition;

    public void OnPointerDown(PointerEvent e)
    {
        if (MiniGameClinic.Current?.PopupOpened == true) return;
        isHoldingItem = true;
    }

    public void OnPointerUp(PointerEvent e) => isHoldingItem = false;

    protected override void OnSwitchedOff() => isHoldingItem = false;

    protected override void OnFrame()
    {
        if (isHoldingItem)
        {
            var t = MathX.Clamp01(draggingSpeed * Time.DeltaTime);
            var p = Transform.Position;
            // On a camera-space canvas (the clinic's) the finger's world point is the camera's, not the pixel.
            var f = Canvas.Of(SceneObject) is { IsCameraSpace: true } ? Engine.Spaces.ScreenToWorld(Input.Position) : new Vector3(Input.Position, 0f);
            Transform.Position = new Vector3(p.X + (f.X - p.X) * t, p.Y + (f.Y - p.Y) * t, p.Z);
        }
        else if (returnToStartPosition)
        {
            var t = MathX.Clamp01(draggingSpeed * Time.DeltaTime / 1.5f);
            Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, startPosition, t);
        }
    }
}
