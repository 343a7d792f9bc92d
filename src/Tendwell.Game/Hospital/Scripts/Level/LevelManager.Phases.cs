using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;

namespace Hospital;

public partial class LevelManager
{
    private readonly HashSet<int> _phasesEnded = new();

    /// <summary>
    /// The phase on screen has what it needs (counted once per finisher by the framework's count): the burst, and
    /// the next-phase button unless it is the last phase; the last phase ends the patient.
    /// </summary>
    protected override void OnPhaseFinished(object finisher)
    {
        if (!_phasesEnded.Add(currentPhase)) return;
        Sounds.Play("BigParticle");
        PlaySuccessParticle();
        RefreshPhaseButtons();
        if (currentPhase == LastPhase) StartSequence(PatientDoneSequence(RefreshPhaseButtons));
    }

    /// <summary>The phase buttons follow the state: next for a finished phase that is not the last, previous above phase 0.</summary>
    public void RefreshPhaseButtons()
    {
        if (LevelDone) { nextPhaseButton?.SetActive(false); previousPhaseButton?.SetActive(false); return; }
        nextPhaseButton?.SetActive(currentPhase < LastPhase && CheckIfPhaseIsFinished());
        previousPhaseButton?.SetActive(currentPhase > 0);
    }

    public override void NextPhaseClicked()
    {
        if (LevelDone || currentPhase >= LastPhase || !CheckIfPhaseIsFinished()) { RefreshPhaseButtons(); return; }
        PlayState(phasesAnimator, $"Phase{currentPhase + 1}To{currentPhase + 2}");
        currentPhase++;
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE);
        ShowTrayMarks(currentPhase);
        HandMarksTo(currentPhase);
        RefreshPhaseButtons();
    }

    public override void PreviousPhaseClicked()
    {
        if (LevelDone || currentPhase <= 0) return;
        PlayState(phasesAnimator, $"Phase{currentPhase + 1}To{currentPhase}");
        PutAwayTrayMarks(currentPhase);
        currentPhase--;
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE);
        HandMarksTo(currentPhase);
        RefreshPhaseButtons();
    }

    /// <summary>The level's part of the next-patient press: the level end is logged; the menu moves on.</summary>
    public override void NextPatientButtonClicked() => StatManager.Instance.LogFinishLevel(GameId, Patient, true);
}
