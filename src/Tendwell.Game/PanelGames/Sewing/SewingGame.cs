using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// The sewing game on its panel: the needle trails the finger inside a fixed rectangle, <see cref="SewingNeedle"/>
/// counts the threads it sews, and the last thread books the wound for the tool that opened the panel. The panel
/// lies on the screen canvas, so the game measures in the panel's own units: <see cref="Unit"/> of them make one
/// world unit of the sewing rules (the rectangle, the 2-unit reach of the needle).
/// </summary>
public abstract partial class SewingGame : Component
{
    public const float Unit = 100f, HalfWidth = 2.2f * Unit, HalfHeight = 2.7f * Unit, Reach = 2f * Unit;

    public float needleMovementSpeed = 12f;
    public bool holdingMouseDown;
    public SceneObject[] threads = [];
    public int threadsPatched;
    public SceneObject? needle;
    /// <summary>Where the needle waits at every game start, in the panel's units from its centre.</summary>
    public Vector3 needleStartPosition;
    public SceneObject? woundAnimationHolder;
    public int woundAngle1, woundAngle2;
    public SceneObject? closeButtonFinishedAnimationHolder;
    public TreatmentTool? needleItem;
    public Button? closeButton;
    /// <summary>The wound's picture once sewn, for target spots that carry a single picture.</summary>
    public Sprite? sewnTargetSprite;

    /// <summary>The range the wound angles are drawn from, the upper bound left out.</summary>
    protected virtual (int Min, int Max) WoundAngleRange => (-30, 30);

    /// <summary>Whether the wound (and the needle) lean by the drawn angles on target spots 0 and 1.</summary>
    protected virtual bool TurnsWound => true;

    protected override void OnCreated()
    {
        if (!TurnsWound) return;
        var (min, max) = WoundAngleRange;
        woundAngle1 = Engine.Random.Range(min, max);
        woundAngle2 = Engine.Random.Range(min, max);
    }

    protected override void OnSwitchedOn()
    {
        holdingMouseDown = false;
        Current = this;
        StartGame();
    }

    /// <summary>A level scene left behind leaves no game for a later needle to reach.</summary>
    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Current, this)) Current = null;
    }

    public void StartGame() => StartSequence(StartGameSequence());

    public void MouseDown() => holdingMouseDown = true;

    public void MouseUp() => holdingMouseDown = false;

    public void AddPoint() => threadsPatched++;

    public bool CheckForLevelFinished() => threadsPatched == threads.Length;

    public void GameCompleted() => StartCompletion();

    public System.Collections.IEnumerator StartGameSequence()
    {
        _booking = Booking.None;
        if (closeButton != null) closeButton.Interactable = true;
        if (needle?.RectTransform is { } rt) rt.AnchoredPosition = new Vector2(needleStartPosition.X, needleStartPosition.Y);
        // The panel keeps the spot it opened on: the tool forgets it as it glides home.
        _spot = OpenedOn;
        var index = SpotIndex();
        if (TurnsWound && woundAnimationHolder?.Parent is { } tilt && index is 0 or 1)
            tilt.Transform.LocalEulerAngles = new Vector3(0, 0, index == 0 ? woundAngle1 : woundAngle2);
        closeButtonFinishedAnimationHolder?.SetActive(false);
        yield return Wait.Seconds(0.2f);
        threadsPatched = 0;
        foreach (var t in threads) TreatmentLevel.PlayState(t.GetComponent<Animator>(), "Empty");
        TreatmentLevel.PlayState(woundAnimationHolder?.GetComponent<Animator>(), "Empty");
    }

    /// <summary>Where the needle heads for the finger (in its area's units): inside the sewing rectangle.</summary>
    protected virtual Vector2 NeedleGoal(Vector2 finger, RectTransform area) =>
        new(Math.Clamp(finger.X, -HalfWidth, HalfWidth), Math.Clamp(finger.Y, -HalfHeight, HalfHeight));

    /// <summary>The point the needle must keep within reach of to sew: the finger itself.</summary>
    protected virtual Vector2 ReachPoint(Vector2 finger, Vector2 goal) => finger;

    /// <summary>The spot the panel opens on: the tool's current spot.</summary>
    protected virtual SceneObject? OpenedOn => needleItem?.activeSceneObject;

    protected int SpotIndex() => needleItem == null || _spot == null ? -1 : needleItem.targetItems.IndexOf(_spot);

    protected override void OnFrame()
    {
        if (holdingMouseDown) Trail(Engine, needle, needleMovementSpeed, NeedleGoal, ReachPoint);
    }

    /// <summary>One frame of a held needle after the finger, in its area's units: it heads for the goal and sews only within reach.</summary>
    public static void Trail(GameEngine engine, SceneObject? needle, float speed, Func<Vector2, RectTransform, Vector2> goalOf,
        Func<Vector2, Vector2, Vector2> reachPointOf)
    {
        if (needle?.RectTransform is not { } rt || needle.Parent?.RectTransform is not { } area) return;
        if (!engine.Ui.ScreenPointToLocalPointInRectangle(area, engine.Input.Position, out var finger)) return;
        var goal = goalOf(finger, area);
        var t = Math.Clamp(speed * engine.Time.DeltaTime, 0f, 1f);
        rt.AnchoredPosition += (goal - rt.AnchoredPosition) * t;
        // A needle that lags far behind the finger (or waits at the edge) sews nothing.
        if (needle.GetComponent<Collider2D>() is { } c) c.Enabled = Vector2.Distance(rt.AnchoredPosition, reachPointOf(finger, goal)) <= Reach;
    }
}
