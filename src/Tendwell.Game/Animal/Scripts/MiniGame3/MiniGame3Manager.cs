/*
 * Runs the bath by readying each phase's tool and putting away the one before. The shower button
 * serves both wet phases: it fills the tub and frees the soap, then starts the shower. The end of
 * the washing clip reaches PetShowered through AnimEvents, which sets the button to stop the
 * water; that enables the plug, and pulling it ends the phase. Towel, dryer and brush follow,
 * their reports adding up in the fields here. Tools are looked up by path at each use, and a
 * missing one is skipped.
 */
using Tendwell.Engine;

namespace Animal;

/// <summary>
/// The bath: soaping in a filled tub, the shower and the drain, the towel, the hair dryer and the brush. Each tool's
/// component reports its work here; each phase ends through its own finishing call, which tests the phase, so late
/// reports of an earlier tool never move the game on.
/// </summary>
public sealed partial class MiniGame3Manager : MiniGameManager<MiniGame3Manager>
{
    public const string ShowerPath = "FG/Shower";
    public const string BathWaterPath = "FG/Shower/BathWater";
    public const string SoapPath = "FG/SoapHolder/Soap";
    public const string TowelPath = "FG/Towel";
    public const string DryerPath = "FG/HairDryer";
    public const string BrushPath = "FG/Brush";
    public const string PlugPath = "FG/BathTubPlug";
    /// <summary>
    /// These are looked up directly under the pet holder, not under the pet inside it.
    /// </summary>
    public static readonly string[] DropEmitters = ["Particle SystemHead", "Particle SystemBody", "Particle SystemLegs"];

    public MiniGamePetsData? miniGamePetsData;
    public MiniGame3Phases currentPhase;
    /// <summary>
    /// Targets and totals come in pairs, compared with "at least", so a target of 0 is met by the
    /// first report.
    /// </summary>
    public int bubblesToSoap;
    public int bubblesDone;
    public int timesToUseTowel;
    public int timesTowelUsed;
    public float timeToDryFur;
    public float timeFurDried;
    public float timeToBrushFur;
    public float timeFurBrushed;
    public bool miniGameFinished;

    /// <summary>
    /// The listener SetShowerAction added last, kept because removing it needs the same delegate;
    /// null when there is none to take off.
    /// </summary>
    private Action? _showerAction;

    public override int PhaseIndex { get => (int)currentPhase; protected set => currentPhase = (MiniGame3Phases)value; }
    protected override int Level => 3;
    protected override MiniGamePetsData? PetsData => miniGamePetsData;
    protected override string PetHolderPath => "CharacterHolder";
    protected override string? PetStartState => "BabyHappyIdle";
    protected override bool FillsBeforePhaseChange => true;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The handler asks for Instance when the clip ends instead of capturing this object, so
        // the call goes to the manager current at that moment. Assigning replaces an earlier
        // handler.
        AnimEvents.petShowered = _ => Instance?.PetShowered();
    }

    protected override void ApplyPhase(int phase)
    {
        switch ((MiniGame3Phases)phase)
        {
            case MiniGame3Phases.SoapPhase:
                SetShowerAction(ShowerButtonClickedFillTub);
                ActivateShowerButton();
                break;
            case MiniGame3Phases.ShowerPhase:
                // The soap may still be in the hand when the last bubble is made, so its drag is
                // ended before dragging is switched off.
                EndDrag("Soap", SoapPath);
                SetDraggable(SoapPath, false);
                ActivateShowerButton();
                // The same button now starts the shower. Left with its earlier action, a tap would
                // fill the tub again.
                SetShowerAction(ShowerButtonClickedStartShowering);
                break;
            case MiniGame3Phases.TowelPhase:
                // BathTubPlug ignores drags while disabled, so a plug still being pulled stops
                // reporting and replaying the drain.
                DisableTubPlug();
                TurnOnWaterDropsOnCharacter();
                SetDraggable(TowelPath, true);
                break;
            case MiniGame3Phases.DryerPhase:
                EndDrag("Towel", TowelPath);
                SetDraggable(TowelPath, false);
                Find(DryerPath)?.SetActive(true);
                Find(DryerPath)?.GetComponent<Dryer>()?.ShowOnScene();
                break;
            case MiniGame3Phases.BrushingPhase:
                EndDrag("HairDryer", DryerPath);
                SetDraggable(DryerPath, false);
                Find(DryerPath)?.GetComponent<Dryer>()?.RemoveFromScene();
                Find(BrushPath)?.SetActive(true);
                Find(BrushPath)?.GetComponent<Brush>()?.ShowOnScene();
                break;
        }
    }

    protected override void OnFinish()
    {
        // No case of ApplyPhase puts the brush away, so the finish does it, in the same order as
        // for the dryer.
        EndDrag("Brush", BrushPath);
        SetDraggable(BrushPath, false);
        Find(BrushPath)?.GetComponent<Brush>()?.RemoveFromScene();
    }

    // ---- the shower button ----

    /// <summary>Gives the shower button its one action, replacing the one the game gave it before.</summary>
    private void SetShowerAction(Action action)
    {
        if (ShowerButton is not { } button) return;
        // Without this removal one tap would run both actions, for example filling the tub and
        // starting the shower together.
        if (_showerAction != null) button.OnClick.RemoveListener(_showerAction);
        _showerAction = action;
        button.OnClick.AddListener(action);
    }

    public void ActivateShowerButton()
    {
        if (ShowerButton is { } button) button.Interactable = true;
    }

    public void DeactivateShowerButton()
    {
        if (ShowerButton is { } button) button.Interactable = false;
    }

    public void ShowerButtonClickedFillTub()
    {
        // Switched off at once so that a second tap can't restart the filling; entering the shower
        // phase switches it on again.
        DeactivateShowerButton();
        ShowerAnimator?.Play("FillWater", 0, 0f);
        Find(BathWaterPath)?.SetActive(true);
        // The soap is freed by this tap and not by entering the phase, so soaping follows the
        // filling.
        SetDraggable(SoapPath, true);
        MiniGame3Tutorial.Instance?.NextAnimation("Tut2MG3", 3.8f);
    }

    public void ShowerButtonClickedStartShowering()
    {
        // Stays off while the pet is washed, until PetShowered switches it on again.
        DeactivateShowerButton();
        ShowerAnimator?.Play("WashBabyStart", 0, 0f);
        MiniGame3Tutorial.Instance?.NextAnimation("Tut3MG3", 2.5f);
    }

    /// <summary>
    /// Turning the water off doesn't end the phase: it enables the plug, whose drag calls
    /// ShoweringFinished.
    /// </summary>
    public void ShowerButtonClickedStopShowering()
    {
        ShowerAnimator?.Play("WashBabyEnd", 0, 0f);
        DeactivateShowerButton();
        EnableTubPlug();
    }

    /// <summary>The end of the showering clip: the foam is rinsed off and the button turns the water off next.</summary>
    public void PetShowered()
    {
        ActivateShowerButton();
        RemoveBubbles();
        // This clears the button's listeners in one go, so the remembered action is forgotten too
        // and SetShowerAction has nothing left to take off.
        if (ShowerButton is { } button) button.OnClick.RemoveAllListeners();
        _showerAction = null;
        SetShowerAction(ShowerButtonClickedStopShowering);
    }

    public void RemoveBubbles()
    {
        // Each soap zone hides its foam through its own animator; without a pet or its zones
        // nothing happens.
        if (Pet?.Find("ColliderSoap") is not { } zones) return;
        foreach (var zone in zones.Children) zone.GetComponent<Animator>()?.SetTrigger("tHide");
    }

    // ---- the plug ----

    public void EnableTubPlug()
    {
        if (Find(PlugPath)?.GetComponent<BathTubPlug>() is { } plug) plug.enabled = true;
        MiniGame3Tutorial.Instance?.NextAnimation("Tut3,5MG3", 2.5f);
    }

    public void DisableTubPlug()
    {
        if (Find(PlugPath)?.GetComponent<BathTubPlug>() is { } plug) plug.enabled = false;
    }

    // ---- water drops ----

    public void TurnOnWaterDropsOnCharacter()
    {
        foreach (var drops in Emitters()) drops.Play(true);
    }

    public void TurnOffWaterDropsOnCharacter()
    {
        foreach (var drops in Emitters()) drops.Stop(true);
    }

    /// <summary>
    /// Runs lazily, searching afresh for each loop over it. Emitters that aren't found are left
    /// out, and without a holder the sequence is empty.
    /// </summary>
    private IEnumerable<ParticleSystem> Emitters()
    {
        var holder = Find(PetHolderPath);
        foreach (var name in DropEmitters)
            if (holder?.Find(name)?.GetComponent<ParticleSystem>() is { } p) yield return p;
    }

    // ---- helpers ----

    private SceneObject? Find(string path) => (canvas ?? Engine.Find("Canvas"))?.Find(path);

    private Button? ShowerButton => Find(ShowerPath)?.GetComponent<Button>();

    private Animator? ShowerAnimator => Find(ShowerPath)?.GetComponent<Animator>();

    /// <summary>
    /// The holder's first child, or null while the holder is empty.
    /// </summary>
    private SceneObject? Pet => Find(PetHolderPath) is { Children.Count: > 0 } holder ? holder.Children[0] : null;

    /// <summary>Ends the tool's drag wherever it is: lifted onto the canvas while dragged, else at home.</summary>
    private void EndDrag(string liftedName, string homePath) =>
        (Find(liftedName)?.GetComponent<ItemDrag>() ?? Find(homePath)?.GetComponent<ItemDrag>())?.OnEndDrag(null);

    /// <summary>
    /// Looks at the home path alone, unlike EndDrag; a tool not found there keeps its setting.
    /// </summary>
    private void SetDraggable(string homePath, bool draggable)
    {
        if (Find(homePath)?.GetComponent<ItemDrag>() is { } item) item.isDraggable = draggable;
    }
}
