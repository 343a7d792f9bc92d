using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>
/// Germs in the cat's open mouth: they keep appearing at random places and intervals until enough are squashed;
/// every squash fills the game's bar, and the last ends the game once and hands the turn back to the clinic.
/// </summary>
public class MouthBacteriaItemGameManager : ClinicMiniGame
{
    public const string BacteriaTag = "Bacteria", JumpState = "MouthBacteriaJump", SquashedState = "MouthBacteriaSquashed";

    public ObjectTemplate[] bacterias = [];
    public SceneObject? rootObjectsForBacterias;
    public float maxBacteriaCreationTime = 1.4f;
    public float minBacteriaCreationTime = 0.6f;
    public float maxBacteriaAnimationSpeed = 1.2f;
    public float minBacteriaAnimationSpeed = 0.8f;
    public RectTransform? topLeftBorderForBacteriaCreation, bottomRightBorderForBacteriaCreation;
    public int pointsForLevelComplete = 8;
    public static int points;
    public static MouthBacteriaItemGameManager? gameManager;

    private Sequence? _spawning;

    protected override void OnCreated() => gameManager = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(gameManager, this)) gameManager = null;
    }

    public void StartGame()
    {
        gameManager = this;
        StartSequence(StartGameSequence());
    }

    private IEnumerator StartGameSequence()
    {
        yield return Wait.Seconds(0.1f);
        points = 0;
        ResetCompletion();
        SetUpBar(pointsForLevelComplete);
        if (rootObjectsForBacterias != null)
            foreach (var old in rootObjectsForBacterias.Children.ToList()) Engine.DestroyNow(old);
        CancelSpawns();
        yield return Wait.Seconds(1f);
        _spawning = StartSequence(SpawnSequence(0f));
    }

    /// <summary>One germ now, then the next after a random while, until the game is won.</summary>
    private IEnumerator SpawnSequence(float delay)
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        CreateOneBacteria();
        _spawning = StartSequence(SpawnSequence(Random.Range(minBacteriaCreationTime, maxBacteriaCreationTime)));
    }

    private void CancelSpawns()
    {
        StopSequence(_spawning);
        _spawning = null;
    }

    public void CreateOneBacteria()
    {
        if (bacterias.Length == 0 || rootObjectsForBacterias == null
            || topLeftBorderForBacteriaCreation == null || bottomRightBorderForBacteriaCreation == null) return;
        var a = topLeftBorderForBacteriaCreation.AnchoredPosition;
        var b = bottomRightBorderForBacteriaCreation.AnchoredPosition;
        var x = Random.Range(MathF.Min(a.X, b.X), MathF.Max(a.X, b.X));
        var y = Random.Range(MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
        var o = Engine.Instantiate(bacterias[Random.Range(0, bacterias.Length)], rootObjectsForBacterias);
        o.Transform.LocalScale = Vector3.One;
        if (o.RectTransform is { } rt) rt.AnchoredPosition = new Vector2(x, y);
        if (o.Children.Count == 0 || o.Children[0].GetComponent<Animator>() is not { } anim) return;
        anim.Speed = Random.Range(minBacteriaAnimationSpeed, maxBacteriaAnimationSpeed);
        anim.Play(JumpState, 0, 0f);
    }

    public void UpdateProgressBar() => StartSequence(FillTowards(() => points));

    public void GameCompleted()
    {
        if (BeginCompletion()) StartSequence(GameCompletedSequence());
    }

    private IEnumerator GameCompletedSequence()
    {
        SquashAll();
        Log.Info("Game finished!");
        // No germ may appear after the winning tap.
        CancelSpawns();
        PlayClinicSuccess();
        yield return Wait.Seconds(1.5f);
        PlayClinicTransition();
        yield return Wait.Seconds(0.45f);
        HandBackToClinic();
    }

    private void SquashAll()
    {
        foreach (var germ in rootObjectsForBacterias?.Children.Where(c => c.Tag == BacteriaTag).ToList() ?? [])
        {
            if (germ.Children.Count == 0) continue;
            var body = germ.Children[0];
            var anim = body.GetComponent<Animator>();
            if (anim != null) { anim.Speed = 1f; anim.Play(SquashedState, 0, 0f); }
            if (body.Children.Count > 0) body.Transform.LocalPosition = body.Children[0].Transform.LocalPosition;
        }
    }
}
