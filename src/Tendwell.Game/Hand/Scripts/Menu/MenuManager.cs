using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>
/// The hand game's screen controller on "Canvas" of its three scenes: the tray menu with the hub button, on the
/// hand's scenes, board and state, with next patient only on a finished phase.
/// </summary>
public class MenuManager : HubButtonMenuManager
{
    protected override TrayGame Game => HandGame.Value;

    public override void PlayButtonPressed()
    {
        PlayLoadingDepart = false;
        if (!GlobalVariables.startInterstitialShown) GlobalVariables.startInterstitialShown = true;
        SetCurtainBlocking(true);
        if (CanLoad(SelectSceneName)) Scenes.Load(SelectSceneName);
    }

    /// <summary>The level's next-patient button: only a finished phase lets the patient go.</summary>
    public override void NextPatientPressed()
    {
        if (Leaving || LevelManager.levelManager is not { } level || !level.CheckIfPhaseIsFinished()) return;
        GotoNextPatient();
        level.NextPatientButtonClicked();
        PlayButtonClickSound();
    }

    /// <summary>
    /// The newest open patient treated opens one more, saved at once (a passed one played again opens none); the
    /// curtain leads to the patients, through the tool draw when the settings say so.
    /// </summary>
    public void GotoNextPatient() => LeaveForNextPatient(() =>
    {
        if (GlobalVariables.selectedCharacterIndex < GlobalVariables.characterPassed) return;
        GlobalVariables.characterPassed += 1;
        GlobalVariables.SavePassed(Prefs);
    });
}
