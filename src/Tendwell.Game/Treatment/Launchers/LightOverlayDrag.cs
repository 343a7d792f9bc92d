using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// The dark overlay with its hole of light ("BlacknessHolder"): it follows the finger while pressed, never above
/// the top limit, and with <see cref="returnToStartPosition"/> glides back to its place when let go.
/// </summary>
public class LightOverlayDrag : Component
{
    public float draggingSpeed = 20f;
    public bool isHoldingItem;
    public Vector3 startPosition;
    public Vector3 offsetVector;
    public bool scaleWhenGrabbed;
    public Vector3 scaleVector = Vector3.One;
    public bool returnToStartPosition;
    public bool returningToStartPosition;
    public Vector3 topLimit = new(0, float.MaxValue, 0);


    protected override void OnStart()
    {
        if (Engine.Find("Canvas/TopLimit") is not { } limit || Engine.Rendering.MainCamera == null) return;
        topLimit = new Vector3(Engine.Spaces.ScreenPointOf(limit), 0);
    }

    public void ItemDragAwake()
    {
        isHoldingItem = false;
        startPosition = Transform.LocalPosition;
        returningToStartPosition = false;
    }

    protected override void OnPress()
    {
        isHoldingItem = true;
        if (scaleWhenGrabbed) Transform.LocalScale = scaleVector;
    }

    protected override void OnRelease() => Release();

    /// <summary>A pause or resume in the middle of a drag ends it, as a release does.</summary>
    protected override void OnAppPause(bool paused) => Release();

    private void Release()
    {
        isHoldingItem = false;
        if (scaleWhenGrabbed) Transform.LocalScale = Vector3.One;
        returningToStartPosition = true;
    }

    protected override void OnFrame()
    {
        if (isHoldingItem) { FollowFinger(); return; }
        if (returnToStartPosition && returningToStartPosition) GlideBack();
    }

    private void FollowFinger() => FingerFollow.Step(this, offsetVector, topLimit.Y, draggingSpeed);

    private void GlideBack()
    {
        var local = Transform.LocalPosition;
        var goal = new Vector3(startPosition.X, startPosition.Y, local.Z);
        var t = MathX.Clamp01(draggingSpeed * Time.DeltaTime / 1.5f);
        Transform.LocalPosition = Vector3.Lerp(local, goal, t);
        if (Vector3.Distance(Transform.LocalPosition, goal) >= 0.2f) return;
        Transform.LocalPosition = goal;
        returningToStartPosition = false;
        if (GetComponent<TreatmentTool>() is { swapItemGraphics: true } hold)
        {
            hold.activeItemGraphicsHolder?.SetActive(false);
            hold.inactiveItemGraphicsHoler?.SetActive(true);
        }
    }
}
