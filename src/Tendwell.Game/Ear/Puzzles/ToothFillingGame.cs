using Tendwell.Engine;
using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// The ear's star tracing: a hint 3 s after a failed release, repeating every 7 s until the next press or the win;
/// the win bursts the caries; the game counts the filling tool toward the phase when its last spot is filled.
/// </summary>
public class ToothFillingGame : StarTracing
{
    public const string HintCall = nameof(ShowTutorial);
    public const float HintDelay = 3f, HintRepeat = 7f;

    public SceneObject? tutorialHolder;

    protected override TreatmentLevel? Level => LevelManager.levelManager ?? TreatmentLevel.OnScreen(Engine);

    protected override void OnSwitchedOn()
    {
        base.OnSwitchedOn();
        HideTutorial();
    }

    protected override void OnSwitchedOff()
    {
        base.OnSwitchedOff();
        HideTutorial();
    }

    protected override void OnFingerDown() => HideTutorial();

    protected override void OnReleasedWithoutWin() => CallLater(HintCall, HintDelay);

    protected override void ShowWin() => HideTutorial();

    public void ShowTutorial()
    {
        tutorialHolder?.SetActive(true);
        if (tutorialHolder?.Children.Count > 0) TreatmentLevel.PlayState(tutorialHolder.Children[0].GetComponent<Animator>(), "ShowHint");
        CallLater(HintCall, HintRepeat);
    }

    private void HideTutorial()
    {
        CancelCall(HintCall);
        tutorialHolder?.SetActive(false);
    }

    protected override void OnSpotBooking()
    {
        if (fillingAnimationHolder is not { } caries) return;
        Destroy(caries.SceneObject.Find("CariesPS"));
        TreatmentLevel.PlayState(caries, "CariesExplode");
    }

    protected override void LogSpot(int index) { }

    protected override void ToolFinished(TreatmentTool tool)
    {
        EarPuzzleCount.CountTool(tool);
        tool.PlayDoneMark();
    }
}
