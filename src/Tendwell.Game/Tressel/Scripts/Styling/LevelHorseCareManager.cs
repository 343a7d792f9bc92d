/*
 * Leads the pony through the care phases and animates its hair as it gets wet or dry. OnCreated
 * makes the pony, and OnStart finds it, resets its styling and brings in the first phase.
 * NextPhase sends the current panel out while the following one comes in, and a timed sequence
 * switches the old panel off once it has left. ManeWet and ManeDry share one running sequence, so
 * starting either stops the other.
 */
using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Tressel;

/// <summary>
/// "Tressel_LevelHorseCare": the pony is washed and dried in a row of phases, each a panel of tools that slides in
/// from the left and out to the left. Wet hair grows longer and slimmer and shrinks back as it dries; stars show on
/// clean hair. After the last phase the success particles and the next button appear.
/// </summary>
public class LevelHorseCareManager : Component
{
    public const string Arrive = "PhaseArriveFromLeft", Depart = "PhaseDepartToLeft", IdleState = "CharacterIdleWithoutHair";

    public SceneObject? characterHolder;
    public SceneObject? ButtonNext;
    public SceneObject? SucsessParticles;
    public SceneObject[] gamePhases = [];
    public int currentPhase;
    public Vector3 changeVector = new(-0.00067f, 0.00134f, 0f);
    public CharacterSetUp? characterSetUpReference;
    public int tempPhaseIndex;
    /// <summary>
    /// The one wetting or drying sequence in progress, for whichever hair part was touched last.
    /// </summary>
    public Sequence? currentSequence;

    protected override void OnCreated()
    {
        if (characterHolder != null) GlobalVariables.InstantiateCharacter(characterHolder);
    }

    protected override void OnStart()
    {
        characterSetUpReference = characterHolder?.Children.FirstOrDefault()?.GetComponent<CharacterSetUp>();
        // Clears the shared outfit, hair styles, lengths and dye as well as the pictures, so hair
        // starts at scale 1, where wetting and drying begin and end.
        characterSetUpReference?.ResetCharacter();
        if (characterSetUpReference?.SceneObject.Children.FirstOrDefault()?.GetComponent<Animator>() is { } idle && idle.HasState(IdleState))
            idle.Play(IdleState);
        ButtonNext?.SetActive(false);
        foreach (var phase in gamePhases) phase.SetActive(false);
        if (gamePhases.Length == 0) return;
        gamePhases[0].SetActive(true);
        gamePhases[0].GetComponent<Animator>()?.Play(Arrive);
    }

    // Space acts as the next button, but only while the button shows.
    protected override void OnFrame()
    {
        if (Input.SpacePressed && ButtonNext is { ActiveInHierarchy: true } next) next.GetComponent<Button>()?.OnClick.Invoke();
    }

    public void NextPhase()
    {
        if (gamePhases.Length == 0) return;
        if (gamePhases[currentPhase].GetComponent<Animator>() is { } departing)
        {
            tempPhaseIndex = currentPhase;
            StartSequence(DeactivateAfter(PonyHair.DepartSeconds(departing)));
            departing.Play(Depart);
        }
        // The last panel still departs, but currentPhase stays on it, which keeps the index inside
        // the array.
        if (currentPhase == gamePhases.Length - 1) { AllPhasesDone(); return; }
        currentPhase++;
        gamePhases[currentPhase].SetActive(true);
        gamePhases[currentPhase].GetComponent<Animator>()?.Play(Arrive);
        SetPhaseEnabled(currentPhase, true);
    }

    private IEnumerator DeactivateAfter(float seconds)
    {
        // tempPhaseIndex is shared, and another NextPhase during the wait can overwrite it, so
        // this sequence keeps its own copy and puts it back just before the panel is switched off.
        var phase = tempPhaseIndex;
        yield return Wait.Seconds(seconds);
        tempPhaseIndex = phase;
        DeactivatePhaseAfterAnimation();
    }

    public void DeactivatePhaseAfterAnimation()
    {
        if (tempPhaseIndex >= 0 && tempPhaseIndex < gamePhases.Length) gamePhases[tempPhaseIndex].SetActive(false);
    }

    public void SetPhaseEnabled(int phaseIndex, bool enabled)
    {
        if (phaseIndex < 0 || phaseIndex >= gamePhases.Length) return;
        Log.Info("SetPhaseEnabled " + gamePhases[phaseIndex].Name);
        // Only direct children of the panel are looked at, and those without BasicEffects_Other
        // are skipped.
        foreach (var child in gamePhases[phaseIndex].Children)
            child.GetComponent<BasicEffects_Other>()?.Effect_EnableDragableItem(enabled);
    }

    public void AllPhasesDone()
    {
        Log.Info("All phases done");
        ButtonNext?.SetActive(true);
        SucsessParticles?.SetActive(true);
        SoundManager.Instance?.Play_BigParticle();
    }

    public void ManeWet(int maneIndex) => Restart(maneIndex, wet: true);

    public void ManeDry(int maneIndex) => Restart(maneIndex, wet: false);

    private void Restart(int maneIndex, bool wet)
    {
        // Without this stop, a wetting and a drying loop could add and subtract the same vector on
        // one part and neither would reach its limit. A part interrupted midway keeps the scale it
        // had.
        StopDryAndWetSequences();
        if (PonyHair.Part(characterSetUpReference, maneIndex) is { } hair) currentSequence = StartSequence(wet ? CManeWet(hair) : CManeDry(hair));
    }

    public void ManeStars(int maneIndex)
    {
        if (PonyHair.Part(characterSetUpReference, maneIndex)?.SceneObject is { Children.Count: > 1 } o) o.Children[1].SetActive(true);
    }

    public void StopDryAndWetSequences() => StopSequence(currentSequence);

    public IEnumerator CManeWet(Image hair)
    {
        yield return Wait.EndOfFrame();
        // Only Y decides the end; X follows in proportion. With the default changeVector, going
        // from 1 to 1.2 takes about 150 fixed steps (0.2 / 0.00134), by which time X has dropped
        // by about 0.1 to 0.9.
        while (hair.Transform.LocalScale.Y < 1.2f)
        {
            yield return Wait.FixedStep();
            hair.Transform.LocalScale += changeVector;
        }
    }

    public IEnumerator CManeDry(Image hair)
    {
        yield return Wait.EndOfFrame();
        // Takes back the same vector step by step, so X widens again as Y returns to 1. Hair
        // already at 1 or shorter is left alone.
        while (hair.Transform.LocalScale.Y > 1f)
        {
            yield return Wait.FixedStep();
            hair.Transform.LocalScale -= changeVector;
        }
    }
}
