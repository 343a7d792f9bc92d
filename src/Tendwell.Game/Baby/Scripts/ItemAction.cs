/*
 * Turns taps and drags on one prop into the messages NextPhase, UndoPhase and BabySleep, sent
 * through Report; gamePhaseState picks the branch taken. Taps report within the same call, while
 * the shampoo and the rubbed cream first build up dragProgres over many drag events. A cradle's
 * drag only sets moveCredle and timePom; OnFrame then moves it and counts its swings. The blanket
 * either runs MoveBlanket or, once up, passes sideways drags to its parent by message, so the
 * cradle's own instance has to sit on that parent. bEnabled shuts out new taps and drags while a
 * lamp or blanket change runs.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Baby;

/// <summary>
/// A fixed prop of a mini-game scene that the child taps or drags in place: the shower tap, the shampoo on the
/// head, the cradle and its blanket, the lamp switch, a cradle decoration, the blender's button, the curtains, a
/// cream tube and the cream to rub in. Its kind is also the step it reports to the scene's controller.
/// </summary>
public class ItemAction : Component, IPointerClickReceiver, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
{
    public const string ShowerTap = "ShowerTap", ShampooHead = "ShampooHead", Blanket = "Blanket", Cradle = "Cradle";
    public const string LampHandle = "LampHandle", CradleDecoration = "CradleDecoration", BlenderButton = "BlenderButton";
    public const string Curtains = "Curtains", Krema = "Krema", Cream = "Cream", RubCream = "RubCream";
    public const string MosquitoScene = "Baby_Minigame 7";

    public bool bEnabled = true;
    public bool bClickForAction;
    public bool bDragForAction;
    public string gamePhaseState = "";
    public ObjectTemplate? BubblesPref;
    public BubblesListHolder? bubblesAnimHolder;
    /// <summary>
    /// Grows by frame time on each drag event, so a finger that sends no drag events adds nothing.
    /// </summary>
    public float dragProgres;
    public float targertProgres;
    public Image? ShampoDrop;
    public bool bBlanketUp;
    /// <summary>
    /// A local position for the blanket but a world position for the cradle; MoveBlanket and
    /// OnFrame write back the same kind.
    /// </summary>
    public Vector3 StartPos;
    public SceneObject? EndPos;
    public Vector3 CradleLeftPos, CradleRightPos;
    /// <summary>
    /// 0 is at rest, 1 going left, 2 going right, 3 going back to StartPos. Set timePom to 0 with
    /// each change, as OnFrame measures the move from there.
    /// </summary>
    public int moveCredle;
    public float timePom;
    public bool bBlanketMoveCradle;
    public int cradle_swing_count;
    /// <summary>
    /// The side last reached, 1 or 2. It keeps a cradle held on one side from counting again every
    /// frame, and returns to 0 when the way back ends.
    /// </summary>
    public int lastCompletedSide;
    public bool bCradleCountEnabled;
    public Animator? animator;
    public bool bLampOn;

    private bool _rockedThisDrag;
    private bool _rubReported;

    /// <summary>
    /// Looked up on first use and then kept, so gamePhaseState must be set before that: the lamp's
    /// animator is on its parent, other kinds have it on the prop itself.
    /// </summary>
    private Animator? Anim => animator ??= gamePhaseState == LampHandle ? SceneObject.Parent?.GetComponent<Animator>() : GetComponent<Animator>();

    protected override void OnStart()
    {
        switch (gamePhaseState)
        {
            case ShampooHead:
                bubblesAnimHolder ??= Engine.Rendering.MainCamera?.SceneObject.GetComponent<BubblesListHolder>();
                break;
            case Blanket:
                StartPos = Transform.LocalPosition;
                break;
            case Cradle:
                StartPos = Transform.Position;
                CradleLeftPos = StartPos with { X = StartPos.X - 0.15f };
                CradleRightPos = StartPos with { X = StartPos.X + 0.15f };
                bCradleCountEnabled = false;
                break;
        }
    }

    private void Report(string message, object? argument = null) => BabyDrag.ToCamera(Engine, message, argument ?? gamePhaseState);

    private static SoundManager? Board => SoundManager.Instance;

    public void OnPointerClick(PointerEvent e)
    {
        if (!bClickForAction || !bEnabled) return;
        switch (gamePhaseState)
        {
            case ShowerTap:
                Report("NextPhase");
                break;
            case LampHandle:
                // Returns before anything changes, so a finished game keeps its lamp as it is.
                if (GameData.bCompletedMinigame) return;
                if (bLampOn) { Report("UndoPhase"); Anim?.Play("Off", 0, 0f); }
                else { Anim?.Play("On", 0, 0f); Report("NextPhase"); }
                Board?.StopAndPlay_Sound(Board.LightSwitch);
                bEnabled = false;
                bLampOn = !bLampOn;
                // Taps are ignored for 0.4 s, so a quick double tap cannot send NextPhase and
                // UndoPhase back to back.
                StartSequence(nameof(WaitEnable), 0.4f);
                break;
            case BlenderButton:
                Tutorial.Instance?.StopTutorial();
                Report("NextPhase");
                break;
            case Curtains:
                CloseCurtains();
                break;
            case Krema:
                Report("NextPhase");
                Anim?.Play("insert", 0, 0f);
                Board?.Play_Sound(Board.CreamTube);
                bEnabled = false;
                break;
            case Cream:
                Board?.Play_Sound(Board.CreamTube);
                Report("NextPhase");
                bEnabled = false;
                break;
        }
        if (Scenes.ActiveName == MosquitoScene && gamePhaseState is Krema or Curtains or LampHandle) Tutorial.Instance?.StopTutorial();
    }

    /// <summary>The curtains close once: their tap (or drag) reports, and the end of their closing animation does not report again.</summary>
    private void CloseCurtains()
    {
        Report("NextPhase");
        Anim?.SetTrigger("tClose");
        // Drag events keep coming while the finger moves; clearing this makes the first one, or
        // the tap, the only report.
        bEnabled = false;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        _rockedThisDrag = false;
        bBlanketMoveCradle = false;
    }

    public void OnDrag(PointerEvent e)
    {
        // Handled ahead of the bDragForAction test, so curtains close on a drag even when that
        // flag is off.
        if (gamePhaseState == Curtains)
        {
            if (!bEnabled) return;
            CloseCurtains();
            Tutorial.Instance?.StopTutorial();
            return;
        }
        if (!bDragForAction || !bEnabled) return;
        var d = e.Delta;
        switch (gamePhaseState)
        {
            case ShampooHead:
                // Each bubble raises the target by 1, so from 0 and 0 the first drag event with
                // frame time makes a bubble and later ones follow about every 1/9 s of dragging.
                dragProgres += 9f * Time.DeltaTime;
                if (dragProgres > targertProgres) CreateBubbles();
                break;
            case Blanket:
                if (bBlanketUp)
                {
                    if (MathF.Abs(d.X) > MathF.Abs(d.Y))
                    {
                        // The cradle is another ItemAction, on the parent; 1 is left and 2 is
                        // right, as in moveCredle.
                        SceneObject.Parent?.SendMessage(nameof(MoveCradle), d.X < 0f ? 1 : 2);
                        bBlanketMoveCradle = true;
                        // Once a drag has rocked the cradle, a later downward stretch of the same
                        // drag must not pull the blanket off.
                        _rockedThisDrag = true;
                    }
                    else if (d.Y < 0f && !_rockedThisDrag) StartBlanket();
                }
                else if (d.Y > 0f && !_rockedThisDrag) StartBlanket();
                break;
            case Cradle:
                // The clock restarts only when the direction changes; restarting it on every drag
                // event would hold the move near its beginning.
                if (d.X < 0f && moveCredle != 1) { moveCredle = 1; timePom = 0f; }
                else if (d.X > 0f && moveCredle != 2) { moveCredle = 2; timePom = 0f; }
                break;
        }
        if (gamePhaseState == RubCream)
        {
            Tutorial.Instance?.StopTutorial();
            dragProgres += Time.DeltaTime;
            // Progress goes on growing past 1, so the flag is what limits this to one report,
            // after about a second of dragging.
            if (dragProgres > 1f && !_rubReported) { _rubReported = true; Report("NextPhase"); }
        }
    }

    public void OnEndDrag(PointerEvent e)
    {
        // bEnabled is not tested here, so a cradle is let go even if the prop was disabled during
        // the drag.
        if (moveCredle is 1 or 2) { moveCredle = 3; timePom = 0f; }
        else if (bBlanketMoveCradle)
        {
            SceneObject.Parent?.SendMessage(nameof(ReleasseCradle), 2);
            bBlanketMoveCradle = false;
        }
    }

    private void StartBlanket()
    {
        if (GameData.bCompletedMinigame) return;
        StopSequence(nameof(MoveBlanket));
        StartSequence(nameof(MoveBlanket));
    }

    /// <summary>One bubble on the head; the shampoo blob fades with them, and twenty finish the step.</summary>
    public void CreateBubbles()
    {
        if (targertProgres == 0f) Tutorial.Instance?.StopTutorial();
        targertProgres += 1f;
        if (targertProgres < 11f && ShampoDrop != null)
        {
            // The blob's alpha drops by a tenth per bubble: 0.9 after the first, 0.1 after the
            // ninth, and the tenth switches it off.
            if (targertProgres >= 10f) { ShampoDrop.Enabled = false; ShampoDrop.SceneObject.SetActive(false); }
            else ShampoDrop.Color = new Color(1f, 1f, 1f, 1f - 0.1f * targertProgres);
        }
        // The bubbles hang where the soap's bubbles hang; without any there, on the head prop's own parent.
        var list = bubblesAnimHolder?.bubblesAnim;
        var parent = list is { Count: > 0 } && list[0] is { IsAlive: true } b0 ? b0.SceneObject.Parent : SceneObject.Parent;
        if (BubblesPref != null && parent != null)
        {
            var bubble = Engine.Instantiate(BubblesPref, parent);
            bubble.Transform.Position = Transform.Position + new Vector3(Random.Range(-0.8f, 0.8f), Random.Range(-0.2f, 0.2f), 0f);
            if (bubble.GetComponent<Animator>() is { } a) bubblesAnimHolder?.bubblesAnim.Add(a);
        }
        if (Board is { } board)
        {
            if (board.Bubble != null) board.Bubble.Pitch = Random.Range(0.9f, 1.7f);
            board.StopAndPlay_Sound(board.Bubble);
        }
        if (targertProgres >= 20f)
        {
            Report("NextPhase");
            bDragForAction = false;
            SceneObject.SetActive(false);
        }
    }

    public void MoveCradle(int m)
    {
        if (m == 1 && moveCredle != 1) { moveCredle = 1; timePom = 0f; }
        else if (m == 2 && moveCredle != 2) { moveCredle = 2; timePom = 0f; }
    }

    /// <summary>
    /// The blanket's message carries an argument, which the overload taking an int accepts and
    /// drops.
    /// </summary>
    public void ReleasseCradle() { moveCredle = 3; timePom = 0f; }

    public void ReleasseCradle(int ignored) => ReleasseCradle();

    protected override void OnFrame()
    {
        if (gamePhaseState != Cradle || moveCredle < 1) return;
        timePom += Time.DeltaTime;
        var t = Math.Clamp(timePom, 0f, 1f);
        var side = 0;
        if (moveCredle == 1)
        {
            Transform.Position = BabyDrag.Toward(Transform.Position, CradleLeftPos, t);
            // A side counts at 40% of the way: with StartPos.X at 2, the left end is 1.85 and the
            // swing counts below 1.94.
            if (lastCompletedSide != 1 && Transform.Position.X < StartPos.X + 0.4f * (CradleLeftPos.X - StartPos.X)) side = 1;
        }
        else if (moveCredle == 2)
        {
            Transform.Position = BabyDrag.Toward(Transform.Position, CradleRightPos, t);
            if (lastCompletedSide != 2 && Transform.Position.X > StartPos.X + 0.4f * (CradleRightPos.X - StartPos.X)) side = 2;
        }
        else
        {
            Transform.Position = BabyDrag.Toward(Transform.Position, StartPos, t);
            if (timePom > 0.3f) { moveCredle = 0; timePom = 0f; lastCompletedSide = 0; }
        }
        if (side != 0)
        {
            lastCompletedSide = side;
            // Swings made before counting is enabled still move and sound, but add nothing. Swings
            // 1 and 3 send the sleep levels 1 and 2.
            if (bCradleCountEnabled && cradle_swing_count < 5)
            {
                cradle_swing_count++;
                if (cradle_swing_count == 1) Report("BabySleep", 1);
                else if (cradle_swing_count == 3) Report("BabySleep", 2);
                Tutorial.Instance?.StopTutorial();
            }
            Board?.StopAndPlay_Sound(Board.CradleSwing);
        }
        if (bCradleCountEnabled && cradle_swing_count == 5)
        {
            // Moving the count on to 6 makes the fifth swing report only once, as this test runs
            // every frame.
            cradle_swing_count = 6;
            Report("NextPhase", Cradle);
        }
    }

    public IEnumerator MoveBlanket()
    {
        // OnDrag tests this flag, so no second drag can restart the move halfway, before
        // bBlanketUp has flipped.
        bEnabled = false;
        Board?.StopAndPlay_Sound(Board.Blanket);
        var covering = !bBlanketUp;
        // Without an EndPos the blanket stays in place at scale one, yet the steps are still
        // reported and the state still flips.
        var endPos = EndPos?.Transform.LocalPosition ?? StartPos;
        var endScale = EndPos?.Transform.LocalScale ?? Vector3.One;
        for (var t = 0f; t < 1f;)
        {
            t += Time.FixedDeltaTime;
            // Covering runs c from 0 to 1 and uncovering from 1 to 0; the clamp lands the last
            // step exactly on the end, even when t passes 1.
            var c = Math.Clamp(covering ? t : 1f - t, 0f, 1f);
            Transform.LocalPosition = StartPos + (endPos - StartPos) * c;
            Transform.LocalScale = Vector3.One + (endScale - Vector3.One) * c;
            // Sent on every fixed step, not once: with a 0.02 s step that is about 50 messages per
            // move, so the receiver has to treat them as progress.
            Report(covering ? "NextPhase" : "UndoPhase");
            yield return Wait.FixedStep();
        }
        bBlanketUp = !bBlanketUp;
        yield return Wait.FixedStep();
        bEnabled = true;
    }

    /// <summary>The end of the curtains' closing animation: the tap has already reported the step.</summary>
    public void AnimCurtainsEnd() { }

    public IEnumerator WaitEnable(float t)
    {
        yield return Wait.Seconds(t);
        bEnabled = true;
    }
}
