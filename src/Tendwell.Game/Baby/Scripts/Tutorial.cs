using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Baby;

/// <summary>
/// The hint hand of a baby mini-game: it slides from a start point to an end point, taps a point, or slides back
/// and forth, and comes back on its own 2.5 s after it ended until the child acts. What each hint number shows in
/// each scene is <see cref="Hints"/>; the points are the scene's.
/// </summary>
public class Tutorial : Component
{
    public const string MoveToPosition = "MoveToPosition", TapOnPosition = "TapOnPosition", MoveRepeating = "MoveRepeating";
    public const string HandDefault = "default", HandDown = "pointerDown", HandTap = "pointerTap";
    public const string HolderShow = "ShowTutorial", HolderHide = "HideTutorial";
    public const string TopMenuKey = "TopMenu ", RightMenuKey = "RightMenu ", SpoonKey = "spoon";

    /// <summary>One hint of a scene: its kind, its delay, and for a repeating hint the object it starts from (else its own start point).</summary>
    public sealed record Hint(string Kind, float Delay, string? StartObject = null);

    private static Hint Move(float d) => new(MoveToPosition, d);
    private static Hint Tap(float d) => new(TapOnPosition, d);
    private static Hint Repeat(float d, string? from = null) => new(MoveRepeating, d, from);

    /// <summary>The hints of each scene by hint number; a number past the end (or null) shows nothing.</summary>
    public static readonly IReadOnlyDictionary<string, Hint?[]> Hints = new Dictionary<string, Hint?[]>
    {
        ["Baby_Minigame 1"] = [Move(2), Move(2), Move(2), Tap(2), Tap(2), Move(2), Tap(2), Move(2), Tap(2), Move(2)],
        ["Baby_Minigame 2"] = [Tap(0), Move(0), Repeat(1, "TP2FS"), Move(0), Repeat(1), Tap(0), Tap(2), Move(2), Repeat(1, "TP8FS")],
        ["Baby_Minigame 3"] = [Move(2), Move(2), Move(2), Tap(2), Repeat(2)],
        ["Baby_Minigame 4"] = [Move(2), Move(2), Move(2), Tap(2), Repeat(2), Repeat(2, "TP5FS")],
        ["Baby_Minigame 5A"] = [Move(3), Tap(2), Move(2), Repeat(6, "TP3FS"), Move(2)],
        ["Baby_Minigame 5B"] = [Move(3), Move(2), Move(2), Repeat(2, "TP3FS"), Repeat(2, "TP3FS"), Move(2)],
        ["Baby_Minigame 6"] = [Move(2)],
        ["Baby_Minigame 7"] = [Move(2), Tap(4), Repeat(2), Move(2), Repeat(2)],
        ["Baby_Minigame 8"] = [Move(2)],
    };

    public static Tutorial? Instance;

    public bool bTutorialFinished;
    public Animator? animTutorial;
    public Animator? animTutorialHolder;
    public int phase = -1;
    public SceneObject?[] tutStartPos = [];
    public SceneObject?[] tutEndPos = [];
    public bool bActive;
    public float repeatTime = 2f;
    public float lefttTimeToRepeat;
    public string lastTutorial = "";
    public Vector3 RepStartPosition;

    private readonly List<Sequence> _hints = new();

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void ShowTutorial(int phase)
    {
        if (!Hints.TryGetValue(Scenes.ActiveName, out var table) || phase < 0 || phase >= table.Length || table[phase] is not { } hint) return;
        switch (hint.Kind)
        {
            case MoveToPosition: ShowPointerAndMoveToPosition(phase, hint.Delay); break;
            case TapOnPosition: ShowPointerAndTapOnPosition(phase, hint.Delay); break;
            default:
                if (hint.StartObject is { } from)
                {
                    // The named start object must be in the scene; without it the hint starts at its own point.
                    var start = Engine.Find(from)?.Transform.Position ?? Point(tutStartPos, phase)?.Transform.Position ?? Vector3.Zero;
                    ShowPointerAndMoveRepeating(phase, start, hint.Delay);
                }
                else ShowPointerAndMoveRepeating(phase, hint.Delay);
                break;
        }
    }

    public void ShowPointerAndMoveToPosition(int tutorialPhase) => ShowPointerAndMoveToPosition(tutorialPhase, 0f);
    public void ShowPointerAndMoveToPosition(int tutorialPhase, float delay) => Begin(tutorialPhase, MoveToPosition, Vector3.Zero, delay);
    public void ShowPointerAndTapOnPosition(int tutorialPhase) => ShowPointerAndTapOnPosition(tutorialPhase, 0f);
    public void ShowPointerAndTapOnPosition(int tutorialPhase, float delay) => Begin(tutorialPhase, TapOnPosition, Vector3.Zero, delay);

    public void ShowPointerAndMoveRepeating(int tutorialPhase, float dly) =>
        ShowPointerAndMoveRepeating(tutorialPhase, Point(tutStartPos, tutorialPhase)?.Transform.Position ?? Vector3.Zero, dly);

    public void ShowPointerAndMoveRepeating(int tutorialPhase, Vector3 start, float dly) => Begin(tutorialPhase, MoveRepeating, start, dly);

    private void Begin(int tutorialPhase, string kind, Vector3 start, float delay)
    {
        phase = tutorialPhase;
        StopHints();
        CancelCall(nameof(RepeatTutorial));
        lastTutorial = "";
        _hints.Add(StartSequence(HintRun(kind, start, delay)));
    }

    public void StopTutorial()
    {
        CancelCall(nameof(RepeatTutorial));
        lastTutorial = "";
        StopHints();
        if (bActive)
        {
            HidePointer();
            bActive = false;
        }
    }

    /// <summary>A drag from a menu asks the hint to give way; each scene answers in its own way.</summary>
    public void PauseTutorial(string state)
    {
        switch (Scenes.ActiveName)
        {
            case "Baby_Minigame 1":
                var key = state.Replace(TopMenuKey, "");
                if ((key, phase) is ("1", 2) or ("2", 5) or ("3", 7) or ("4", 9)) StopTutorial();
                break;
            case "Baby_Minigame 2":
                if (phase == 1) StopTutorial();
                break;
            case "Baby_Minigame 3" or "Baby_Minigame 4" or "Baby_Minigame 5A" or "Baby_Minigame 5B":
                StopTutorial();
                break;
        }
    }

    public void SwitchState()
    {
        if (!bActive) { ShowTutorial(phase); return; }
        StopHints();
        HidePointer();
        bActive = false;
    }

    public void ShowPointer() => animTutorialHolder?.CrossFade(HolderShow, 0.05f);

    public void HidePointer()
    {
        if (animTutorialHolder?.GetComponent<CanvasGroup>() is { Alpha: > 0.05f }) animTutorialHolder.CrossFade(HolderHide, 0.05f);
    }

    /// <summary>The repeat tick, every 0.5 s: the fifth shows the last hint again, without its delay.</summary>
    public void RepeatTutorial()
    {
        if (!RepeatDue()) return;
        switch (lastTutorial)
        {
            case MoveToPosition: ShowPointerAndMoveToPosition(phase); break;
            case TapOnPosition: ShowPointerAndTapOnPosition(phase); break;
            case MoveRepeating: ShowPointerAndMoveRepeating(phase, RepStartPosition, 0f); break;
        }
    }

    private bool RepeatDue()
    {
        if (lefttTimeToRepeat < repeatTime) { lefttTimeToRepeat += 0.5f; return false; }
        lefttTimeToRepeat = 0f;
        return true;
    }

    private void StopHints()
    {
        foreach (var s in _hints) StopSequence(s);
        _hints.Clear();
    }

    // Made once: a hint that comes back again and again waits without allocating.
    private static readonly Wait Wait01 = Wait.Seconds(0.1f), Wait02 = Wait.Seconds(0.2f), Wait03 = Wait.Seconds(0.3f),
        Wait08 = Wait.Seconds(0.8f), Wait1 = Wait.Seconds(1f);

    /// <summary>
    /// One hint, then its repeats: the repeat tick runs inside the same sequence (first after 0.5 s, then every 0.5 s,
    /// as a repeating call would), and the fifth tick shows the hint again without its delay. Each kind is the
    /// Part's: the common opening, the kind's steps, the common end.
    /// </summary>
    private IEnumerator HintRun(string kind, Vector3 start, float delay)
    {
        while (true)
        {
            // The common opening.
            if (bActive)
            {
                HidePointer();
                yield return Wait01;
            }
            yield return Wait01;
            animTutorial?.Play(HandDefault, 0, 0f);
            if (delay > 0f) yield return Wait.Seconds(delay);

            if (!Place(Point(tutStartPos, phase)) || Hand is not { } hand) yield break;
            switch (kind)
            {
                case MoveToPosition:
                    ShowPointer();
                    yield return Wait02;
                    animTutorial?.CrossFade(HandDown, 0.05f);
                    yield return Wait1;
                    for (var t = 0f; t < 1f;)
                    {
                        t += 1.3f * Time.FixedDeltaTime;
                        MoveHand(Point(tutStartPos, phase), Point(tutEndPos, phase), Math.Clamp(t, 0f, 1f));
                        yield return Wait.FixedStep();
                    }
                    if (Point(tutEndPos, phase) is { } endPoint) hand.Transform.Position = endPoint.Transform.Position;
                    yield return Wait03;
                    break;
                case TapOnPosition:
                    ShowPointer();
                    yield return Wait08;
                    animTutorial?.CrossFade(HandTap, 0.05f);
                    yield return Wait1;
                    break;
                default:
                    hand.Transform.Position = start;
                    ShowPointer();
                    yield return Wait02;
                    animTutorial?.CrossFade(HandDown, 0.05f);
                    yield return Wait1;
                    var s = start;
                    for (var cycle = 0; cycle < 2; cycle++)
                    {
                        var end = Point(tutEndPos, phase)?.Transform.Position ?? s;
                        var t = 0f;
                        while (t < 1f)
                        {
                            t += 1.3f * Time.FixedDeltaTime;
                            hand.Transform.Position = s + (end - s) * Math.Clamp(t, 0f, 1f);
                            yield return Wait.FixedStep();
                        }
                        hand.Transform.Position = end;
                        s = Point(tutStartPos, phase)?.Transform.Position ?? s;
                        while (t > 0f)
                        {
                            t -= 1.3f * Time.FixedDeltaTime;
                            hand.Transform.Position = s + (end - s) * Math.Clamp(t, 0f, 1f);
                            yield return Wait.FixedStep();
                        }
                    }
                    yield return Wait03;
                    RepStartPosition = start;
                    break;
            }

            // The common end.
            HidePointer();
            yield return Wait02;
            bActive = false;
            lastTutorial = kind;
            // The repeat tick, due as a repeating call's would be; the fifth shows the hint again at once.
            var due = Time.Time + 0.5f;
            do
            {
                while (Time.Time < due - 1e-6f) yield return null;
                due += 0.5f;
            } while (!RepeatDue());
            lastTutorial = "";
            delay = 0f;
            start = RepStartPosition;
        }
    }

    private SceneObject? Hand => animTutorial?.SceneObject;

    /// <summary>The hand takes the point's scale and position and counts as on screen; false without a point.</summary>
    private bool Place(SceneObject? point)
    {
        if (point == null || Hand is not { } hand)
        {
            Log.Warn($"{SceneObject.Path}: hint {phase} of {Scenes.ActiveName} has no point");
            return false;
        }
        hand.Transform.LocalScale = point.Transform.LocalScale;
        hand.Transform.Position = point.Transform.Position;
        bActive = true;
        return true;
    }

    private void MoveHand(SceneObject? from, SceneObject? to, float t)
    {
        if (Hand is not { } hand || from == null || to == null) return;
        hand.Transform.Position = from.Transform.Position + (to.Transform.Position - from.Transform.Position) * t;
    }

    private static SceneObject? Point(SceneObject?[] points, int i) => i >= 0 && i < points.Length ? points[i] : null;
}
