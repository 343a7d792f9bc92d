/*
 * Carries a feeding item with the finger and, on a hit, hands it to a timed placing sequence.
 * OnBeginDrag records the home position, OnFrame moves the item, and TestTarget picks between
 * SnapToTarget and MoveBack. Placing plays the item's animation and sends phase words to the
 * camera, which FeedingGame.NextPhase takes up. Items share two statics: OneItemEnabledNo, which
 * decides who may be picked up, and fruitsThrown, which caps the blender. Within an item, bDrag,
 * bMovingBack and bIskoriscen keep dragging, returning and placing apart.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Baby;

/// <summary>
/// A feeding item carried to its place, where it plays its animation: a fruit thrown into the blender, the
/// blender jug pouring the mash, the milk, the cereal and the fruit bowl pouring into the dish, the tissue wiping
/// the face. While one is being placed no other (numbered otherwise than 0) can be picked up.
/// </summary>
public class DragItem : Component, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
{
    public const string FruitBlender = "FruitBlender", BlenderTop = "BlenderTop", Milk = "Milk", Cereal = "Cereal", FruitBowl = "FruitBowl";
    public const string TissueClean = "TissueClean";
    /// <summary>
    /// Each word is both the animator state that is played and the step sent to NextPhase, so a
    /// rename must reach the animation and the phase code too.
    /// </summary>
    public const string InsertMilk = "InsertMilk", InsertCereal = "InsertCereal", InsertFruits = "InsertFruits", PourMash = "PourMash";
    public const int BlenderHolds = 3;

    /// <summary>
    /// A negative number lets every item be picked up; otherwise only the item whose ItemNo equals
    /// it. With 4, which FeedBaby sets, only item 4 responds.
    /// </summary>
    public static int OneItemEnabledNo = -1;

    public Vector3 StartPosition;
    public Vector3 StartScale;
    public bool snapToTarget;
    public ParticleSystem? psFinishAction;
    public float EndScaleFactor = 0.5f;
    /// <summary>
    /// Set once placing begins and kept afterwards, so an item that has poured and gone home
    /// refuses another drag.
    /// </summary>
    public bool bIskoriscen;
    public bool bDrag;
    public int ItemNo;
    public float x, y;
    public Vector3 diffPos;
    public float testDistance = 2.5f;
    public PointerEvent? pointerEventData;
    public Animator? animator;
    public bool bAnimationActive;
    public string animationType = "";
    public SceneObject? ParentOld, DragItemParent, TestPoint;
    public SceneObject?[] TargetPoint = [];
    public int targetPointIndex = -1;
    /// <summary>
    /// When true, the target is tested once, on release. When false, it is tested every 0.1 s
    /// during the drag, and a release just sends the item home.
    /// </summary>
    public bool bTestOnlyOnEndDrag = true;
    public SceneObject? TopMovementLimit;
    public bool bMovingBack;
    public bool appFoucs = true;

    /// <summary>The fruits thrown into the blender in this play (the blender takes three); reset as the feeding game opens.</summary>
    public static int fruitsThrown;

    protected override void OnStart()
    {
        animator ??= GetComponent<Animator>();
        StartSequence(TakeHome());
    }

    private IEnumerator TakeHome()
    {
        yield return Wait.Seconds(0.1f);
        DragItemParent = Engine.Find(BabyDrag.ItemHolder);
        StartPosition = Transform.Position;
        TestPoint = SceneObject.Find("TestPoint");
        ParentOld = SceneObject.Parent;
        bIskoriscen = false;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        // Must come before StopAllSequences: stopping a running MoveBack would leave bMovingBack
        // true, and the item could not be picked up again.
        if (bIskoriscen || bMovingBack) return;
        TopMovementLimit ??= Engine.Find(BabyDrag.TopLimit);
        StopAllSequences();
        pointerEventData = e;
        bAnimationActive = false;
        if (OneItemEnabledNo >= 0 && OneItemEnabledNo != ItemNo) { bDrag = false; return; }
        // A second begin during the same drag stops here, before it could overwrite StartPosition
        // with a point in mid-air.
        if (bDrag) return;
        bDrag = true;
        StartPosition = Transform.Position;
        var finger = BabyDrag.Finger(Engine, e.Position);
        // Keeps the grip point, so the item does not jump to the finger: item at (3, 2) and finger
        // at (2.5, 2.2) give the offset (0.5, -0.2).
        diffPos = new Vector3(Transform.Position.X - finger.X, Transform.Position.Y - finger.Y, 0f);
        if (DragItemParent != null)
        {
            if (SceneObject.Parent is { } parent) DragItemParent.Transform.Position = parent.Transform.Position;
            SceneObject.SetParent(DragItemParent, keepWorldPosition: true);
        }
        if (!bTestOnlyOnEndDrag) { TestTarget(); CallRepeating(nameof(TestTarget), 0.1f, 0.1f); }
        if (animationType == FruitBlender && animator != null) animator.Play("openCover", 0, 0f);
        if (animationType is FruitBlender or BlenderTop or Milk or Cereal or FruitBowl or TissueClean) Tutorial.Instance?.StopTutorial();
    }

    public void OnDrag(PointerEvent e) { }

    protected override void OnFrame()
    {
        if (!bDrag) return;
        var target = BabyDrag.Finger(Engine, Input.Position) + diffPos;
        target.Z = Transform.Position.Z;
        // Only the upper edge is limited; without a limit object the item follows the finger to
        // any height.
        if (TopMovementLimit != null) target.Y = Math.Min(target.Y, TopMovementLimit.Transform.Position.Y);
        Transform.Position = BabyDrag.Toward(Transform.Position, target, Time.DeltaTime * 10f);
    }

    public void OnEndDrag(PointerEvent e)
    {
        // SnapToTarget clears bDrag when it takes the item, so a release arriving after that
        // neither tests again nor sends the item home.
        if (!bDrag) return;
        bDrag = false;
        if (bTestOnlyOnEndDrag && !bIskoriscen) TestTarget();
        else
        {
            CancelCall(nameof(TestTarget));
            StartSequence(nameof(MoveBack));
        }
    }

    public void StartMoveBack()
    {
        CancelCall(nameof(TestTarget));
        StartSequence(nameof(MoveBack));
    }

    public void TestTarget()
    {
        if (bAnimationActive || bIskoriscen) return;
        var from = (TestPoint ?? SceneObject).Transform.Position;
        // The index is negative when no target is within reach; the reach is testDistance, capped
        // at 1000.
        targetPointIndex = BabyDrag.Nearest(TargetPoint, from, Math.Min(1000f, testDistance));
        // The blender takes three fruits; a fourth goes home.
        if (targetPointIndex >= 0 && animationType == FruitBlender && fruitsThrown >= BlenderHolds) targetPointIndex = -1;
        if (targetPointIndex >= 0) StartSequence(SnapToTarget(TargetPoint[targetPointIndex]!));
        else if (bTestOnlyOnEndDrag) StartSequence(nameof(MoveBack));
    }

    public IEnumerator MoveBack()
    {
        // A second call while the item is already returning ends at once, so two glides never
        // compete for the position.
        if (bMovingBack) yield break;
        if (animationType == FruitBlender && animator != null) animator.Play("closeCover", 0, 0f);
        bMovingBack = true;
        yield return Wait.EndOfFrame();
        yield return BabyDrag.GlideTo(Transform, StartPosition, Time);
        if (ParentOld != null) SceneObject.SetParent(ParentOld, keepWorldPosition: true);
        // Written outright after the parent change, so home is exact wherever the glide stopped.
        Transform.Position = StartPosition;
        bMovingBack = false;
    }

    /// <summary>Every kind the items come in; an item of another kind (or without its animator) is left where it is.</summary>
    public static bool Placeable(string kind) => kind is FruitBlender or BlenderTop or Milk or Cereal or FruitBowl or TissueClean;

    public IEnumerator SnapToTarget(SceneObject target)
    {
        bDrag = false;
        CancelCall(nameof(TestTarget));
        if (!Placeable(animationType) || animator == null)
        {
            // Nothing to play here: the item goes home and the others stay free.
            Log.Warn($"{SceneObject.Path}: a drag item of kind '{animationType}'{(animator == null ? " without an animator" : "")} has nothing to play; it goes back");
            yield return MoveBack();
            yield break;
        }
        // Set before the first wait, so the block holds from the start of placing. Only the fruit
        // branch lifts it here; after the other kinds it stays 0 until other code sets a number,
        // as FeedBaby does.
        OneItemEnabledNo = 0;
        yield return Wait.EndOfFrame();
        switch (animationType)
        {
            case BlenderTop:
                bIskoriscen = true;
                yield return Slide(target);
                animator.Enabled = true;
                animator.Play(PourMash, 0, 0f);
                yield return Wait.Seconds(0.1f);
                BabyDrag.ToCamera(Engine, "NextPhase", PourMash, requireReceiver: false);
                yield return Wait.Seconds(1.3f);
                animator.Enabled = false;
                yield return MoveBack();
                break;
            case Milk or Cereal or FruitBowl:
                bIskoriscen = true;
                yield return Slide(target);
                animator.Enabled = true;
                var step = animationType switch { Milk => InsertMilk, Cereal => InsertCereal, _ => InsertFruits };
                animator.Play(step, 0, 0f);
                yield return Wait.Seconds(0.1f);
                BabyDrag.ToCamera(Engine, "NextPhase", step, requireReceiver: false);
                yield return Wait.Seconds(1.3f);
                yield return MoveBack();
                break;
            case TissueClean:
                bIskoriscen = true;
                yield return Slide(target);
                if (Engine.Find("CleanWithTissue") is { } mark) Destroy(mark);
                animator.Play(TissueClean, 0, 0f);
                // Here the phase word follows the full wait, not 0.1 s into the animation, so the
                // next phase begins after the wipe. The tissue has no MoveBack and stays at the
                // face.
                yield return Wait.Seconds(1.3f);
                BabyDrag.ToCamera(Engine, "NextPhase", "CleanBaby", requireReceiver: false);
                break;
            case FruitBlender:
                bIskoriscen = true;
                fruitsThrown++;
                yield return Throw(target);
                // Other items are freed once the throw has ended, before the phase word goes out.
                OneItemEnabledNo = -1;
                BabyDrag.ToCamera(Engine, "NextPhase", FruitBlender, requireReceiver: false);
                yield return Wait.Seconds(0.2f);
                BabyDrag.ToCamera(Engine, "ShowChoppedFruitBlender", ItemNo);
                if (SceneObject.Children.Count > 0) SceneObject.Children[0].SetActive(false);
                Destroy(SceneObject, 1f);
                yield break;
        }
    }

    private IEnumerator Slide(SceneObject target)
    {
        var p = Transform.Position;
        for (var t = 0f; t < 1f;)
        {
            // Two units of t per second make the slide last half a second, about 25 steps of 0.02
            // s. The target is read anew at each step, so a moving one is still met.
            t += 2f * Time.FixedDeltaTime;
            Transform.Position = BabyDrag.Toward(p, target.Transform.Position with { Z = p.Z }, t);
            yield return Wait.FixedStep();
        }
    }

    /// <summary>
    /// The fruit's arc into the blender: across at a steady pace, up to half a unit above the straight line at
    /// mid-flight. It never passes the opening (the last step lands on it), and one already over the opening
    /// (no distance across) drops straight in.
    /// </summary>
    private IEnumerator Throw(SceneObject target)
    {
        if (SoundManager.Instance is { } board) board.Play_Sound(board.ShowItem);
        SceneObject.SetParent(target, keepWorldPosition: true);
        var t0 = target.Transform.Position;
        var p0 = Transform.Position;
        var d = t0.X - p0.X;
        // The height formula divides by d, so a start almost directly above or below the target
        // skips the arc.
        while (MathF.Abs(d) > 0.0001f)
        {
            var p = Transform.Position;
            var left = BabyDrag.Flat(p, t0);
            if (left <= 0.2f || left >= 20f) break;
            var nx = p.X + d * Time.FixedDeltaTime * 2f;
            // Tests both directions of flight; a step that would reach or pass the target's X
            // lands on it instead.
            if ((d > 0f && nx >= t0.X) || (d < 0f && nx <= t0.X)) { Transform.Position = t0 with { Z = p.Z }; break; }
            var s = nx - p0.X;
            // The straight line plus a bump of 2f(1 - f), where f is the share of the way covered.
            // From X 4 to 0, d is -4; at nx 2, s is -2 and the bump is -2 * 2 * -2 / 16 = 0.5. It
            // is zero at both ends.
            var ny = p0.Y + s * (t0.Y - p0.Y) / d + s * 2f * (t0.X - nx) / (d * d);
            Transform.Position = new Vector3(nx, ny, p.Z);
            var e = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = e with { Z = e.Z + Time.FixedDeltaTime * 180f };
            var sc = Transform.LocalScale;
            var k = BabyDrag.Toward(sc, new Vector3(EndScaleFactor, EndScaleFactor, sc.Z), 3f * Time.FixedDeltaTime);
            Transform.LocalScale = k;
            yield return Wait.FixedStep();
        }
        if (animator != null) animator.Play("closeCover", 0, 0f);
        // Taken after the loop, so the quarter-second drop to one unit below the opening starts
        // wherever the arc ended.
        var from = Transform.Position;
        var below = t0 - new Vector3(0f, 1f, 0f);
        for (var t = 0f; t < 1f;)
        {
            t += 4f * Time.FixedDeltaTime;
            Transform.Position = BabyDrag.Toward(from, below with { Z = from.Z }, t);
            yield return Wait.FixedStep();
        }
    }

    protected override void OnAppFocus(bool focused)
    {
        // Regaining focus in mid-drag counts as a miss, so an item whose release never arrived
        // does not stay stuck to the finger. appFoucs holds the previous state, so only a change
        // from unfocused to focused triggers it.
        if (focused && !appFoucs && bDrag && !bIskoriscen)
        {
            bDrag = false;
            CancelCall(nameof(TestTarget));
            StartSequence(nameof(MoveBack));
        }
        appFoucs = focused;
    }
}
