/*
 * Lets a toy be dragged from the floor to a place on its shelf, which Minigame6.Deal assigns
 * through TargetPoint. A drag lifts the toy into a shared holder, OnFrame makes it follow the
 * finger, and the release either snaps it to a free place or sends it home. Three flags keep these
 * states apart: bDrag while held, bMovingBack on the way home and bIskoriscen once a place is
 * found. The last one shuts out further drags, so a toy reports to the controller once.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Baby;

/// <summary>A toy on the floor that the child puts on a free place of its own shelf; released elsewhere it flies back.</summary>
public class MoveToy : Component, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
{
    public Vector3 StartPosition;
    public bool bIskoriscen;
    public bool bDrag;
    public float x, y;
    public Vector3 diffPos;
    public float testDistance = 1f;
    public int ShelfIndex;
    public SceneObject? ParentOld, DragItemParent, TestPoint;
    public SceneObject?[] TargetPoint = [];
    public int targetPointIndex = -1;
    public Image? shadow;
    public SceneObject? TopMovementLimit;
    public bool bMovingBack;
    public bool appFoucs = true;

    protected override void OnStart() => StartSequence(TakeHome());

    private IEnumerator TakeHome()
    {
        TestPoint = SceneObject;
        shadow = GetComponentInChildrenImage();
        // The pause lets Deal seat the toy first. ParentOld is read only here, so reading it too
        // early would send the toy back to the wrong parent.
        yield return Wait.Seconds(0.1f);
        DragItemParent = Engine.Find(BabyDrag.ItemHolder);
        StartPosition = Transform.Position;
        ParentOld = SceneObject.Parent;
        bIskoriscen = false;
    }

    private Image? GetComponentInChildrenImage() => SceneObject.GetComponentInChildren<Image>();

    public void OnBeginDrag(PointerEvent e)
    {
        if (bMovingBack || bIskoriscen || bDrag) return;
        TopMovementLimit ??= Engine.Find(BabyDrag.TopLimit);
        bDrag = true;
        StartPosition = Transform.Position;
        var finger = BabyDrag.Finger(Engine, e.Position);
        // Keeps the gap between finger and toy so the toy does not jump when grabbed: toy at X 2.0
        // and finger at 1.7 give 0.3, which OnFrame adds back.
        diffPos = new Vector3(Transform.Position.X - finger.X, Transform.Position.Y - finger.Y, 0f);
        if (DragItemParent != null)
        {
            // The holder is moved before it takes the toy; moved afterwards, it would carry the
            // toy along.
            if (SceneObject.Parent is { } parent) DragItemParent.Transform.Position = parent.Transform.Position;
            SceneObject.SetParent(DragItemParent, keepWorldPosition: true);
        }
        Tutorial.Instance?.StopTutorial();
    }

    /// <summary>
    /// Following happens in OnFrame instead, so the toy keeps catching up even while the finger
    /// rests.
    /// </summary>
    public void OnDrag(PointerEvent e) { }

    protected override void OnFrame()
    {
        if (!bDrag || bIskoriscen) return;
        var target = BabyDrag.Finger(Engine, Input.Position) + diffPos;
        target.Z = Transform.Position.Z;
        if (TopMovementLimit != null) target.Y = Math.Min(target.Y, TopMovementLimit.Transform.Position.Y);
        // Covers a share of the remaining distance each frame, a fifth of it at 0.02 s, so the toy
        // trails the finger smoothly.
        Transform.Position = BabyDrag.Toward(Transform.Position, target, Time.DeltaTime * 10f);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!bDrag || bIskoriscen) return;
        bDrag = false;
        TestTarget();
    }

    public void TestTarget()
    {
        // Places that already have a child are left out, the one under the shelf's label included;
        // a negative index means none is free within testDistance.
        targetPointIndex = BabyDrag.Nearest(TargetPoint, Transform.Position, Math.Min(1000f, testDistance), p => p.Children.Count > 0);
        if (targetPointIndex >= 0) StartSequence(SnapToTarget(TargetPoint[targetPointIndex]!));
        else StartSequence(nameof(MoveBack));
    }

    public IEnumerator SnapToTarget(SceneObject place)
    {
        // Set before the glide, so the toy cannot be grabbed again on its quarter-second way to
        // the shelf.
        bIskoriscen = true;
        bDrag = false;
        var p = Transform.Position;
        for (var t = 0f; t < 1f;)
        {
            t += 4f * Time.FixedDeltaTime;
            Transform.Position = BabyDrag.Toward(p, place.Transform.Position with { Z = p.Z }, t);
            yield return Wait.FixedStep();
        }
        SceneObject.SetParent(place, keepWorldPosition: false);
        Transform.LocalPosition = Vector3.Zero;
        // Reported after the toy has become the place's child, so the place already reads as taken
        // when the action is counted.
        BabyDrag.ToCamera(Engine, "NextPhase", null, requireReceiver: false);
    }

    public IEnumerator MoveBack()
    {
        if (bMovingBack) yield break;
        bMovingBack = true;
        yield return BabyDrag.GlideTo(Transform, StartPosition, Time);
        if (ParentOld != null) SceneObject.SetParent(ParentOld, keepWorldPosition: true);
        // Taking the old parent keeps the world position, so the exact start is set once more
        // after the glide.
        Transform.Position = StartPosition;
        bMovingBack = false;
    }

    protected override void OnAppFocus(bool focused)
    {
        // A release may go unseen while the app is in the background. On return, a toy still held
        // goes home without being tested against the shelf.
        if (focused && !appFoucs && bDrag && !bIskoriscen)
        {
            bDrag = false;
            StartSequence(nameof(MoveBack));
        }
        appFoucs = focused;
    }
}
