/*
 * Runs one bath tool from pick-up to its return home. OnBeginDrag checks that the tool may be
 * lifted and starts TestClean every 0.1 s, which looks for a collider under the test point and
 * starts the cleaning animation. The end of the work, counted in bubbles or cycles or reported by
 * a MoveBack method, leads to ToolCleaningFinished, which tells the camera's components the next
 * phase and starts the MoveBack glide. An early release also starts that glide, but leaves the
 * tool usable and its counts kept. The static fields are shared by all tools, so only one tool can
 * be cleaning at a time.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Baby;

/// <summary>
/// A bath tool the child drags over the baby: the soap (bubbles, fifty finish it), the shampoo bottle (flies to
/// the head and pours), the plug and the towel (cleaning cycles). Only the tool whose number the bath enables can
/// be picked up; a used tool glides home and stays there.
/// </summary>
public class CleaningTool : Component, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
{
    public const string UpDownClean = "tUpDownClean", ShampooBottle = "tShampooBottle", Plug = "tPlug";
    public const int BubblesToFinish = 50;

    /// <summary>
    /// The number of the tool that may be lifted; a negative value lifts the restriction. At 0, a
    /// tool with a nonzero ToolNo cannot be picked up.
    /// </summary>
    public static int OneToolEnabledNo;
    public static int activeToolNo;
    /// <summary>
    /// Set by TestClean when a cleaning animation starts and cleared when it ends; while it is
    /// true, TestClean does nothing, so animations do not restart halfway.
    /// </summary>
    public static bool bCleaning;
    public static SceneObject? itemBeingDragged;

    public ToolType toolType;
    public ToolBehavior toolBehavior;
    public Vector3 StartPosition;
    /// <summary>
    /// Set once the tool has done its work; from then on it cannot be picked up or report again.
    /// </summary>
    public bool bIskoriscen;
    public bool bDrag;
    public float x, y;
    public Vector3 diffPos;
    public float testDistance = 0.2f;
    public int ToolNo;
    public Vector3 offPos;
    public SceneObject? trPom;
    public SceneObject? TestPoint;
    public ParticleSystem? psFinishCleaningAll;
    public PointerEvent? pointerEventData;
    public float StartRotation;
    public Animator? AnimationChild;
    public SceneObject? ParentOld, DragItemParent;
    public ObjectTemplate? BubblesPref;
    public int bubblesCount;
    public CleaningTool? AssociatedTool;
    public bool snapToTarget;
    public SceneObject? ShampooCover;
    public SceneObject? ShampooDrop;
    public int cyclesToFinish = 5;
    public int cycles;
    public BubblesListHolder? bubblesAnimHolder;
    public Image? TowelImage;
    public SceneObject? TopMovementLimit;
    /// <summary>
    /// True from the start of MoveBack to its end; it bars both a new pick-up and a second glide.
    /// </summary>
    public bool bMovingBack;
    public bool appFoucs = true;

    private Vector2 _lastPointer;

    /// <summary>The physics layer this tool acts on.</summary>
    public string Layer => "Tool" + ToolNo + "Interact";

    protected override void OnCreated()
    {
        bCleaning = false;
        bDrag = false;
        // The statics outlive a scene, so each tool resets them on creation; a number enabled
        // before the last tool is created is lost.
        OneToolEnabledNo = activeToolNo = 0;
    }

    protected override void OnStart()
    {
        // Taken before any drag, because MoveBack returns the tool to this world position and to
        // the parent stored below.
        StartPosition = Transform.Position;
        TestPoint = SceneObject.Find("TestPoint");
        ParentOld = SceneObject.Parent;
        DragItemParent = Engine.Find(BabyDrag.ItemHolder);
        if (toolType == ToolType.soap) bubblesAnimHolder ??= Engine.Rendering.MainCamera?.SceneObject.GetComponent<BubblesListHolder>();
    }

    /// <summary>
    /// Compares the pointer with its place at the last late frame, so a finger held still counts as
    /// not moving.
    /// </summary>
    private bool FingerMoving => pointerEventData != null && Input.Position != _lastPointer;

    public void OnBeginDrag(PointerEvent e)
    {
        // Must come before StopAllSequences: stopping a glide halfway would leave bMovingBack set,
        // and the tool could not be lifted again.
        if (bMovingBack) return;
        StopAllSequences();
        TopMovementLimit ??= Engine.Find(BabyDrag.TopLimit);
        pointerEventData = e;
        _lastPointer = e.Position;
        bCleaning = false;
        if (OneToolEnabledNo >= 0 && OneToolEnabledNo != ToolNo) { bDrag = false; return; }
        if (bIskoriscen || bDrag) return;
        if (toolType != ToolType.bathtub_plug) Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        if (AnimationChild?.SceneObject.Parent is { } pivot) pivot.Transform.LocalRotation = Quaternion.Identity;
        activeToolNo = ToolNo;
        bDrag = true;
        var finger = BabyDrag.Finger(Engine, e.Position);
        diffPos = new Vector3(Transform.Position.X - finger.X, Transform.Position.Y - finger.Y, 0f);
        // Tested once at once and then every 0.1 s, so a tool lifted while already touching its
        // target need not wait for the first tick.
        TestClean();
        CallRepeating(nameof(TestClean), 0.1f, 0.1f);
        if (DragItemParent != null) SceneObject.SetParent(DragItemParent, keepWorldPosition: true);
        switch (toolType)
        {
            case ToolType.towel:
                if (TowelImage != null)
                {
                    TowelImage.SceneObject.SetActive(true);
                    if (TowelImage.SceneObject.Parent?.GetComponent<Image>() is { } folded) folded.Enabled = false;
                }
                break;
            case ToolType.shampoo:
                ShampooCover?.SetActive(false);
                break;
            case ToolType.soap:
                CreateBubbles();
                CallRepeating(nameof(CreateBubbles), 0.1f, 0.1f);
                break;
        }
        Tutorial.Instance?.StopTutorial();
    }

    public void OnDrag(PointerEvent e) { }

    protected override void OnFrame()
    {
        if (!bDrag) return;
        // Eases toward the finger by 10 times the frame time: a 0.02 s frame covers a fifth of the
        // remaining way, and Toward clamps the fraction so that a long frame does not overshoot.
        // The depth is kept and the height is capped at the limit object.
        var target = BabyDrag.Finger(Engine, Input.Position) - offPos;
        target.Z = Transform.Position.Z;
        if (TopMovementLimit != null) target.Y = Math.Min(target.Y, TopMovementLimit.Transform.Position.Y);
        Transform.Position = BabyDrag.Toward(Transform.Position, target, 10f * Time.DeltaTime);
    }

    protected override void OnLateFrame()
    {
        // Recorded after OnFrame and only while dragging, so that FingerMoving has an earlier
        // position to compare with.
        if (bDrag) _lastPointer = Input.Position;
    }

    /// <summary>
    /// Takes the first collider within testDistance of the test point, or of the tool itself when
    /// it has none, on this tool's own layer: tool 2 looks only in "Tool2Interact".
    /// </summary>
    private Collider2D? Contact()
    {
        var at = (TestPoint ?? SceneObject).Transform.Position;
        var hits = Engine.Physics.OverlapCircleAll(new Vector2(at.X, at.Y), testDistance, Layer);
        return hits.Length > 0 ? hits[0] : null;
    }

    public void TestClean()
    {
        if (bCleaning || (toolBehavior == ToolBehavior.AnimateOnlyWhenMovingOverObject && !FingerMoving)) return;
        if (Contact() is not { } hit) return;
        trPom = hit.SceneObject;
        bCleaning = true;
        var board = SoundManager.Instance;
        switch (toolType)
        {
            // Ends the drag at first contact: the bottle now follows SnapToTarget, and the later
            // release does nothing because bDrag is false.
            case ToolType.shampoo when bDrag:
                bDrag = false;
                AnimationChild?.SetTrigger(ShampooBottle);
                StartSequence(SnapToTarget(trPom));
                Tutorial.Instance?.StopTutorial();
                break;
            case ToolType.soap:
                AnimationChild?.SetTrigger(UpDownClean);
                Tutorial.Instance?.StopTutorial();
                break;
            case ToolType.towel:
                AnimationChild?.SetTrigger(UpDownClean);
                board?.StopAndPlay_Sound(board.Towel);
                Tutorial.Instance?.StopTutorial();
                break;
            case ToolType.bathtub_plug:
                AnimationChild?.SetTrigger(Plug);
                Tutorial.Instance?.StopTutorial();
                break;
        }
    }

    public void CreateBubbles()
    {
        if (toolBehavior == ToolBehavior.AnimateOnlyWhenMovingOverObject && !FingerMoving) return;
        if (Contact() is not { } hit) return;
        if (SoundManager.Instance is { } board)
        {
            if (board.Bubble != null) board.Bubble.Pitch = Random.Range(0.9f, 1.7f);
            board.StopAndPlay_Sound(board.Bubble);
        }
        // Counted even if no bubble object can be made, and kept between drags. With contact and
        // movement at every tick, the fifty take about 4.9 s: one at pick-up and 49 more at 0.1 s
        // steps.
        bubblesCount++;
        if (BubblesPref != null && hit.SceneObject.Parent is { } parent)
        {
            var bubble = Engine.Instantiate(BubblesPref, parent);
            // Placed at the tool in x and y but at the bubble's own depth.
            bubble.Transform.Position = new Vector3(Transform.Position.X, Transform.Position.Y, bubble.Transform.Position.Z);
            if (bubble.GetComponent<Animator>() is { } a) bubblesAnimHolder?.bubblesAnim.Add(a);
        }
        if (bubblesCount >= BubblesToFinish)
        {
            // Stops the repeat here because the finger may still be down and no release has
            // cancelled it.
            CancelCall(nameof(CreateBubbles));
            ToolCleaningFinished();
        }
    }

    public void CleaningAnimationFinished()
    {
        bCleaning = false;
        cycles++;
        // Sent one cycle before the end: with five cycles to finish, the fourth hides the drops
        // and the fifth finishes the towel. Soap cycles are counted but never finish it; its
        // bubbles do.
        if (toolType == ToolType.towel && cycles + 1 == cyclesToFinish) BabyDrag.ToCamera(Engine, "HideWaterDropsTowel", null, requireReceiver: false);
        if (toolType != ToolType.soap && cycles >= cyclesToFinish) ToolCleaningFinished();
    }

    public void ShampooBottleDrop()
    {
        if (ShampooDrop == null) return;
        ShampooDrop.SetActive(true);
        ShampooDrop.GetComponent<Animator>()?.Play("ShampooDrop", 0, 0f);
    }

    public void ShampooBottleMoveBack()
    {
        bCleaning = false;
        ToolCleaningFinished();
    }

    public void BathTubgPlugMoveBack()
    {
        bCleaning = false;
        ToolCleaningFinished();
    }

    public void ToolCleaningFinished()
    {
        if (bIskoriscen) return;
        var step = toolType switch
        {
            ToolType.soap => "Soap", ToolType.shampoo => "Shampoo", ToolType.towel => "Towel", ToolType.bathtub_plug => "BathtubPlug", _ => "",
        };
        BabyDrag.ToCamera(Engine, "NextPhase", step, requireReceiver: false);
        bIskoriscen = true;
        bDrag = false;
        // A glide already under way is left to end by itself, since stopping it would leave
        // bMovingBack set.
        if (bMovingBack) return;
        StopAllSequences();
        CancelCall(nameof(TestClean));
        StartSequence(nameof(MoveBack));
    }

    public IEnumerator SnapToTarget(SceneObject target)
    {
        // Bars the numbered tools while the bottle pours.
        OneToolEnabledNo = 0;
        bDrag = false;
        CancelCall(nameof(TestClean));
        yield return Wait.EndOfFrame();
        var p = Transform.Position;
        // Adds twice the fixed step each time, so the glide lasts half a second: about 25 steps of
        // 0.02 s. If the target is gone, the bottle stays put while the time runs out.
        for (var t = 0f; t < 1f;)
        {
            t += 2f * Time.FixedDeltaTime;
            if (target.IsAlive) Transform.Position = BabyDrag.Toward(p, target.Transform.Position with { Z = p.Z }, t);
            yield return Wait.FixedStep();
        }
    }

    public void OnEndDrag(PointerEvent e) => Released();

    private void Released()
    {
        // Comes before the early return, so the bubbles stop on every release of the soap.
        if (toolType == ToolType.soap) CancelCall(nameof(CreateBubbles));
        if (bIskoriscen || !bDrag) return;
        bDrag = false;
        CancelCall(nameof(TestClean));
        StartSequence(nameof(MoveBack));
        if (toolType == ToolType.spray && AnimationChild?.SceneObject.Children is { Count: > 0 } c) c[0].GetComponent<ParticleSystem>()?.Stop();
    }

    public IEnumerator MoveBack()
    {
        if (bMovingBack) yield break;
        bMovingBack = true;
        yield return Wait.EndOfFrame();
        var p = Transform.Position;
        for (var t = 0f; t < 1f;)
        {
            t += 2f * Time.FixedDeltaTime;
            Transform.Position = BabyDrag.Toward(p, StartPosition, t);
            if (toolType != ToolType.bathtub_plug)
            {
                // Undoes the pick-up scale of 1.4 faster than the glide: at t = 0.1 it is 1.3, and
                // from t = 0.4 on it is 1. The plug is left out because it was never enlarged.
                var s = Transform.LocalScale.X > 1f ? Math.Max(1f, 1.4f - t) : 1f;
                Transform.LocalScale = new Vector3(s, s, 1f);
            }
            yield return Wait.FixedStep();
        }
        if (ParentOld != null) SceneObject.SetParent(ParentOld, keepWorldPosition: true);
        // Set after the change of parent, so that the tool rests exactly on its start point.
        Transform.Position = StartPosition;
        if (toolType == ToolType.towel && TowelImage != null)
        {
            TowelImage.SceneObject.SetActive(false);
            if (TowelImage.SceneObject.Parent?.GetComponent<Image>() is { } folded) folded.Enabled = true;
        }
        if (toolType == ToolType.shampoo) ShampooCover?.SetActive(true);
        bMovingBack = false;
    }

    protected override void OnAppFocus(bool focused)
    {
        // Regaining focus in the middle of a drag counts as a release, as the end of the drag may
        // not have been delivered; appFoucs holds the previous state, so only the change from lost
        // to regained acts.
        if (focused && !appFoucs && bDrag && !bIskoriscen) Released();
        appFoucs = focused;
    }
}
