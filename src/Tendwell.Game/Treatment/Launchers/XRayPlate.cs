using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// The X-ray frame: its bones picture is moved against the frame every frame, so the picture stays still on
/// screen and the frame shows whatever part of it lies under the frame.
/// </summary>
public class XRayPlate : Component
{
    public SceneObject? bonesImage;
    public bool holdingRendgen, brokenBoneFound;
    public bool returningToStartPosition;
    public Vector3 mouseOffset, bonesStartPositionOffset;
    public Vector3 rendgenStartPosition;
    public Vector3 bonesStartPosition;

    protected override void OnStart()
    {
        holdingRendgen = brokenBoneFound = returningToStartPosition = false;
        rendgenStartPosition = Transform.LocalPosition;
        bonesStartPosition = -Transform.LocalPosition;
        SetStartPosition();
    }

    public void SetStartPosition()
    {
        brokenBoneFound = false;
        holdingRendgen = false;
        Transform.LocalPosition = rendgenStartPosition;
        if (bonesImage != null) bonesImage.Transform.LocalPosition = bonesStartPosition;
        if (GetComponent<BoxCollider2D>() is { } box) box.Enabled = true;
    }

    protected override void OnLateFrame() => MoveRendgen();

    public void MoveRendgen()
    {
        if (bonesImage == null) return;
        var parent = SceneObject.Parent?.Transform.LocalPosition ?? Vector3.Zero;
        bonesImage.Transform.LocalPosition = -Transform.LocalPosition - parent;
    }
}
