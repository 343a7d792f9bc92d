using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;
using Tendwell.Game.Treatment;

namespace Ear;

public partial class LevelManager
{
    private readonly HashSet<int> _phasesEnded = new();
    private bool _advancing;

    /// <summary>The last phase has been reached (the ear's phase animations serve five phases).</summary>
    private bool OnLastPhase => currentPhase >= phaseQuests.Count - 1;

    /// <summary>
    /// The phase on screen has what it needs (counted once per finisher by the framework's count). A plain hold tool
    /// moves on by itself; a mini-game, a panel tool or a tap tool leaves the move to the next-phase button.
    /// </summary>
    protected override void OnPhaseFinished(object finisher)
    {
        if (!_phasesEnded.Add(currentPhase)) return;
        Sounds.Play("BigParticle");
        PlaySuccessParticle();
        var byItself = finisher is TreatmentTool { opensPanel: false, thisItemOpensMiniGame: false };
        if (!OnLastPhase)
        {
            if (byItself) NextPhaseClicked();
            else nextPhaseButton?.SetActive(true);
            return;
        }
        LevelDone = true;
        CameraButtonPhaseClicked();
        StartSequence(PatientDoneSequence());
    }

    /// <summary>Moves on from a finished phase, never past the last; the button hides as it is pressed.</summary>
    public override void NextPhaseClicked()
    {
        nextPhaseButton?.SetActive(false);
        if (_advancing || OnLastPhase || !CheckIfPhaseIsFinished()) return;
        _advancing = true;
        StatManager.Instance.LogEndPhase(Patient, currentPhase);
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE);
        StartSequence(NextPhaseClickedSequence());
    }

    public IEnumerator NextPhaseClickedSequence()
    {
        yield return Wait.Seconds(0.5f);
        foreach (var m in finishedItemsMarkers.Take(5)) PlayState(m.GetComponent<Animator>(), "ItemNotDone");
        PlayState(phasesAnimator, $"Phase{currentPhase + 1}To{currentPhase + 2}");
        if (currentPhase == 3) StartSequence(ZoomOutCharacterAndEar());
        currentPhase++;
        ShowTrayMarks(currentPhase);
        _advancing = false;
        previousPhaseButton?.SetActive(true);
        StatManager.Instance.LogStartPhase(Patient, currentPhase);
        // A phase already finished (visited before) offers the button again.
        if (CheckIfPhaseIsFinished() && !OnLastPhase) nextPhaseButton?.SetActive(true);
    }

    public override void PreviousPhaseClicked()
    {
        if (currentPhase < 1 || _advancing) return;
        // Every step back moves the tray too, so the tools on screen are the phase's own.
        PlayState(phasesAnimator, $"Phase{currentPhase + 1}To{currentPhase}");
        PutAwayTrayMarks(currentPhase);
        currentPhase--;
        if (currentPhase == 0) previousPhaseButton?.SetActive(false);
        // Going back leaves a finished phase: the way forward is the button.
        nextPhaseButton?.SetActive(CheckIfPhaseIsFinished());
    }

    /// <summary>The last phase is done: the phase buttons fade out (they stay on, but cannot be pressed).</summary>
    public void CameraButtonPhaseClicked()
    {
        foreach (var b in new[] { nextPhaseButton, previousPhaseButton, cameraPhaseButton })
            if (b?.GetComponent<CanvasGroup>() is { } g) { g.Alpha = 0f; g.Interactable = false; }
    }

    public void CheckIfItemIsfinishedAndGoToNextPhase(TreatmentTool item)
    {
        if (!item.CheckIfAllItemsAreFinished() || !CheckIfPhaseIsFinished()) return;
        if (!OnLastPhase) StartSequence(GoToNextPhase());
        else nextPatientButton?.SetActive(true);
    }

    public IEnumerator GoToNextPhase()
    {
        yield return Wait.Seconds(0.7f);
        NextPhaseClicked();
    }

    public override void NextPatientButtonClicked()
    {
        StatManager.Instance.LogEndPhase(Patient, currentPhase);
        StatManager.Instance.LogFinishLevel("Ear", Patient, true);
    }

    /// <summary>The success step: the ear shrinks back, the patient smiles, then the next-patient button shows.</summary>
    private IEnumerator PatientDoneSequence()
    {
        yield return Wait.Seconds(0.8f);
        itemsHolder?.SetActive(false);
        yield return ZoomOutCharacterAndEar();
        PlayCharacter("CharacterHappy");
        yield return Wait.Seconds(1f);
        successPopup?.SetActive(true);
        successPopup?.GetComponent<Animator>()?.Play("PopupSuccess");
        nextPatientButton?.SetActive(true);
    }
}
