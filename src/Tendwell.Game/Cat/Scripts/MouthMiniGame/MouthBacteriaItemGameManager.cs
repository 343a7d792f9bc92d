using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.PanelGames;

namespace Cat;

/// <summary>
/// Germs in the cat's open mouth: they keep appearing at random places and intervals until enough are squashed;
/// every squash fills the game's bar, and the last ends the game once and hands the turn back to the clinic.
/// </summary>
public class MouthBacteriaItemGameManager : ClinicMiniGame
{
    public const string BacteriaTag = "Bacteria";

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

    public void CreateOneBacteria() =>
        GermHunt.PlaceGerm(Engine, bacterias, rootObjectsForBacterias, topLeftBorderForBacteriaCreation,
            bottomRightBorderForBacteriaCreation, minBacteriaAnimationSpeed, maxBacteriaAnimationSpeed);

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
        yield return SuccessThenTransition();
        HandBackToClinic();
    }

    private void SquashAll() =>
        GermHunt.SquashPose(rootObjectsForBacterias?.Children.Where(c => c.Tag == BacteriaTag).ToList() ?? []);
}
