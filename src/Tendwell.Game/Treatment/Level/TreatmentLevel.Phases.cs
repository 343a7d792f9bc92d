using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;

namespace Tendwell.Game.Treatment;

public partial class TreatmentLevel
{
    private readonly HashSet<object> _counted = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<int> _phasesEnded = new();

    /// <summary>The phase on screen has as many completions as it needs (or more).</summary>
    public bool CheckIfPhaseIsFinished() =>
        currentPhase >= 0 && currentPhase < phaseQuests.Count && phaseQuestsCompleted[currentPhase] >= phaseQuests[currentPhase];

    /// <summary>
    /// The one way a task is counted: each finisher (tool, pop-up choice, panel game) counts once for the phase on
    /// screen, and the phase ends when it then has what it needs.
    /// </summary>
    public bool CountTask(object finisher)
    {
        var phase = PhaseOf(finisher);
        if (phase < 0 || phase >= phaseQuestsCompleted.Count || !_counted.Add(finisher)) return false;
        ClearMarksOf(finisher);
        phaseQuestsCompleted[phase]++;
        if (phase == currentPhase && CheckIfPhaseIsFinished()) OnPhaseFinished(finisher);
        return true;
    }

    /// <summary>The phase a finisher counts for: the one on screen; a game whose phases change while a tool works names the tool's own.</summary>
    protected virtual int PhaseOf(object finisher) => currentPhase;

    /// <summary>
    /// A counted tool's spots show their treated state, however the tool finished (its own work, its pop-up, its
    /// panel game): no mark stays on a tooth once its tool shows the done mark.
    /// </summary>
    protected void ClearMarksOf(object finisher)
    {
        foreach (var spot in SpotsOf(finisher))
            if (spot.IsAlive)
                foreach (var picture in spot.GetComponentsInChildren<IPaintable>(includeInactive: true))
                    if (picture is Component { Enabled: true } c && picture.Sprite is { } sprite && IsUntreatedMark(sprite)) c.Enabled = false;
    }

    /// <summary>The tool has counted for its phase (by itself, its pop-up or the game on its panel).</summary>
    public bool HasCounted(SceneObject tool) =>
        _counted.Any(f => f is Component c && (c.SceneObject == tool
            || tool.GetComponent<TreatmentTool>() is { itemPanel: { } panel } && IsWithin(c.SceneObject, panel)));

    /// <summary>An untreated mark on the patient: the spots' pictures and a rotten tooth; a game names its own.</summary>
    protected virtual bool IsUntreatedMark(Sprite sprite) =>
        sprite.Path is { } art && (art.StartsWith("art/Dentist/spot_", StringComparison.Ordinal) || art.EndsWith("/tooth_rotten.svg", StringComparison.Ordinal));

    /// <summary>The spots a finisher treated: a tool's drawn spots, or those of the tool whose panel a game is on.</summary>
    private IEnumerable<SceneObject> SpotsOf(object finisher)
    {
        switch (finisher)
        {
            case TreatmentTool hold: return hold.targetItems;
            case TapTool tap: return tap.targetItems;
            case Component game:
                foreach (var tool in allItems)
                    if (tool.IsAlive && tool.GetComponent<TreatmentTool>() is { itemPanel: { } panel } hold && IsWithin(game.SceneObject, panel)) return hold.targetItems;
                return [];
            default: return [];
        }
    }

    private static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>The end of the phase on screen; runs once per phase.</summary>
    public void PhaseCompleted()
    {
        if (!_phasesEnded.Add(currentPhase)) return;
        Sounds.Play("BigParticle");
        PlaySuccessParticle();
        if (currentPhase < LastPhase) nextPhaseButton?.SetActive(true);
        else
        {
            LevelDone = true;
            StartSequence(CloseHealedMouthSequence());
            StartSequence(ShowSuccessPopupSequence());
        }
    }

    public virtual void NextPhaseClicked()
    {
        // Never past the last phase: it ends the level by itself.
        if (currentPhase >= LastPhase) { nextPhaseButton?.SetActive(false); return; }
        if (!CheckIfPhaseIsFinished()) { Sounds.Play("WrongFruitBlenderedSound"); return; }
        if (!phaseEndSent[currentPhase])
        {
            StatManager.Instance.LogEndPhase(Patient, currentPhase);
            phaseEndSent[currentPhase] = true;
        }
        PlayState(phasesAnimator, $"Phase{currentPhase + 1}To{currentPhase + 2}");
        previousPhaseButton?.SetActive(false);
        currentPhase++;
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE);
        if (currentPhase < numberOfPhases && !phaseStartSent[currentPhase])
        {
            StatManager.Instance.LogStartPhase(Patient, currentPhase);
            phaseStartSent[currentPhase] = true;
        }
        nextPhaseButton?.SetActive(false);
        ShowTrayMarks(currentPhase);
        // A phase that already has what it needs (a short last tray) ends as soon as it is on screen.
        if (CheckIfPhaseIsFinished()) PhaseCompleted();
    }

    public virtual void PreviousPhaseClicked()
    {
        if (currentPhase <= 0) return;
        PlayState(phasesAnimator, $"Phase{currentPhase + 1}To{currentPhase}");
        PutAwayTrayMarks(currentPhase);
        if (currentPhase == 1) previousPhaseButton?.SetActive(false);
        else
        {
            nextPhaseButton?.SetActive(true);
            if (currentPhase == 2) nextPatientButton?.SetActive(false);
        }
        currentPhase--;
    }

    public virtual void NextPatientButtonClicked()
    {
        StatManager.Instance.LogEndPhase(Patient, currentPhase + 1);
        StatManager.Instance.LogFinishLevel(GameId, Patient, true);
    }

    public void OpenMouth() => StartSequence(OpenMouthSequence());

    protected virtual IEnumerator OpenMouthSequence()
    {
        Destroy(Engine.Find("OpenMouthButton"));
        Destroy(startGameHandClickHolder);
        yield return Wait.Seconds(1f);
        PlayState(characterHolder?.GetComponent<Animator>(), "CharacterZoomAnimation");
        yield return Wait.Seconds(0.2f);
        itemsHolder?.SetActive(true);
        PlayCharacter("CharacterDNormalMouthOpen");
        PlayState(itemsHolderAnimator, "ShowItems");
        yield return Wait.Seconds(0.14f);
        yield return Wait.Seconds(0.3f);
        Destroy(Engine.Find("ItemsCoverImage"));
        homeButton?.SetActive(true);
        injuriesHolder?.SetActive(true);
        waterInMouth = Engine.Find("WaterRemovalPlace") ?? waterInMouth;
        OnMouthOpened();
        PutAwayLaterTraysMarks();
        StatManager.Instance.LogStartPhase(Patient, 0);
        if (phaseStartSent.Count > 0) phaseStartSent[0] = true;
        // A first phase of tools still locked by a video has what it needs from the start.
        if (CheckIfPhaseIsFinished()) PhaseCompleted();
    }

    /// <summary>Step of the mouth opening where the water-removal side tool and the rotten tooth are prepared.</summary>
    protected void OnMouthOpened()
    {
        PointWaterRemovalTool();
        if (!hasRottenTooth || RottenToothToolIndex >= allItems.Length || allItems[RottenToothToolIndex].GetComponent<TreatmentTool>() is not { } clamp) return;
        for (var k = 0; k < 2; k++)
        {
            if (Engine.Find($"RottenTooth{k + 1}") is not { } tooth) continue;
            SetAt(clamp.allTargetItems, k, tooth);
            if (tooth.Children.Count > 0 && tooth.Children[0].GetComponent<Canvas>() is { } canvas) Destroy(canvas);
            if (tooth.Children.Count > 1) SetAt(clamp.allIndicatorImagesObjectHolders, k, tooth.Children[1]);
        }
        clamp.SetItemAwake();
    }

    private static void SetAt(List<SceneObject> list, int k, SceneObject value)
    {
        while (list.Count <= k) list.Add(value);
        list[k] = value;
    }

    public void CloseMouth() => StartSequence(CloseMouthSequence());

    public void ShowSuccessPopup() => StartSequence(ShowSuccessPopupSequence());

    /// <summary>How long the healed mouth shows once the last tool has landed, before it closes.</summary>
    public const float HealedMouthSeconds = 1.2f;

    /// <summary>The last tool has landed: the child sees the healed mouth a moment, then it closes.</summary>
    private IEnumerator CloseHealedMouthSequence()
    {
        yield return Wait.Seconds(HealedMouthSeconds);
        yield return CloseMouthSequence();
    }

    protected IEnumerator CloseMouthSequence()
    {
        itemsHolder?.SetActive(false);
        PlayCharacter("CharacterDMouthOpenClosing");
        yield return Wait.Seconds(1f);
        PlayState(characterHolder?.GetComponent<Animator>(), "CharacterZoomOutAnimation");
    }

    protected IEnumerator ShowSuccessPopupSequence()
    {
        yield return Wait.Seconds(3f);
        successPopup?.SetActive(true);
        successPopup?.GetComponent<Animator>()?.Play("PopupSuccess");
    }

    public IEnumerator ActivatePhase()
    {
        yield return Wait.Seconds(0.1f);
        if (currentPhase >= phasesHolder.Length) yield break;
        var shown = phasesHolder[currentPhase];
        shown.SetActive(true);
        foreach (var h in phasesHolder) if (h != shown) h.SetActive(false);
    }

    public IEnumerator SetItemMarkers() { yield return Wait.Seconds(0.7f); }

    public void ShowVideo() { }

    public void ShowTakePhotoPopup() { }

    /// <summary>The water-removal side tool (child 1 of the side-tool holder) works on the water in the mouth.</summary>
    protected void PointWaterRemovalTool()
    {
        if (sidetoolsHolder is { Children.Count: > 1 } h && h.Children[1].GetComponent<TraySideTool>() is { } water && waterInMouth != null) water.target = waterInMouth;
    }

    /// <summary>What the count does when the phase on screen has what it needs; a game ends its phases its own way.</summary>
    protected virtual void OnPhaseFinished(object finisher) => PhaseCompleted();

    /// <summary>
    /// The treated patient of a game whose tray stays on screen: the tray goes (after a tool's last spot has cleared),
    /// the patient smiles, then the success pop-up with the next-patient button.
    /// </summary>
    protected IEnumerator PatientDoneSequence(Action levelDone)
    {
        LevelDone = true;
        levelDone();
        // Long enough for a tap tool's last spot to clear (1 s after its tap) before the tray and its tools go.
        yield return Wait.Seconds(1.2f);
        itemsHolder?.SetActive(false);
        if (!PatientTreated) PlayCharacter("CharacterHappy");
        PatientTreated = true;
        yield return Wait.Seconds(0.7f);
        successPopup?.SetActive(true);
        successPopup?.GetComponent<Animator>()?.Play("PopupSuccess");
        nextPatientButton?.SetActive(true);
    }
}
