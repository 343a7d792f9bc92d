using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.DragTargets;

/// <summary>
/// A picture the child drags over target zones. Each listed zone judges the contact by its own condition; the item
/// counts the zones that report done and, when its count is reached, stops taking drags and raises
/// <see cref="itemDone"/> a second later.
/// </summary>
public class DragItem : Component, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
{
    public const string TopLimitPath = "Canvas/TopLimit";
    public const string MissingTopLimit = "There is no 'TopLimit' game object on the scene!";
    public const string MissingCondition = "You are missing a TargetCondition component";
    private const float SnapDistance = 0.2f;
    private const float RubInterval = 0.3f;
    private const float RubMinMoveSquared = 0.5f;

    public bool isDraggable = true;
    public int targetsToBeDone;
    public List<Collider2D> targets = new();
    public bool lepring;
    public float draggingSpeed;
    public bool backToStartPosition;
    public bool scaleWhenGrabbed;
    public Vector3 scaleVector;
    public bool resizeWhenGrabbed;
    public Vector2 resizeVector;
    public bool rotateWenGrabbed;
    public Vector3 rotationVector;
    public EventList onBeginDrag = new();
    public EventList onEndDrag = new();
    public EventList itemDone = new();

    public SceneObject? startParent;
    public Vector3 startPos;
    public Vector3 startScale;
    public Vector2 startDeltaSize;
    public Quaternion startRot;
    public Vector3 tempVector;
    public Vector3 targetMovePosition;
    public bool onTargetPlace;
    public Vector3 lastFramePointerPos;
    public Vector3 currentPointerPos;
    public Vector3 topLimit;
    public TargetZone? currentTarget;
    public int currentTargetIndex;
    public int targetsDone;
    public Sequence? lastSequence;
    public bool onEndDragCalled;

    private bool _hasTopLimit;
    private Action? _doneListener;

    /// <summary>The trigger modes this item understands; a copy with more modes overrides it.</summary>
    protected virtual ContactModes Modes => ContactModes.Standard;

    protected override void OnStart()
    {
        startPos = Transform.LocalPosition;
        startParent = SceneObject.Parent;
        startScale = Transform.LocalScale;
        startDeltaSize = SceneObject.RectTransform?.SizeDelta ?? Vector2.Zero;
        startRot = Transform.Rotation;
        targetsDone = 0;
        // Without a limit the item simply follows the finger everywhere; the scene is still reported as incomplete.
        if (Engine.Find(TopLimitPath) is not { } limit) { EffectLog.Error(this, MissingTopLimit); return; }
        topLimit = Engine.Spaces.WorldPointOf(limit);
        _hasTopLimit = true;
    }

    // ---- dragging ----

    public void OnBeginDrag(PointerEvent e)
    {
        if (!isDraggable) return;
        onEndDragCalled = false;
        StopLastSequence();
        if (scaleWhenGrabbed) Transform.LocalScale = scaleVector;
        if (resizeWhenGrabbed && SceneObject.RectTransform is { } rt) rt.SizeDelta = resizeVector;
        if (rotateWenGrabbed) Transform.Rotation = Tendwell.Engine.Transform.EulerToQuaternion(rotationVector);
        // The glide home runs in the start parent's space, so the start place is taken there, before the item is
        // lifted onto the canvas (where it draws above the rest); lifting keeps it where it shows.
        // A grab during the glide home stops the glide (it would pull against the finger) and keeps the home.
        if (_glideHome is { IsRunning: true }) StopSequence(_glideHome);
        else if (SceneObject.Parent == startParent) startPos = Transform.LocalPosition;
        _glideHome = null;
        if (Engine.Find("Canvas") is { } canvas) SceneObject.SetParent(canvas, keepWorldPosition: true);
        lastFramePointerPos = new Vector3(Input.Position, 0f);
        onBeginDrag.Invoke();
    }

    public void OnDrag(PointerEvent e)
    {
        if (!isDraggable || onEndDragCalled) return;
        var point = Engine.Spaces.ScreenToWorld(Input.Position);
        if (_hasTopLimit && point.Y > topLimit.Y) point.Y = topLimit.Y;
        targetMovePosition = point;
        var target = new Vector2(point.X, point.Y);
        if (!lepring) { Engine.Spaces.PlaceAtWorld(SceneObject, target); return; }
        var now = Engine.Spaces.WorldPointOf(SceneObject);
        var t = Math.Clamp(draggingSpeed * Time.FixedDeltaTime / 1.5f, 0f, 1f);
        var next = Vector2.Lerp(new Vector2(now.X, now.Y), target, t);
        if (Vector2.Distance(next, target) <= SnapDistance) next = target;
        Engine.Spaces.PlaceAtWorld(SceneObject, next);
    }

    /// <summary>The drag-end handler; managers call it with no pointer data to end a drag in code.</summary>
    public void OnEndDrag(PointerEvent? eventData)
    {
        if (!isDraggable) return;
        if (backToStartPosition) BackToStartPosition();
        else if (startParent != null && startParent.IsAlive) SceneObject.SetParent(startParent, keepWorldPosition: true);
        onEndDragCalled = true;
        onEndDrag.Invoke();
    }

    public void BackToStartPosition()
    {
        if (startParent != null && startParent.IsAlive) SceneObject.SetParent(startParent, keepWorldPosition: true);
        if (scaleWhenGrabbed) Transform.LocalScale = startScale;
        if (resizeWhenGrabbed && SceneObject.RectTransform is { } rt) rt.SizeDelta = startDeltaSize;
        if (rotateWenGrabbed) Transform.Rotation = startRot;
        _glideHome = StartSequence(LerpToTargetPos(startPos));
    }

    private Sequence? _glideHome;

    public IEnumerator LerpToTargetPos(Vector3 localTargetPos)
    {
        yield return Wait.FixedStep();
        yield return Wait.FixedStep();
        while (true)
        {
            var t = Math.Clamp(Time.FixedDeltaTime * 30f / 1.5f, 0f, 1f);
            Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, localTargetPos, t);
            if (Vector3.Distance(Transform.LocalPosition, localTargetPos) <= SnapDistance)
            {
                Transform.LocalPosition = localTargetPos;
                yield break;
            }
            yield return Wait.FixedStep();
        }
    }

    // ---- zones ----

    protected override void OnTriggerEnter(Collider2D other) => TargetHit(other);

    protected override void OnTriggerExit(Collider2D other)
    {
        if (targets.Count == 0 || currentTarget == null) return;
        if (currentTargetIndex < 0 || currentTargetIndex >= targets.Count || targets[currentTargetIndex] != other) return;
        currentTarget.TargetEffects_Stop();
        DisconnectFromTarget();
    }

    /// <summary>Whether the collider is one of the item's zones; when it is, it becomes the current zone.</summary>
    public bool TargetHit(Collider2D other)
    {
        var index = targets.IndexOf(other);
        if (index < 0) return false;
        currentTargetIndex = index;
        var condition = other.SceneObject.GetComponent<TargetZone>();
        if (condition == null) { EffectLog.Error(this, $"{MissingCondition} ({other.SceneObject.Path})"); return true; }
        // One zone listens at a time: an older zone still current would otherwise count against the new one.
        DisconnectFromTarget();
        currentTarget = condition;
        _doneListener = TargetDone;
        condition.event_TargetDone.AddListener(_doneListener);
        if (Modes.For(condition.TriggerMode) is not { } mode)
        {
            Log.Info("EffectTriggerEnum type not handeled");
            return true;
        }
        if (mode.Begin(this, condition) is not { } routine) return true;
        onTargetPlace = true;
        StopLastSequence();
        lastSequence = StartSequence(routine);
        return true;
    }

    public IEnumerator CTriggerStay(TargetZone target)
    {
        while (onTargetPlace)
        {
            target.TargetCondition();
            Log.Info("TriggerStay: " + target.Name);
            yield return Wait.FixedStep();
        }
    }

    public IEnumerator CRub(TargetZone target)
    {
        while (onTargetPlace)
        {
            currentPointerPos = new Vector3(Input.Position, 0f);
            if (Vector3.DistanceSquared(lastFramePointerPos, currentPointerPos) > RubMinMoveSquared)
            {
                target.TargetCondition();
                Log.Info("Rubbing: " + target.Name);
            }
            lastFramePointerPos = currentPointerPos;
            yield return Wait.Seconds(RubInterval);
        }
    }

    /// <summary>The listener on the current zone's done event.</summary>
    public void TargetDone()
    {
        if (currentTarget is not { } zone) return;
        Log.Info("Target done");
        var counted = zone.countTarget;
        if (counted) targetsDone++;
        DisconnectFromTarget();
        // A zone that does not count never finishes the item, not even one that needs 0.
        if (counted && targetsDone == targetsToBeDone) ItemDone();
    }

    public void DisconnectFromTarget()
    {
        if (currentTarget == null) return;
        Log.Info("DisconnectFromTarget");
        onTargetPlace = false;
        StopLastSequence();
        if (_doneListener != null) currentTarget.event_TargetDone.RemoveListener(_doneListener);
        _doneListener = null;
        currentTarget = null;
    }

    public void DecreseTargetsToBeDone()
    {
        targetsToBeDone--;
        if (targetsToBeDone == targetsDone) ItemDone();
    }

    public int GetCurrentTargetIndex() => currentTargetIndex;

    public void StopLastSequence() => StopSequence(lastSequence);

    // ---- done ----

    public void ItemDone()
    {
        Log.Info("Item is done: " + Name);
        if (GetComponent<Collider2D>() is { } c) c.Enabled = false;
        if (GetComponent<Rigidbody2D>() is { } body) body.Simulated = false;
        isDraggable = false;
        if (backToStartPosition) BackToStartPosition();
        Log.Info("crtn started");
        StartSequence(CItemDone());
    }

    public IEnumerator CItemDone()
    {
        yield return Wait.Seconds(1f);
        itemDone.Invoke();
    }
}
