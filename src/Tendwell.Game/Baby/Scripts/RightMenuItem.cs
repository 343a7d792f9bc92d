/*
 * Handles two dragged tools with one component; a tool with a psToothbrush is the brush, any other
 * behaves as the tissue. A drag shows the tool's own object, moves it into a shared holder and
 * starts TestDistance, which repeats every 0.2 s. Near its target the tissue snaps and plays its
 * wiping animation, whose end calls HideTissue, while the brush collects progress until BrushDone.
 * Both finish in a hiding sequence that puts the object back under its old parent and switches it
 * off.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Baby;

/// <summary>
/// A tool dragged out of the changing game's right-hand column: the tissue is placed on the nose and wipes it,
/// then fades away; the toothbrush brushes while held near the mouth, its progress adding up over several drags.
/// Each works only at its own step of the changing game.
/// </summary>
public class RightMenuItem : Component, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
{
    public const string TissueClean = "TissueClean", Toothbrush = "Toothbrush";
    /// <summary>
    /// Each near check adds 0.1, so this takes about thirty checks, or some six seconds at the
    /// mouth.
    /// </summary>
    public const float BrushDone = 3f;

    public bool bDrag;
    /// <summary>
    /// Cleared when the brushing is complete, which ends the brush's use; the tissue is retired
    /// through bSelectable instead.
    /// </summary>
    public bool bEnableDrag = true;
    public bool bSnapToTarget;
    /// <summary>
    /// Stays true from the snap through the wiping until HideTissueAnim ends, and so tells a used
    /// tissue from one that was merely dropped.
    /// </summary>
    public bool bSnaping;
    public float x, y;
    public Vector3 dragOffset;
    public SceneObject? StartParent;
    /// <summary>
    /// Local to StartParent, so the object must be back under that parent before this is applied.
    /// </summary>
    public Vector3 StartPosition;
    public SceneObject? ActiveItem, ActiveItemHolder;
    public int mouseFollowSpeed = 10;
    public SceneObject? TargetPoint;
    public SceneObject? templateDragItem;
    /// <summary>
    /// In the changing game the tool can be picked up only while this equals the number of
    /// completed actions.
    /// </summary>
    public int itemPhaseNo;
    public bool bSelectable = true;
    public string animationName = "";
    public Animator? anim;
    public float SnapDistance = 2f;
    public CanvasGroup? cg;
    /// <summary>
    /// Not reset between drags, which is how the brushing adds up.
    /// </summary>
    public float progres;
    public ParticleSystem? psToothbrush, psToothbrush2;
    public Image? Toothbrush1, Toothbrush2;
    public BabyController? babyC;
    public Image? BlackTeeth1, BlackTeeth2;
    public ParticleSystem? psSparklesTeeth;
    public SceneObject? TopMovementLimit;

    protected override void OnStart()
    {
        if (templateDragItem != null)
        {
            StartParent = templateDragItem.Parent;
            StartPosition = templateDragItem.Transform.LocalPosition;
            cg ??= templateDragItem.GetComponent<CanvasGroup>();
        }
        ActiveItemHolder ??= Engine.Find(BabyDrag.ItemHolder);
    }

    private static SoundManager? Board => SoundManager.Instance;
    private bool InChanging => Scenes.ActiveName == Minigame4.SceneName;

    public void OnBeginDrag(PointerEvent e)
    {
        if (!bEnableDrag || !bSelectable || bSnaping) return;
        if (InChanging && itemPhaseNo != Minigame4.CompletedActionNo) return;
        TopMovementLimit ??= Engine.Find(BabyDrag.TopLimit);
        bDrag = true;
        // A hiding sequence from the previous drag may still be running and would move the tool
        // and switch it off in the child's hand.
        StopAllSequences();
        // The template itself is dragged, not a copy, so the lines below undo what hiding did to
        // it: inactive, faded and back under its old parent.
        ActiveItem = templateDragItem;
        if (ActiveItem == null) return;
        ActiveItem.SetActive(true);
        if (ActiveItemHolder != null) ActiveItem.SetParent(ActiveItemHolder, keepWorldPosition: true);
        ActiveItem.Transform.LocalScale = Vector3.One;
        if (cg != null) cg.Alpha = 1f;
        var finger = BabyDrag.Finger(Engine, e.Position);
        // Measured from tool to finger and therefore subtracted in OnFrame; it keeps the tool from
        // jumping to the finger.
        dragOffset = new Vector3(finger.X - ActiveItem.Transform.Position.X, finger.Y - ActiveItem.Transform.Position.Y, 0f);
        TestDistance();
        CallRepeating(nameof(TestDistance), 0.2f, 0.2f);
        Board?.StopAndPlay_Sound(Board.ButtonClick2);
        if (InChanging) Tutorial.Instance?.PauseTutorial(Tutorial.RightMenuKey);
    }

    public void OnDrag(PointerEvent e) { }

    protected override void OnFrame()
    {
        if (!bDrag || !bEnableDrag || ActiveItem == null) return;
        x = Input.Position.X;
        y = Input.Position.Y;
        var target = BabyDrag.Finger(Engine, Input.Position) - dragOffset;
        target.Z = ActiveItem.Transform.Position.Z;
        // The tool cannot be pulled above the limit object; without one the height is free.
        if (TopMovementLimit != null) target.Y = Math.Min(target.Y, TopMovementLimit.Transform.Position.Y);
        ActiveItem.Transform.Position = BabyDrag.Toward(ActiveItem.Transform.Position, target, mouseFollowSpeed * Time.DeltaTime);
    }

    private bool Brushing => psToothbrush != null;

    /// <summary>
    /// Called once at the start of a drag and then by the repeating call, so progress depends on
    /// the number of checks, not on frames.
    /// </summary>
    public void TestDistance()
    {
        if (ActiveItem == null || TargetPoint == null) return;
        var near = BabyDrag.Flat(ActiveItem.Transform.Position, TargetPoint.Transform.Position) < SnapDistance;
        if (near && !Brushing)
        {
            StartSequence(nameof(SnapToTarget));
            // With bDrag cleared, OnFrame stops following the finger and the coming release is
            // ignored, leaving the tissue to the snap.
            bDrag = false;
            return;
        }
        if (near)
        {
            progres += 0.1f;
            if (progres < BrushDone)
            {
                Foam(true);
                babyC?.BabyBrushTeeth(true);
                // The dark layer thins out over the first two units of progress: 1 leaves it at
                // half opacity, 2 at none. Past 2 the images are switched off while brushing goes
                // on to 3.
                var a = progres <= 2f ? 1f - 0.5f * progres : 0f;
                foreach (var t in new[] { BlackTeeth1, BlackTeeth2 })
                {
                    if (t == null) continue;
                    if (progres > 2f) t.Enabled = false;
                    else t.Color = t.Color with { A = a };
                }
                return;
            }
            bDrag = false;
            // The check must stop here, or the next one would find the brush still near and
            // complete the action again.
            CancelCall(nameof(TestDistance));
            Foam(false);
            StartSequence(nameof(HideToothbrushAnim));
            BabyDrag.ToCamera(Engine, "CompletedAction");
            foreach (var t in new[] { BlackTeeth1, BlackTeeth2 }) if (t != null) { t.Color = t.Color with { A = 0f }; t.Enabled = false; }
            if (psSparklesTeeth != null) { psSparklesTeeth.SceneObject.SetActive(true); psSparklesTeeth.Play(true); }
            Board?.StopAndPlay_Sound(Board.ButtonClick2);
            // Also makes OnEndDrag return early, so lifting the finger does not start a second
            // hiding sequence.
            bEnableDrag = false;
            return;
        }
        // The brush has left the mouth during a drag: foam and brushing stop, but the progress
        // stays.
        if (Brushing)
        {
            Foam(false);
            babyC?.BabyBrushTeeth(false);
        }
    }

    private void Foam(bool on)
    {
        if (on)
        {
            psToothbrush?.Play(true);
            psToothbrush2?.Play(true);
            Board?.StopAndPlay_Sound(Board.Teeth);
        }
        else
        {
            psToothbrush?.Stop(true);
            psToothbrush2?.Stop(true);
            Board?.Stop_Sound(Board.Teeth);
        }
        // The two brush pictures take turns: the first shows at rest, the second while foaming.
        if (Toothbrush1 != null) Toothbrush1.Enabled = !on;
        if (Toothbrush2 != null) Toothbrush2.Enabled = on;
    }

    public IEnumerator SnapToTarget()
    {
        // A further check may ask for the snap while the tissue is still near; bSnaping turns that
        // repeat away.
        if (bSnaping || ActiveItem == null || TargetPoint == null) yield break;
        bDrag = false;
        bSnaping = true;
        CancelCall(nameof(TestDistance));
        for (var t = 0f; t < 0.5f;)
        {
            // The share 2t applies to the distance still left, so the tissue speeds in over half a
            // second: with steps of 0.02 s the last one, at t = 0.48, covers 96% of the rest.
            ActiveItem.Transform.Position = BabyDrag.Toward(ActiveItem.Transform.Position, TargetPoint.Transform.Position with { Z = ActiveItem.Transform.Position.Z }, 2f * t);
            t += Time.FixedDeltaTime;
            yield return Wait.FixedStep();
        }
        if (anim != null && animationName.Length > 0) anim.Play(animationName, 0, 0f);
        if (animationName == TissueClean) Board?.Play_Sound(Board.NoseClean);
    }

    public void OnEndDrag(PointerEvent e)
    {
        // A snap or a completed brushing has already cleared bDrag, so the release that follows
        // changes nothing.
        if (!bEnableDrag || !bDrag) return;
        bDrag = false;
        CancelCall(nameof(TestDistance));
        if (Brushing)
        {
            Foam(false);
            StartSequence(nameof(HideToothbrushAnim));
            babyC?.BabyBrushTeeth(false);
        }
        else StartSequence(nameof(HideTissueAnim));
    }

    /// <summary>The end of the tissue's wiping animation.</summary>
    public void HideTissue() => StartSequence(nameof(HideTissueAnim));

    public IEnumerator HideTissueAnim()
    {
        // The nose mark and the dirt go only after a real wipe; a tissue dropped on the way leaves
        // them in place.
        if (bSnaping && Engine.Find("CleanWithTissue") is { } mark) Destroy(mark);
        if (bSnaping) Engine.Find("Canvas")?.FindDeep("CleanNose")?.SetActive(false);
        bDrag = false;
        yield return Wait.FixedStep();
        if (ActiveItem == null) yield break;
        if (StartParent != null) ActiveItem.SetParent(StartParent, keepWorldPosition: true);
        // From full opacity this takes just under half a second, sinking the tissue by about 1.9
        // units. Without a canvas group the fade is skipped and the tissue vanishes at once.
        while (cg != null && cg.Alpha > 0.05f)
        {
            cg.Alpha -= 2f * Time.FixedDeltaTime;
            ActiveItem.Transform.Position -= new Vector3(0f, 4f * Time.FixedDeltaTime, 0f);
            yield return Wait.FixedStep();
        }
        if (bSnaping)
        {
            // A used tissue is locked and reported; a dropped one skips this and can be dragged
            // again.
            bSelectable = false;
            BabyDrag.ToCamera(Engine, "NextPhase", TissueClean);
        }
        bSnaping = false;
        // Undoes the sinking of the fade, so the next drag begins from the home position.
        ActiveItem.Transform.LocalPosition = StartPosition;
        ActiveItem.SetActive(false);
    }

    public IEnumerator HideToothbrushAnim()
    {
        bDrag = false;
        yield return Wait.FixedStep();
        if (ActiveItem == null) yield break;
        // The parent is changed first because the glide below runs in local coordinates towards
        // StartPosition; the world position is kept, so the brush does not jump.
        if (StartParent != null) ActiveItem.SetParent(StartParent, keepWorldPosition: true);
        var p = ActiveItem.Transform.LocalPosition;
        for (var t = 0f; t < 1f;)
        {
            // At 4 per second the way back takes a quarter of a second, from wherever the brush
            // was let go.
            t += 4f * Time.FixedDeltaTime;
            ActiveItem.Transform.LocalPosition = BabyDrag.Toward(p, StartPosition, t);
            yield return Wait.FixedStep();
        }
        ActiveItem.Transform.LocalPosition = StartPosition;
        ActiveItem.SetActive(false);
    }
}
