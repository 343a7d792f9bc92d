using Tendwell.Engine;

namespace Animal;

/// <summary>
/// The skin game: mosquitoes swatted, fleas dusted off, sores creamed and rubbed, cuts sewn, plasters put on. The
/// phases run on the shared skeleton; this class is the phase table and the counters of each phase.
/// </summary>
public partial class MiniGame1Manager : MiniGameManager<MiniGame1Manager>
{

    public MiniGamePetsData? miniGameData;
    public MiniGame1Phases currentPhase;
    public SceneObject? headSpots, bodySpots;
    public ObjectTemplate? mosquitoTemplate;
    public int numOfMosquitos;
    public int numOfMosquitosSpawned;
    public int mosquitosKilled;
    public float timeToFleaDust;
    public float timeDustedFlea;
    public float durationToRub;
    public float durationRubbed;
    public int numOfCuts, sewnCuts;
    public int numOfBandages, bandagesPut;
    /// <summary>The plaster tool's drag component, given back for the next cut after each plaster.</summary>
    public Component? plasterDrag;

    public override int PhaseIndex { get => (int)currentPhase; protected set => currentPhase = (MiniGame1Phases)value; }
    protected override int Level => 1;
    protected override MiniGamePetsData? PetsData => miniGameData;
    protected override string PetHolderPath => SkinMinigameScene.PetHolder;
    protected override string? PetStartState => "BabyHappyIdle";
    protected override bool FillsBeforePhaseChange => true;
    protected override string LoadSceneAdLocation => "animal_loadScene";
    protected override string? FinishedLogLine => "MINIGAME1 FINISHED";

    protected override void OnCreated()
    {
        base.OnCreated();
        // No mosquito outlives its scene, so the buzz slots start free with the game.
        MosquitoMove.activeSoundsCount = 0;
    }

    protected override void OnGameStarting() =>
        numOfMosquitosSpawned = canvas?.Find(MosquitosPath)?.Children.Count ?? 0;

    public const string SwatterPath = "FG/Muhotepaljka", MosquitosPath = "FG/Mosquitos", BugsPath = "FG/Bugs";
    public const string PowderPath = "FG/FleaPowder", CreamPath = "FG/Krema", RubAreaHolderPath = "FG/InvisibleInteraction";
    public const string NeedlePath = "FG/Needle", PlasterPath = "FG/Plaster", TutorialPath = "TutorialHolder";

    protected override void ApplyPhase(int phase)
    {
        canvas = Engine.Find("Canvas");
        ShowAilmentsOfPhase((MiniGame1Phases)phase);
        switch ((MiniGame1Phases)phase)
        {
            case MiniGame1Phases.MosquitoPhase:
                if (Swatter is { } net) net.bEnabled = true;
                PlayOn(canvas?.Find(TutorialPath), "pointerTap");
                break;
            case MiniGame1Phases.FleaPhase:
                Swatter?.Hide();
                RemoveMosquitos();
                canvas?.Find(BugsPath)?.SetActive(true);
                FleasArrival();
                Powder?.StartSequence(Powder.ShowOnScene(0.5f));
                break;
            case MiniGame1Phases.SoresPhase:
                if ((canvas?.Find("FleaPowder") ?? canvas?.Find(PowderPath)) is { } powder)
                {
                    powder.GetComponent<ItemDrag>()?.OnEndDrag(null);
                    if (powder.GetComponent<ItemDrag>() is { } drag) drag.isDraggable = false;
                    if (powder.GetComponent<FleaPowder>() is { } p) p.StartSequence(p.RemoveFromScene(0.5f));
                }
                canvas?.Find(BugsPath)?.SetActive(false);
                DisplayCreamOnScreen();
                break;
            case MiniGame1Phases.CutPhase:
                canvas?.Find(NeedlePath)?.GetComponent<Animator>()?.SetTrigger("Show");
                break;
            case MiniGame1Phases.BandagePhase:
                ToolTrigger(NeedlePath, "Remove");
                ToolTrigger(PlasterPath, "Show");
                SetPlasterReturning(false);
                break;
        }
    }

    protected override void OnFinish()
    {
        Log.Info("Bandage next phase block");
        if (canvas?.Find(PlasterPath)?.GetComponent<Animator>() is { } anim)
        {
            anim.Enabled = false;
            anim.SetTrigger("Remove");
        }
        SetPlasterReturning(false);
    }

    protected override void OnFinishedMiniGame()
    {
        TolvaneSDK.AdsManager.Instance.ShowInterstitial(TolvaneSDK.AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL, "animal_finishedMiniGame");
    }

    /// <summary>
    /// The sores show with the cream, the cuts with the needle (and stay for the plasters): what the tools still to come
    /// treat is not on the pet yet. The fleas come with the powder in their own phase.
    /// </summary>
    private void ShowAilmentsOfPhase(MiniGame1Phases phase)
    {
        var sores = phase >= MiniGame1Phases.SoresPhase;
        if (headSpots != null && headSpots.ActiveSelf != sores) headSpots.SetActive(sores);
        if (bodySpots != null && bodySpots.ActiveSelf != sores) bodySpots.SetActive(sores);
        var tool = phase switch { MiniGame1Phases.CutPhase => NeedlePath, MiniGame1Phases.BandagePhase => PlasterPath, _ => null };
        ShowSpotsOfToolsOnScreen([canvas?.Find(NeedlePath), canvas?.Find(PlasterPath)], tool != null ? canvas?.Find(tool) : null);
    }

    private MosquitoKillerNet? Swatter => canvas?.Find(SwatterPath)?.GetComponent<MosquitoKillerNet>();
    private FleaPowder? Powder => canvas?.Find(PowderPath)?.GetComponent<FleaPowder>();

    private void ToolTrigger(string path, string trigger)
    {
        if (canvas?.Find(path)?.GetComponent<Animator>() is not { } anim) return;
        anim.Enabled = true;
        anim.SetTrigger(trigger);
    }

    /// <summary>The plaster tool's drag: "returningToStartPosition" of the treatment tool's drag, once that tool is in the scene.</summary>
    private void SetPlasterReturning(bool returning) =>
        canvas?.Find(PlasterPath)?.SendMessage("SetReturningToStartPosition", returning, requireReceiver: false);

    private static void PlayOn(SceneObject? o, string state) => o?.GetComponent<Animator>()?.Play(state, 0, 0f);
}
