using Tendwell.Engine;
using TolvaneSDK;

namespace Tendwell.Game.Treatment;

public abstract partial class LimbLevel
{
    public const string FrontToBack = "FrontToBackTurn", BackToFront = "BackToFrontTurn";

    private readonly HashSet<int> _phasesEnded = new();

    /// <summary>
    /// The phase on screen has what it needs (each finisher counted once by the framework's count): the sound, the
    /// burst and a "phase" interstitial, once per phase; the last phase ends the patient.
    /// </summary>
    protected override void OnPhaseFinished(object finisher)
    {
        if (!_phasesEnded.Add(currentPhase)) return;
        Sounds.Play("BigParticle");
        PlaySuccessParticle();
        AskPhaseInterstitial(finisher);
        if (currentPhase == LastPhase) StartSequence(PatientDoneSequence(RefreshPhaseButtons));
        RefreshPhaseButtons();
    }

    /// <summary>Next shows for a finished phase that is not the last, previous above the first phase; none once the patient is done.</summary>
    public void RefreshPhaseButtons()
    {
        SetShown(nextPhaseButton, !LevelDone && currentPhase < LastPhase && CheckIfPhaseIsFinished());
        SetShown(previousPhaseButton, !LevelDone && currentPhase > 0);
        SetShown(cameraPhaseButton, currentPhase == 2);
    }

    /// <summary>A phase button shown (drawn, pressable) or hidden (gone).</summary>
    private static void SetShown(SceneObject? button, bool on)
    {
        if (button == null) return;
        if (button.GetComponent<CanvasGroup>() is { } g) { g.Alpha = on ? 1f : 0f; g.Interactable = on; g.BlocksRaycasts = on; }
        button.SetActive(on);
    }

    public override void NextPhaseClicked()
    {
        if (LevelDone || currentPhase >= LastPhase || !CheckIfPhaseIsFinished()) { RefreshPhaseButtons(); return; }
        if (!phaseEndSent[currentPhase])
        {
            StatManager.Instance.LogEndPhase(Patient, currentPhase);
            phaseEndSent[currentPhase] = true;
        }
        Turn(handSides[currentPhase], handSides[currentPhase + 1]);
        PlayState(phasesAnimator, $"Phase{currentPhase + 1}To{currentPhase + 2}");
        currentPhase++;
        if (!phaseStartSent[currentPhase])
        {
            StatManager.Instance.LogStartPhase(Patient, currentPhase);
            phaseStartSent[currentPhase] = true;
        }
        ShowTrayMarks(currentPhase);
        RefreshPhaseButtons();
    }

    public override void PreviousPhaseClicked()
    {
        if (LevelDone || currentPhase <= 0) return;
        Turn(handSides[currentPhase], handSides[currentPhase - 1]);
        PlayState(phasesAnimator, $"Phase{currentPhase + 1}To{currentPhase}");
        PutAwayTrayMarks(currentPhase);
        currentPhase--;
        RefreshPhaseButtons();
    }

    /// <summary>The hand turns when the next phase treats the other side.</summary>
    private void Turn(int from, int to)
    {
        if (from != to) PlayState(handAnimator, to == 1 ? FrontToBack : BackToFront);
    }

    /// <summary>The camera of the last phase: a picture of the healed hand, with its flash.</summary>
    public void CameraPhaseClicked()
    {
        Sounds.Play("CameraSound");
        PlayState(flashAnimator, "Flash");
    }
}
