/*
 * Runs one round of the crane game. StartGame lays out the candies, waits, resets score and bar,
 * and only then sets the arm swinging. CraneControlls, CraneCandyDetection and
 * CraneGameAnimationEvents all reach this object through the static gameManager; the last of them
 * raises points and calls GameCompleted at the maximum.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>
/// The crane over five candies: each start lays out five new candies, and every candy the claw brings up scores a
/// point; at <see cref="maxPoints"/> the game hands the turn back to the clinic.
/// </summary>
public class CraneGameManager : ClinicMiniGame
{
    public const string CandyTag = "Candy", CandyIdle = "EarBacteriaGameIdle", CandyKilled = "EarbacteriaGameKilled";

    public float craneRotationSpeed = 1.5f;
    public float maxCraneAngle = 30f;
    public SceneObject? craneObject;
    public SceneObject? craneCollider;
    public int maxPoints = 5;
    public static int points;
    public ObjectTemplate[] candys = [];
    public Vector3[] candyPositions = [];
    public bool gameFinished;
    public static CraneGameManager? gameManager;

    private static readonly Vector3[] CandyLayout =
        [new(-258, -219, 0), new(85, -203, 0), new(304, -314, 0), new(121, -474, 0), new(-134, -448, 0)];

    public CraneControlls? Arm => craneObject?.GetComponent<CraneControlls>();

    protected override void OnCreated()
    {
        // A copy, so that changing one instance's positions leaves the shared layout as it is.
        candyPositions = (Vector3[])CandyLayout.Clone();
        gameManager = this;
    }

    protected override void OnDestroyed()
    {
        // Clears the reference only if it is still this instance, so a late destruction cannot
        // drop a newer manager.
        if (ReferenceEquals(gameManager, this)) gameManager = null;
    }

    public void StartGame() => StartSequence(StartGameSequence());

    private IEnumerator StartGameSequence()
    {
        yield return Wait.Seconds(0.1f);
        if (progressBar != null) progressBar.FillAmount = 0f;
        if (craneObject != null) craneObject.Transform.LocalRotation = Quaternion.Identity;
        // One candy per position, each from a random template; with no templates the loop is
        // skipped and the round starts without candies.
        for (var i = 0; i < candyPositions.Length && candys.Length > 0; i++)
        {
            var candy = Engine.Instantiate(candys[Random.Range(0, candys.Length)], SceneObject);
            candy.Transform.LocalScale = Vector3.One;
            candy.Transform.LocalPosition = candyPositions[i];
            // Start offsets of 0, 0.22, 0.44, 0.66 and 0.88 keep the candies from moving in step.
            candy.GetComponent<Animator>()?.Play(CandyIdle, 0, 0.22f * i);
        }
        yield return Wait.Seconds(1f);
        points = 0;
        // Must be false before the arm starts, since the arm ignores taps while it is true.
        gameFinished = false;
        ResetCompletion();
        SetUpBar(maxPoints);
        Arm?.StartCraneRotation();
    }

    /// <summary>
    /// Passes a function instead of a number, so the fill can read the current score.
    /// </summary>
    public void UpdateProgressBar() => StartSequence(FillTowards(() => points));

    public void GameCompleted() => StartSequence(GameCompletedSequence());

    private IEnumerator GameCompletedSequence()
    {
        // Lets only one completion through per round; ResetCompletion in the start sequence opens
        // it again.
        if (!BeginCompletion()) yield break;
        // Blocks further grabs during the success burst, although the arm may still be swinging.
        gameFinished = true;
        yield return SuccessThenTransition();
        Log.Info("Game finished!");
        HandBackToClinic();
    }
}
