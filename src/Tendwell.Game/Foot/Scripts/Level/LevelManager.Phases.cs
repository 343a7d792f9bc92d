using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Foot;

public partial class LevelManager
{
    private readonly HashSet<int> _phasesEnded = new();

    /// <summary>A tool counts for its own tray, also when its timed use or panel game ends after the player changed phase.</summary>
    protected override int PhaseOf(object finisher)
    {
        if (finisher is not TreatmentTool tool) return currentPhase;
        var i = Array.IndexOf(allItems, tool.SceneObject);
        if (i < 0) return currentPhase;
        for (int p = 0, end = 0; p < phaseQuests.Count; p++)
            if (i < (end += phaseQuests[p])) return p;
        return currentPhase;
    }

    /// <summary>The phase on screen has what it needs: the sound and the burst, once, no interstitial, and the way on.</summary>
    protected override void OnPhaseFinished(object finisher)
    {
        if (!_phasesEnded.Add(currentPhase)) return;
        Sounds.Play("BigParticle");
        PlaySuccessParticle();
        ShowNextForPhase();
    }

    /// <summary>Next follows the phase on screen, as in the other games: only once it is finished, never on the last.</summary>
    private void ShowNextForPhase() =>
        ShowButton(nextPhaseButton, !LevelDone && currentPhase < Math.Min(2, numberOfPhases - 1) && CheckIfPhaseIsFinished());

    /// <summary>Every phase has what it needs: the foot is healthy.</summary>
    public bool AllPhasesFinished()
    {
        for (var p = 0; p < phaseQuests.Count; p++)
            if (p >= phaseQuestsCompleted.Count || phaseQuestsCompleted[p] < phaseQuests[p]) return false;
        return phaseQuests.Count > 0;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The phases can be finished in any order; the patient is done once the last of them is.
        if (!LevelDone && AllPhasesFinished()) StartSequence(PatientDoneSequence(PatientHealed));
    }

    /// <summary>The phase buttons go; the patient, away while the top of the foot is treated, comes back to be happy.</summary>
    private void PatientHealed()
    {
        ShowPatient(true);
        ShowButton(previousPhaseButton, false);
        ShowButton(nextPhaseButton, false);
        ShowButton(cameraPhaseButton, false);
    }

    public override void NextPhaseClicked()
    {
        if (LevelDone || currentPhase >= 2 || currentPhase >= numberOfPhases - 1 || !CheckIfPhaseIsFinished()) { ShowNextForPhase(); return; }
        if (currentPhase == 0)
        {
            ShowButton(previousPhaseButton, true);
            PlayState(phasesAnimator, "Phase1To2");
            PlayState(handAnimator, FrontToBack);
            ShowPatient(false);
        }
        LeaveTray();
        var left = currentPhase++;
        ShowTrayMarks(currentPhase);
        if (left == 1)
        {
            ShowButton(cameraPhaseButton, true);
            PlayState(phasesAnimator, "Phase2To3");
        }
        ShowNextForPhase();
    }

    public override void PreviousPhaseClicked()
    {
        if (LevelDone || currentPhase <= 0) return;
        if (currentPhase == 2)
        {
            ShowButton(cameraPhaseButton, false);
            PlayState(phasesAnimator, "Phase3To2");
        }
        LeaveTray();
        var left = currentPhase--;
        ShowTrayMarks(currentPhase);
        if (left == 1)
        {
            ShowButton(previousPhaseButton, false);
            PlayState(phasesAnimator, "Phase2To1");
            PlayState(handAnimator, BackToFront);
            ShowPatient(true);
        }
        ShowNextForPhase();
    }

    /// <summary>A tray left unfinished takes its marks with it; a finished one leaves its treated looks on the foot.</summary>
    private void LeaveTray()
    {
        if (!CheckIfPhaseIsFinished()) PutAwayTrayMarks(currentPhase);
    }

    /// <summary>The turn button: the hand's toggle, and the patient shows with the sole and hides with the top of the foot.</summary>
    public new void ToggleTurnHandButton()
    {
        var state = handAnimator?.GetCurrentState();
        base.ToggleTurnHandButton();
        if (state?.IsName(FrontToBack) == true) ShowPatient(true);
        else if (state?.IsName(BackToFront) == true) ShowPatient(false);
    }

    /// <summary>The patient on the stage, the first child of the character holder.</summary>
    private void ShowPatient(bool on)
    {
        if (characterHolder is { Children.Count: > 0 } h) h.Children[0].SetActive(on);
    }

    /// <summary>A phase button shown (drawn, pressable) or hidden (gone).</summary>
    private static void ShowButton(SceneObject? button, bool on)
    {
        if (button == null) return;
        if (button.GetComponent<CanvasGroup>() is { } g) { g.Alpha = on ? 1f : 0f; g.Interactable = on; g.BlocksRaycasts = on; }
        button.SetActive(on);
    }
}
