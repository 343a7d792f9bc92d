using System.Collections;
using Tendwell.Engine;

namespace Cat;

/// <summary>
/// The cat's X-ray puzzle of a front leg: every piece snapped into its slot scores a point and fills the game's bar;
/// the last one ends the game once (success burst, the clinic's transition), sets the board up afresh for the next
/// cat, and hands the turn back to the clinic.
/// </summary>
public class BonePuzzleManager : ClinicMiniGame
{
    public SceneObject[] boneParts = [];
    public float bonePartsReturningSpeed = 40f;
    public float bonePartsDraggingSpeed = 20f;
    public int maxPoints = 3;
    public static int points;
    public static BonePuzzleManager? bonePuzzleManager;

    protected override void OnStart()
    {
        StartSequence(StartGameSequence());
        bonePuzzleManager = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(bonePuzzleManager, this)) bonePuzzleManager = null;
    }

    public void StartGame()
    {
        bonePuzzleManager = this;
        StartSequence(StartGameSequence());
    }

    private IEnumerator StartGameSequence()
    {
        yield return Wait.Seconds(0.02f);
        SetUpBoard();
    }

    /// <summary>Every piece back beside the X-ray and draggable, no points, an empty bar, an end still to come.</summary>
    private void SetUpBoard()
    {
        points = 0;
        foreach (var piece in boneParts)
        {
            if (piece.GetComponent<BonePartScript>() is { } bone)
            {
                bone.boneMatched = false;
                bone.holdingThisPart = false;
                piece.Transform.LocalPosition = bone.startPosition;
            }
            if (piece.GetComponent<PanelItemDrag>() is { } drag)
            {
                drag.isHoldingItem = false;
                drag.Enabled = true;
                drag.draggingSpeed = bonePartsDraggingSpeed;
            }
        }
        ResetCompletion();
        SetUpBar(maxPoints);
    }

    public void UpdateProgressBar()
    {
        points++;
        StartSequence(FillProgressBar());
    }

    private IEnumerator FillProgressBar()
    {
        yield return FillTowards(() => points);
        // Every capture fills on its own; only the first filling to find the puzzle whole ends it.
        if (CheckForLevelFinished() && BeginCompletion()) StartSequence(GameCompletedSequence());
    }

    public bool CheckForLevelFinished()
    {
        if (points < maxPoints) return false;
        Log.Info("Game finished!");
        return true;
    }

    private IEnumerator GameCompletedSequence()
    {
        yield return SuccessThenTransition();
        Log.Info("Game finished!");
        // The board is back in its start state for the next patient, at once: the hand-back switches the panel off.
        SetUpBoard();
        yield return Wait.Seconds(0.03f);
        HandBackToClinic();
    }
}
