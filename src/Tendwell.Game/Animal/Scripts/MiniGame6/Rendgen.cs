using System.Numerics;
using Tendwell.Engine;

namespace Animal;

/// <summary>
/// The X-ray plate: its skeleton picture stays still while the plate (and the tool it rides on) moves over the pet,
/// so the window reveals the bones beneath it. The plate moves with the dragged tool; it has no pointer handling.
/// </summary>
public class Rendgen : Component
{
    public SceneObject? bonesImage;
    public Vector3 rendgenStartPosition;
    public Vector3 bonesStartPosition;

    protected override void OnStart()
    {
        rendgenStartPosition = Transform.LocalPosition;
        bonesStartPosition = -rendgenStartPosition;
        SetStartPosition();
    }

    /// <summary>Puts the plate and its picture back.</summary>
    public void SetStartPosition()
    {
        Transform.LocalPosition = rendgenStartPosition;
        if (bonesImage != null) bonesImage.Transform.LocalPosition = bonesStartPosition;
        if (GetComponent<BoxCollider2D>() is { } box) box.Enabled = true;
    }

    protected override void OnLateFrame() => MoveRendgen();

    public void MoveRendgen()
    {
        if (bonesImage == null) return;
        var parent = SceneObject.Parent?.Transform.LocalPosition ?? Vector3.Zero;
        bonesImage.Transform.LocalPosition = -(Transform.LocalPosition + parent);
    }
}
