using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// Drag component of every treatment tool and puzzle piece: follows the finger while pressed (below the top limit),
/// glides home when let go, scales while held, and on selector tools turns a short tap into the selector pop-up.
/// Other components switch it off and on to stop and allow dragging.
/// </summary>
public abstract class ToolDrag : Component
{
    /// <summary>The running level's controller: each game names its own.</summary>
    protected abstract TreatmentLevel? Level { get; }

    public float draggingSpeed = 20f;
    public bool isHoldingItem;
    public Vector3 startPosition;
    public Vector3 offsetVector;
    public bool scaleWhenGrabbed;
    public Vector3 scaleVector = Vector3.One;
    public Vector3 originalScale = Vector3.One;
    public bool returnToStartPosition = true;
    public bool returningToStartPosition;
    public bool selectorType;
    public float selectorTimeDelay = 0.3f;
    public Sprite? selectedSprite;
    public SceneObject? selectorPopup;
    public float selectorStartTime;
    public Image? selectorImage;
    public Vector3 topLimit = new(0, float.MaxValue, 0);

    /// <summary>Depth of the glide home's goal, in the tool's local units.</summary>
    private const float HomeDepth = 10f;

    /// <summary>Screen distance below the top limit at which this tool stops (the gas mask hangs lower).</summary>
    protected virtual float TopLimitDropWorld => Name == "GasMask" ? 2f : 0f;

    /// <summary>Distance from home at which the glide home ends.</summary>
    protected virtual float HomeSnapDistance => 0.2f;

    protected override void OnStart() => topLimit = ComputeTopLimit();

    private Vector3 ComputeTopLimit()
    {
        var limit = Engine.Find("Canvas/TopLimit");
        var cam = Engine.Rendering.MainCamera;
        if (limit == null || cam == null) return new Vector3(0, float.MaxValue, 0);
        var screen = new Vector3(Engine.Spaces.ScreenPointOf(limit), 0);
        return screen - new Vector3(0, TopLimitDropWorld * cam.PixelsPerUnit, 0);
    }

    public void ItemDragAwake()
    {
        if (selectorType) selectorStartTime = 0f;
        isHoldingItem = false;
        startPosition = Transform.LocalPosition;
        returningToStartPosition = false;
        originalScale = Transform.LocalScale;
    }

    private ITreatmentTool? Tool => SceneObject.GetComponent<ITreatmentTool>();

    /// <summary>A press grabs the object: it carries a tool behaviour (a game may also refuse finished tools).</summary>
    protected virtual bool CanGrab() => Tool != null;

    protected override void OnPress()
    {
        if (!CanGrab()) return;
        isHoldingItem = true;
        if (scaleWhenGrabbed) Transform.LocalScale = scaleVector;
        selectorStartTime = Time.TimeSinceSceneLoad;
    }

    protected override void OnRelease()
    {
        isHoldingItem = false;
        if (Tool is not { KeepsPlaceOnRelease: true })
        {
            if (scaleWhenGrabbed) Transform.LocalScale = originalScale;
            returningToStartPosition = true;
        }
        if (selectorType && selectorPopup != null && Time.TimeSinceSceneLoad < selectorStartTime + selectorTimeDelay
            && Vector3.Distance(Transform.LocalPosition, startPosition) < 250f)
        {
            if (Level is { } level) level.OpenPopUp(selectorPopup);
            else LevelMenu.ShowPopUpMenu(Engine, selectorPopup);
        }
    }

    /// <summary>The release step of the tool behaviours and of a pause or resume.</summary>
    public void ReleaseItem()
    {
        isHoldingItem = false;
        if (scaleWhenGrabbed) Transform.LocalScale = originalScale;
        returningToStartPosition = true;
    }

    protected override void OnAppPause(bool paused) => ReleaseItem();

    protected override void OnFrame()
    {
        if (isHoldingItem) { FollowFinger(); return; }
        if (returnToStartPosition && returningToStartPosition) GlideHome();
    }

    private void FollowFinger() => FingerFollow.Step(this, offsetVector, topLimit.Y, draggingSpeed);

    private void GlideHome()
    {
        var goal = new Vector3(startPosition.X, startPosition.Y, HomeDepth);
        var t = MathX.Clamp01(draggingSpeed * Time.DeltaTime / 1.5f);
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, goal, t);
        if (Vector3.Distance(Transform.LocalPosition, goal) >= HomeSnapDistance) return;
        Transform.LocalPosition = goal;
        returningToStartPosition = false;
        Transform.LocalScale = originalScale;
        Tool?.ArrivedHome();
    }
}
