using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Animal;

/// <summary>
/// The pet tools' drag component: the hand's, with grabs refused while the tool glides home (it ends its glide within
/// 0.3 units), grab and release events, resting and held pictures swapped while held, and the tool "Item6" stopping
/// 50 screen pixels below the top limit. A resumed app drops the tool where it is; a paused one sends it home.
/// </summary>
public class ItemDragScript : ToolDrag
{
    protected override TreatmentLevel? Level => null;

    public const string InactivePictures = "InactiveAnimationHolder", ActivePictures = "ActiveAnimationHolder";

    public EventList onBeginDrag = new();
    public EventList onEndDrag = new();
    public bool swapGraphicsOnbeginDrag;

    protected override float TopLimitDropWorld =>
        Name == "Item6" && Engine.Rendering.MainCamera is { } cam ? 50f / cam.PixelsPerUnit : 0f;

    protected override float HomeSnapDistance => 0.3f;

    protected override bool CanGrab() => !returningToStartPosition && base.CanGrab();

    public void SetReturningToStartPosition(bool state) => returningToStartPosition = state;

    protected override void OnPress()
    {
        // Home is where the tool was picked up (a tool slid onto the screen keeps its new place).
        if (CanGrab()) startPosition = Transform.LocalPosition;
        base.OnPress();
        if (!isHoldingItem) return;
        onBeginDrag.Invoke();
        if (swapGraphicsOnbeginDrag) ShowHeld(true);
    }

    protected override void OnRelease()
    {
        var returnWasDue = returningToStartPosition;
        base.OnRelease();
        if (!returnWasDue) onEndDrag.Invoke();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused) { base.OnAppPause(paused); return; }
        isHoldingItem = false;
        if (scaleWhenGrabbed) Transform.LocalScale = originalScale;
    }

    protected override void OnFrame()
    {
        var gliding = returningToStartPosition;
        base.OnFrame();
        if (gliding && !returningToStartPosition && swapGraphicsOnbeginDrag) ShowHeld(false);
    }

    private void ShowHeld(bool held)
    {
        SceneObject.Find(InactivePictures)?.SetActive(!held);
        SceneObject.Find(ActivePictures)?.SetActive(held);
    }
}
