/*
 * Moves a draggable spoon through an optional stirring stage and then feeding, sharing bDrag,
 * bMixingFood and spoonTestPoint between the two. OnBeginDrag lifts the spoon under the drag
 * holder, and OnFrame then pulls it toward the finger until bDrag is cleared. While bMixingFood is
 * set, OnFrame drives Stir; otherwise a repeating TestTarget call compares the spoon with the bowl
 * and the mouth in turn. Both stages report their end to the camera through NextPhase. MoveBack
 * returns the spoon to StartPosition and ParentOld, which must have been recorded by then.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Baby;

/// <summary>
/// The feeding spoon: in the cereal variant it first stirs the food (5 s of moving over the bowl), then it carries
/// five spoonfuls from the bowl to the baby's mouth; the bowl empties and the face gets messier with each.
/// </summary>
public class Spoon : Component, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
{
    public const int Spoonfuls = 5;
    public const float StirSeconds = 5f;

    public Vector3 StartPosition;
    /// <summary>
    /// While true, no drag can start, and neither a release nor a regained focus sends the spoon
    /// home.
    /// </summary>
    public bool bIskoriscen;
    public bool bDrag;
    public float x, y;
    public Vector3 diffPos;
    public float testDistance = 0.25f;
    public int feedCount;
    public ParticleSystem? psFinishAction;
    public PointerEvent? pointerEventData;
    public SceneObject? ParentOld, DragItemParent, TestPoint;
    public SceneObject?[] TargetPoint = new SceneObject?[2];
    public SpoonTestPoint spoonTestPoint = SpoonTestPoint.Bowl;
    public Image? FoodSpoon;
    public SceneObject? FoodBowl, FoodBowlStartPos, FoodBowlEndPos;
    /// <summary>
    /// Chooses the stage: true makes a drag stir, false makes it feed. Stir clears it once enough
    /// time has been gathered.
    /// </summary>
    public bool bMixingFood;
    public bool bMixingFoodStarted;
    public float timeMixingFood;
    public Image? MixingFood;
    public Image? CleanWithTissue;
    public BabyController? babyC;
    public SceneObject? TopMovementLimit;
    /// <summary>
    /// The next whole second of stirring that plays the sound and mirrors the food image; it goes
    /// up by one each time, so the ticks come just past 1, 2, 3, 4 and 5 s.
    /// </summary>
    public float mixVal = 1f;
    public float timeNotMove;
    public bool bFixAnimationMove;
    public Vector3 endAnimPos;
    public bool bMovingBack;
    public bool appFoucs = true;

    private Vector2 _lastPointer;

    protected override void OnCreated()
    {
        if (CleanWithTissue != null) CleanWithTissue.Color = CleanWithTissue.Color with { A = 0f };
    }

    protected override void OnStart() => StartSequence(TakeHome());

    private IEnumerator TakeHome()
    {
        yield return Wait.Seconds(0.1f);
        DragItemParent = Engine.Find(BabyDrag.ItemHolder);
        StartPosition = Transform.Position;
        TestPoint = SceneObject.Find("TestPoint");
        ParentOld = SceneObject.Parent;
    }

    private static SoundManager? Board => SoundManager.Instance;

    public void OnBeginDrag(PointerEvent e)
    {
        // Refusing a pick-up during the glide keeps StopAllSequences below from killing MoveBack
        // halfway, which would leave bMovingBack set and block later drags.
        if (bMovingBack) return;
        TopMovementLimit ??= Engine.Find(BabyDrag.TopLimit);
        StopAllSequences();
        pointerEventData = e;
        _lastPointer = e.Position;
        if (!bIskoriscen && !bDrag)
        {
            bDrag = true;
            StartPosition = Transform.Position;
            if (DragItemParent != null)
            {
                if (SceneObject.Parent is { } parent) DragItemParent.Transform.Position = parent.Transform.Position;
                SceneObject.SetParent(DragItemParent, keepWorldPosition: true);
            }
            // Feeding checks its target at once and then every 0.1 s; stirring is checked per
            // frame from OnFrame instead.
            if (!bMixingFood)
            {
                TestTarget();
                CallRepeating(nameof(TestTarget), 0.1f, 0.1f);
                babyC?.BabyWaitToEat();
            }
        }
        Tutorial.Instance?.PauseTutorial(Tutorial.SpoonKey);
    }

    /// <summary>
    /// Empty because OnFrame follows Input.Position, so the spoon keeps closing in on a finger that
    /// has stopped moving.
    /// </summary>
    public void OnDrag(PointerEvent e) { }

    protected override void OnFrame()
    {
        if (bDrag)
        {
            var target = BabyDrag.Finger(Engine, Input.Position);
            target.Z = Transform.Position.Z;
            if (TopMovementLimit != null) target.Y = Math.Min(target.Y, TopMovementLimit.Transform.Position.Y);
            Transform.Position = BabyDrag.Toward(Transform.Position, target, Time.DeltaTime * 10f);
            if (bMixingFood) Stir();
        }
        // Stored after Stir has run, since Stir detects movement by comparing the current position
        // with the previous frame's.
        _lastPointer = Input.Position;
    }

    protected override void OnLateFrame()
    {
        if (bFixAnimationMove) Transform.Position = endAnimPos;
    }

    private void Stir()
    {
        var moving = Input.Position != _lastPointer;
        var bowl = TargetPoint.Length > 0 ? TargetPoint[0] : null;
        if (moving && bowl != null && BabyDrag.Flat((TestPoint ?? SceneObject).Transform.Position, bowl.Transform.Position) < 0.8f)
        {
            bMixingFoodStarted = true;
            timeNotMove = 0f;
        }
        if (!bMixingFoodStarted) return;
        // A pause of up to half a second still counts as stirring. After a longer one the timer
        // stops until the pointer moves near the bowl again, but timeMixingFood is kept, so
        // progress carries over between strokes and drags.
        if (!moving && timeNotMove > 0.5f)
        {
            bMixingFoodStarted = false;
            Board?.Stop_Sound(Board.MixingFood);
            return;
        }
        timeMixingFood += Time.DeltaTime;
        timeNotMove += Time.DeltaTime;
        if (timeMixingFood > mixVal)
        {
            Board?.Play_Sound(Board.MixingFood);
            mixVal += 1f;
            if (MixingFood != null) MixingFood.Transform.LocalScale = MixingFood.Transform.LocalScale with { X = -MixingFood.Transform.LocalScale.X };
        }
        // Clearing bDrag makes the coming release do nothing in OnEndDrag, and clearing
        // bMixingFood makes the next pick-up start feeding.
        if (timeMixingFood > StirSeconds)
        {
            bMixingFoodStarted = false;
            bMixingFood = false;
            bDrag = false;
            StartSequence(nameof(MoveBack));
            BabyDrag.ToCamera(Engine, "NextPhase", "MixedFood", requireReceiver: false);
            Board?.Stop_Sound(Board.MixingFood);
        }
    }

    /// <summary>
    /// Alternates between bowl and mouth, so a spoonful counts only after a scoop. spoonTestPoint
    /// survives a release: a full spoon that is dropped still expects the mouth when picked up
    /// again.
    /// </summary>
    public void TestTarget()
    {
        if (feedCount >= Spoonfuls) return;
        var at = (TestPoint ?? SceneObject).Transform.Position;
        if (spoonTestPoint == SpoonTestPoint.Bowl)
        {
            if (TargetPoint[0] is not { } bowl || BabyDrag.Flat(at, bowl.Transform.Position) >= testDistance) return;
            spoonTestPoint = SpoonTestPoint.Mouth;
            FoodSpoon?.SceneObject.SetActive(true);
            if (FoodBowl != null && FoodBowlStartPos != null && FoodBowlEndPos != null)
            {
                // feedCount rises only at the mouth, hence the + 1 for the scoop in hand. The
                // first scoop gives f = 0.2 and s = 0.96; the fifth gives f = 1 and s = 0.8, and
                // the food is then hidden.
                var f = (feedCount + 1) / 5f;
                FoodBowl.Transform.Position = BabyDrag.Toward(FoodBowlStartPos.Transform.Position, FoodBowlEndPos.Transform.Position, f);
                var s = 1f - (feedCount + 1) / 25f;
                FoodBowl.Transform.LocalScale = new Vector3(s, s, 1f);
                if (feedCount == 4) FoodBowl.SetActive(false);
            }
        }
        else
        {
            if (TargetPoint.Length < 2 || TargetPoint[1] is not { } mouth || BabyDrag.Flat(at, mouth.Transform.Position) >= testDistance) return;
            FoodSpoon?.SceneObject.SetActive(false);
            spoonTestPoint = SpoonTestPoint.Bowl;
            feedCount++;
            if (CleanWithTissue != null) CleanWithTissue.Color = CleanWithTissue.Color with { A = feedCount * 0.2f };
            babyC?.BabyEat();
            // The last spoonful freezes the spoon where it is: OnLateFrame rewrites endAnimPos
            // every frame, and with bDrag off the release does not start MoveBack.
            if (feedCount == Spoonfuls)
            {
                endAnimPos = Transform.Position;
                bFixAnimationMove = true;
                bDrag = false;
                CancelCall(nameof(TestTarget));
                BabyDrag.ToCamera(Engine, "NextPhase", "FeedBaby", requireReceiver: false);
            }
        }
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (bIskoriscen || !bDrag) return;
        bMixingFoodStarted = false;
        Board?.Stop_Sound(Board.MixingFood);
        bDrag = false;
        CancelCall(nameof(TestTarget));
        StartSequence(nameof(MoveBack));
    }

    public void StartMoveBack()
    {
        CancelCall(nameof(TestTarget));
        StartSequence(nameof(MoveBack));
    }

    /// <summary>
    /// Several paths can request the return, so a second run ends while the first is gliding. The
    /// old parent is restored only after the glide, keeping the world position, and the final
    /// assignment lands exactly on StartPosition.
    /// </summary>
    public IEnumerator MoveBack()
    {
        if (bMovingBack) yield break;
        bMovingBack = true;
        yield return Wait.EndOfFrame();
        yield return BabyDrag.GlideTo(Transform, StartPosition, Time);
        if (ParentOld != null) SceneObject.SetParent(ParentOld, keepWorldPosition: true);
        Transform.Position = StartPosition;
        bMovingBack = false;
    }

    /// <summary>
    /// Acts only on the change from unfocused to focused, with appFoucs holding the previous state.
    /// A drag still open at that point is ended here, so the spoon does not depend on a release
    /// event arriving.
    /// </summary>
    protected override void OnAppFocus(bool focused)
    {
        if (focused && !appFoucs && bDrag && !bIskoriscen)
        {
            bDrag = false;
            CancelCall(nameof(TestTarget));
            StartSequence(nameof(MoveBack));
        }
        appFoucs = focused;
    }
}
