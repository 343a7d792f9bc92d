using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>
/// The ear's bacteria hunt: five bacteria drift and bounce in the dark ear, a light follows the finger, and each
/// tapped bacterium fills the bar. When all are gone the game hands back to the clinic once and takes the ear lamp
/// (the first child of the patient's lamp holder, nothing else) off the patient.
/// </summary>
public class SeekAndDestroyBacteriaGameManager : ClinicMiniGame
{
    public const string Idle = "EarBacteriaGameIdle", Killed = "EarbacteriaGameKilled";

    public int maxPoints = 5;
    public static int points;
    public SceneObject? holeGameobject;
    public bool bacteriaDestroyedRecently;
    public SceneObject[] earBacterias = [];
    public Vector2[] positions = [];
    public List<Vector2> currentPositions = [];
    public SceneObject? topBoundary, bottomBoundary, leftBoundary, rightBoundary;
    public static SeekAndDestroyBacteriaGameManager? seekManager;

    private static readonly Vector2[] StartingPoints =
    [
        new(-214, 177), new(-80, 257), new(100, 180), new(277, 189), new(188, 75), new(28, 120), new(-295, 38),
        new(-204, -122), new(27, -148), new(241, -217), new(172, -391), new(-214, 177), new(-25, -454), new(-265, -470),
    ];

    protected override void OnCreated()
    {
        positions = (Vector2[])StartingPoints.Clone();
        seekManager = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(seekManager, this)) seekManager = null;
    }

    public void StartGame() => StartSequence(StartGameSequence());

    private IEnumerator StartGameSequence()
    {
        currentPositions.Clear();
        yield return Wait.Seconds(0.2f);
        points = 0;
        ResetCompletion();
        SetUpBar(maxPoints);
        var distinct = positions.Distinct().Count();
        var wanted = Math.Min(earBacterias.Length, distinct);
        while (currentPositions.Count < wanted)
        {
            var p = positions[Random.Range(0, positions.Length)];
            if (!currentPositions.Contains(p)) currentPositions.Add(p);
        }
        bacteriaDestroyedRecently = false;
        if (holeGameobject != null) holeGameobject.Transform.LocalPosition = Vector3.Zero;
        for (var j = 0; j < earBacterias.Length && j < currentPositions.Count; j++)
        {
            var b = earBacterias[j];
            if (b.GetComponent<EarBacteria>() is { } e) { e.alreadyDestroyed = false; e.DrawDirection(); }
            b.GetComponent<Animator>()?.Play(Idle, 0, 0f);
            if (b.RectTransform is { } rt) rt.AnchoredPosition = currentPositions[j];
        }
    }

    public void BacteriaDestroyedSignal() => StartSequence(BacteriaDestroyed());

    private IEnumerator BacteriaDestroyed()
    {
        bacteriaDestroyedRecently = true;
        yield return Wait.Seconds(0.2f);
        bacteriaDestroyedRecently = false;
    }

    public void UpdateProgressBar()
    {
        points++;
        StartSequence(FillProgressBar());
    }

    private IEnumerator FillProgressBar()
    {
        yield return FillTowards(() => points);
        if (CheckForLevelFinished()) StartSequence(GameCompletedSequence());
    }

    public bool CheckForLevelFinished()
    {
        if (points != maxPoints) return false;
        Log.Info("Game finished!");
        return true;
    }

    public void GameCompleted() => StartSequence(GameCompletedSequence());

    private IEnumerator GameCompletedSequence()
    {
        // Several fills may end with the last kill; the game ends once.
        if (!BeginCompletion()) yield break;
        yield return SuccessThenTransition();
        if (Clinic?.EarLampHolder is { Children.Count: > 0 } lamps) Engine.Destroy(lamps.Children[0]);
        Log.Info("Game finished!");
        HandBackToClinic();
        Clinic?.ItemsProgressbar?.SetActive(false);
    }

    /// <summary>
    /// A bacterium that reached a wall turns back along that wall's axis only and is kept at the wall, so none
    /// drifts on past the panel's edge where a finger cannot reach it.
    /// </summary>
    internal Vector2 BounceOffWalls(Vector2 p, ref Vector3 direction)
    {
        if (rightBoundary?.RectTransform is { } r && p.X >= r.AnchoredPosition.X) { p.X = r.AnchoredPosition.X; direction.X = -MathF.Abs(direction.X); }
        if (leftBoundary?.RectTransform is { } l && p.X <= l.AnchoredPosition.X) { p.X = l.AnchoredPosition.X; direction.X = MathF.Abs(direction.X); }
        if (topBoundary?.RectTransform is { } t && p.Y >= t.AnchoredPosition.Y) { p.Y = t.AnchoredPosition.Y; direction.Y = -MathF.Abs(direction.Y); }
        if (bottomBoundary?.RectTransform is { } b && p.Y <= b.AnchoredPosition.Y) { p.Y = b.AnchoredPosition.Y; direction.Y = MathF.Abs(direction.Y); }
        return p;
    }
}
