/*
 * Carries one garment from pick-up to either the basket or its starting place. OnBeginDrag starts
 * TestDistance every 0.1 s, while OnFrame moves the garment after the finger. Coming near
 * TargetPoint starts SnapToParent, which reports the item number to the camera's components and
 * destroys the object; a release before that starts MoveBack. The flags bMovingBack and
 * bSnapToTarget keep the two endings from running together. An optional flower picture fades in on
 * pick-up and, in some cases, out again on return.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Baby;

/// <summary>
/// A dirty piece of clothing the child drags into the laundry basket: it follows the finger, is caught as soon as
/// its test point comes near the basket (even before the release), flies in and reports; released elsewhere it
/// travels back at 10 units a second.
/// </summary>
public class DirtyClothes : Component, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
{
    public const string DressingScene = "Baby_Minigame 1", ChangingScene = "Baby_Minigame 4";

    public bool bFinished;
    public bool bSnapToPosition;
    public bool bDrag;
    public bool bEnableDrag = true;
    public bool bMovingBack;
    public bool bSnapToTarget;
    public float x, y;
    public Vector3 dragOffset;
    public Vector3 StartPosition;
    public SceneObject? StartParent;
    public SceneObject? ActiveItemHolder;
    public int mouseFollowSpeed = 10;
    public SceneObject? TargetPoint;
    public SceneObject? TestPoint;
    public float SnapDistance = 1f;
    public int DirtyItemNo;
    public Image? Flower;
    public SceneObject? TestTopMovementLimit, TopMovementLimit;
    public bool appFoucs = true;

    protected override void OnStart()
    {
        // Position and parent are taken before any drag, because MoveBack restores both.
        StartPosition = Transform.Position;
        StartParent = SceneObject.Parent;
        ActiveItemHolder ??= Engine.Find(BabyDrag.ItemHolder);
        TopMovementLimit ??= Engine.Find(BabyDrag.TopLimit);
    }

    /// <summary>In the dressing game only the next item in turn can be lifted.</summary>
    private bool OutOfTurn => Scenes.ActiveName == DressingScene && DirtyItemNo != MiniGame1.CompletedActionNo;

    public void OnBeginDrag(PointerEvent e)
    {
        if (bFinished || !bEnableDrag || OutOfTurn) return;
        bSnapToPosition = false;
        bDrag = true;
        var finger = BabyDrag.Finger(Engine, e.Position);
        dragOffset = new Vector3(Transform.Position.X - finger.X, Transform.Position.Y - finger.Y, 0f);
        if (ActiveItemHolder != null) SceneObject.SetParent(ActiveItemHolder, keepWorldPosition: true);
        // Clears an earlier repeat so that only one check runs, then tests at once instead of
        // waiting 0.1 s for the first tick.
        CancelCall(nameof(TestDistance));
        TestDistance();
        CallRepeating(nameof(TestDistance), 0.1f, 0.1f);
        if (Flower != null) StartSequence(nameof(ShowFlower));
        if (SoundManager.Instance is { } board) board.StopAndPlay_Sound(board.ButtonClick2);
        Tutorial.Instance?.StopTutorial();
    }

    public void OnDrag(PointerEvent e) { }

    protected override void OnFrame()
    {
        if (!bDrag || !bEnableDrag || OutOfTurn) return;
        x = Input.Position.X;
        y = Input.Position.Y;
        var target = BabyDrag.Finger(Engine, Input.Position);
        target.Z = Transform.Position.Z;
        if (TestTopMovementLimit != null && TopMovementLimit != null)
        {
            // The cap applies to the marked point, not to the garment's centre: with the limit at
            // 4 and the point 1 above the centre, the centre stops at 3.
            var h = TestTopMovementLimit.Transform.Position.Y - Transform.Position.Y;
            var limit = TopMovementLimit.Transform.Position.Y;
            if (limit < target.Y + h) target.Y = limit - h;
        }
        else if (TopMovementLimit != null) target.Y = Math.Min(target.Y, TopMovementLimit.Transform.Position.Y);
        // Eases twice in a frame: at 0.02 s and a follow speed of 10, each pass covers a fifth of
        // what is left, together 36 percent. Both fractions are clamped, so the garment does not
        // pass the finger.
        var p = BabyDrag.Toward(Transform.Position, target, 10f * Time.DeltaTime);
        Transform.Position = BabyDrag.Toward(p, target, mouseFollowSpeed * Time.DeltaTime);
    }

    public void TestDistance()
    {
        var from = (TestPoint ?? SceneObject).Transform.Position;
        // Measured in x and y only; a garment at exactly SnapDistance is not yet caught.
        if (TargetPoint == null || BabyDrag.Flat(from, TargetPoint.Transform.Position) >= SnapDistance) return;
        StartSequence(nameof(SnapToParent));
        // With the drag over, the release that follows finds bDrag false and does not send the
        // garment back.
        bDrag = false;
    }

    public void OnEndDrag(PointerEvent e)
    {
        // A garment already caught, or never lifted, has nothing to return from.
        if (OutOfTurn || !bDrag || bSnapToTarget) return;
        StartSequence(nameof(MoveBack));
        CancelCall(nameof(TestDistance));
    }

    public IEnumerator SnapToParent()
    {
        // A garment on its way back is not caught; the flight home goes on.
        if (bMovingBack || bFinished)
        {
            yield return Wait.FixedStep();
            yield break;
        }
        bDrag = false;
        bEnableDrag = false;
        bSnapToTarget = true;
        CancelCall(nameof(TestDistance));
        TargetPoint?.Parent?.GetComponent<Animator>()?.Play("Basket", 0, 0f);
        if (SoundManager.Instance is { } board) board.StopAndPlay_Sound(board.ButtonClick2);
        // Runs for one second, but each step starts from the current position and scale, so both
        // changes compound. The position fraction 2t reaches 1 at t = 0.5, so the garment is at
        // the basket by halfway. With 0.02 s steps the scale is down to about 0.73 after the step
        // at t = 0.1, where a straight line would give 0.9.
        for (var t = 0f; t < 1f;)
        {
            if (TargetPoint != null) Transform.Position = BabyDrag.Toward(Transform.Position, TargetPoint.Transform.Position, 2f * t);
            Transform.LocalScale = BabyDrag.Toward(Transform.LocalScale, Vector3.Zero, t);
            t += Time.FixedDeltaTime;
            yield return Wait.FixedStep();
        }
        Transform.LocalScale = Vector3.Zero;
        // Reported only once the garment has shrunk away; the object lives half a second longer.
        BabyDrag.ToCamera(Engine, "DirtyClothesInBasket", DirtyItemNo);
        Destroy(SceneObject, 0.5f);
    }

    public IEnumerator MoveBack()
    {
        bDrag = false;
        bEnableDrag = false;
        // Waits one step and then looks at the flags, so that a catch begun meanwhile wins over
        // the return.
        yield return Wait.FixedStep();
        if (bMovingBack || bSnapToTarget)
        {
            bEnableDrag = true;
            yield break;
        }
        bMovingBack = true;
        yield return Wait.Seconds(0.1f);
        var p = Transform.Position;
        var d = Vector3.Distance(p, StartPosition);
        // Skips the glide when the garment is practically home, which also keeps the division by d
        // below away from zero.
        if (d > 0.05f)
        {
            yield return Wait.EndOfFrame();
            for (var u = 0f; u < 1f;)
            {
                // Dividing by the distance gives a constant 10 units a second: a distance of 5
                // takes half a second.
                u += Time.FixedDeltaTime * 10f / d;
                Transform.Position = BabyDrag.Toward(p, StartPosition, u);
                yield return Wait.FixedStep();
            }
        }
        bMovingBack = false;
        if (StartParent != null) SceneObject.SetParent(StartParent, keepWorldPosition: true);
        Transform.Position = StartPosition;
        var scene = Scenes.ActiveName;
        // The flower fades out on return in the changing scene and, in the dressing scene, only
        // for item 1; for other items it stays as it is.
        if (scene == ChangingScene || (scene == DressingScene && DirtyItemNo == 1)) StartSequence(nameof(HideFlower));
        bEnableDrag = true;
    }

    public IEnumerator ShowFlower()
    {
        // Showing and hiding stop each other, so they never pull the alpha both ways. Each starts
        // from the current alpha at 4 per second: a full fade takes a quarter of a second, one
        // from 0.5 half of that.
        StopSequence(nameof(HideFlower));
        yield return Wait.EndOfFrame();
        if (Flower == null) yield break;
        for (var a = Flower.Color.A; a < 1f;)
        {
            a += 4f * Time.FixedDeltaTime;
            Flower.Color = new Color(1f, 1f, 1f, Math.Min(a, 1f));
            yield return Wait.FixedStep();
        }
        Flower.Color = Color.White;
    }

    public IEnumerator HideFlower()
    {
        StopSequence(nameof(ShowFlower));
        if (Flower == null) yield break;
        for (var a = Flower.Color.A; a > 0f;)
        {
            a -= 4f * Time.FixedDeltaTime;
            Flower.Color = new Color(1f, 1f, 1f, Math.Max(a, 0f));
            yield return Wait.FixedStep();
        }
        Flower.Color = new Color(1f, 1f, 1f, 0f);
    }

    protected override void OnAppFocus(bool focused)
    {
        // Coming back to the app in the middle of a drag is handled as a release, since the end of
        // the drag may not have arrived.
        if (focused && !appFoucs && bDrag)
        {
            bDrag = false;
            CancelCall(nameof(TestDistance));
            StartSequence(nameof(MoveBack));
        }
        appFoucs = focused;
    }
}
