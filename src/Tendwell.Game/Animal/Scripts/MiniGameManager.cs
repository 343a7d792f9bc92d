using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;

namespace Animal;

/// <summary>
/// What the six mini-game managers share: the chosen pet placed in the scene, five phases in a fixed order, a bar
/// that fills a fifth at every finished phase, the phase and level interstitials, the finish with its particles and
/// Next button, and the curtain out. Each manager states its phases and the few points where the six differ, as the
/// overridable members below; everything else is this class.
/// </summary>
public abstract class MiniGameManager : Component
{
    public const string ObjectName = "MiniGameManager";
    public const string SelectScene = AnimalScenes.Select;
    public const string CurtainName = AnimalScenes.CurtainHolder;
    public const string BarPath = "Menus/ProgressBarHolder/ProgressBar";
    public const string HomeButtonPath = "Menus/ButtonHome";
    public const int LastPhase = 4;
    public const float CurtainSeconds = 0.7f;

    public Image? progressBar;
    public SceneObject? canvas;
    public ParticleSystem? miniGameFinishedPS;

    private bool _leaving;

    /// <summary>The manager of the running mini-game, whichever of the six it is.</summary>
    public static MiniGameManager? Running { get; private set; }

    /// <summary>The phase on screen, 0 to 4.</summary>
    public abstract int PhaseIndex { get; protected set; }

    // ---- where the six differ ----

    /// <summary>The mini-game's level in the analytics, 1 to 6.</summary>
    protected abstract int Level { get; }

    /// <summary>The pet templates by pet index.</summary>
    protected abstract MiniGamePetsData? PetsData { get; }

    /// <summary>The path in the scene of the object the pet is placed under.</summary>
    protected abstract string PetHolderPath { get; }

    /// <summary>The state the placed pet plays, if any.</summary>
    protected virtual string? PetStartState => null;

    /// <summary>The skin, bath and feeding games fill the bar before the phase changes, in 50 steps of 0.015 s; the others after it, in 30 of 0.02 s.</summary>
    protected virtual bool FillsBeforePhaseChange => false;

    /// <summary>The bar found by path under the canvas (skin, bath, feeding); null for a bar set in the scene.</summary>
    protected virtual string? ProgressBarPath => FillsBeforePhaseChange ? BarPath : null;

    protected virtual string NextButtonHolderPath => "Menus/ButtonNextHolder";

    /// <summary>Where the curtain's level interstitial is logged.</summary>
    protected virtual string LoadSceneAdLocation => "animal_LoadScene";

    protected int FillSteps => FillsBeforePhaseChange ? 50 : 30;
    protected float FillStepSeconds => FillsBeforePhaseChange ? 0.015f : 0.02f;

    /// <summary>The game's own start steps, before the bar and the pet.</summary>
    protected virtual void OnGameStarting() { }

    /// <summary>The row of the game's phase table for <paramref name="phase"/>.</summary>
    protected abstract void ApplyPhase(int phase);

    /// <summary>The finish's own step: the game's last tool put away.</summary>
    protected virtual void OnFinish() { }

    /// <summary>The debug line a game writes at its Next press, before the rotation.</summary>
    protected virtual string? FinishedLogLine => null;

    /// <summary>What a game does at its Next press after the curtain has started.</summary>
    protected virtual void OnFinishedMiniGame() { }

    /// <summary>Seconds from the set-up to the first phase load and the level log (the feeding game waits).</summary>
    protected virtual float FirstPhaseDelay => 0f;

    /// <summary>How the next phase is loaded after a phase change (the feeding game waits first).</summary>
    protected virtual void LoadNextPhase() => LoadCurrentPhase();

    // ---- the skeleton ----

    protected override void OnCreated() => Running = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Running, this)) Running = null;
    }

    protected override void OnStart()
    {
        canvas = Engine.Find("Canvas");
        miniGameFinishedPS = canvas?.Find("SuccessParticle")?.GetComponent<ParticleSystem>();
        PlayOnCurtain(AnimalScenes.LoadingDepart);
        OnGameStarting();
        if (ProgressBarPath is { } path) progressBar = canvas?.Find(path)?.GetComponent<Image>();
        // Every game starts with an empty bar, so five fills end exactly full.
        if (progressBar != null) progressBar.FillAmount = 0f;
        PlacePet();
        if (FirstPhaseDelay > 0f) StartSequence(StartPhasesAfter(FirstPhaseDelay));
        else StartPhases();
    }

    private IEnumerator StartPhasesAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        StartPhases();
    }

    private void StartPhases()
    {
        LoadCurrentPhase();
        StatManager.Instance.LogSelectLevel("Animal", Level);
    }

    private void PlacePet()
    {
        var index = GlobalVariables.selectedPetIndex;
        var holder = Engine.FindIncludingInactive(PetHolderPath);
        var pets = PetsData?.pets;
        if (holder == null || pets == null || index < 0 || index >= pets.Count)
        {
            Log.Warn($"{SceneObject.Path}: no pet {index} or no holder '{PetHolderPath}'; the game runs without a pet");
            return;
        }
        if (PetTemplates.PlaceInto(Engine, index, holder, pets[index]) is not { } pet) return;
        pet.SetAsFirstSibling();
        if (PetStartState is { } state) pet.GetComponent<Animator>()?.Play(state, 0, 0f);
    }

    public void LoadCurrentPhase()
    {
        ApplyPhase(PhaseIndex);
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE, "animal_LoadCurrentPhase");
    }

    /// <summary>The end of the phase on screen; past the last phase the finish repeats.</summary>
    public void NextPhase()
    {
        if (FillsBeforePhaseChange) FillProgressBarWithAmount(0.2f);
        if (PhaseIndex < LastPhase)
        {
            PhaseIndex++;
            if (!FillsBeforePhaseChange) FillProgressBarWithAmount(0.2f);
            LoadNextPhase();
            return;
        }
        if (!FillsBeforePhaseChange) FillProgressBarWithAmount(0.2f);
        Finish();
    }

    private void Finish()
    {
        miniGameFinishedPS?.Play(true);
        SoundManager.Instance?.PlaySound("SuccessBig");
        canvas?.Find(NextButtonHolderPath)?.SetActive(true);
        canvas?.Find(HomeButtonPath)?.SetActive(false);
        OnFinish();
    }

    public void FillProgressBarWithAmount(float amount) => StartSequence(FillProgressBar(amount));

    public IEnumerator FillProgressBar(float amount)
    {
        var steps = FillSteps;
        for (var i = 0; i < steps; i++)
        {
            if (progressBar != null) progressBar.FillAmount = Math.Clamp(progressBar.FillAmount + amount / steps, 0f, 1f);
            yield return Wait.Seconds(FillStepSeconds);
        }
    }

    public void LoadPetSelectScene()
    {
        if (!BeginLeaving()) return;
        StartSequence(LoadSceneWithTransition(SelectScene));
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL, "animal_LoadPetSelectScene");
    }

    public void FinishedMiniGame()
    {
        // A second press while the curtain falls would rotate the slots twice.
        if (!BeginLeaving()) return;
        if (FinishedLogLine is { } line) Log.Info(line);
        PetsData?.NextPet();
        PetsData?.NextMiniGame();
        var next = ToolboxData.Instance?.getToolDrawOrNextScene(SelectScene) ?? SelectScene;
        StartSequence(LoadSceneWithTransition(next));
        OnFinishedMiniGame();
    }

    /// <summary>The first scene-changing press wins (this game's or the frame's); later ones are ignored.</summary>
    private bool BeginLeaving()
    {
        if (_leaving || !PetCurtain.CanLeave(Engine)) return false;
        _leaving = true;
        return true;
    }

    public IEnumerator LoadSceneWithTransition(string scene)
    {
        if (Curtain?.GetComponent<PetCurtain>() is { } curtain) curtain.Close();
        else PlayOnCurtain(AnimalScenes.LoadingArrive);
        yield return Wait.Seconds(CurtainSeconds);
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL, LoadSceneAdLocation);
        Scenes.Load(scene);
    }

    private SceneObject? Curtain => (canvas ?? Engine.Find("Canvas"))?.Find(CurtainName);

    private void PlayOnCurtain(string state)
    {
        if (Curtain is { Children.Count: > 0 } curtain)
            curtain.Children[0].GetComponent<Animator>()?.Play(state, 0, 0f);
    }
}

/// <summary>A mini-game's manager with its own <c>Instance</c>: the one of the running scene, cleared when it goes.</summary>
public abstract class MiniGameManager<TSelf> : MiniGameManager where TSelf : MiniGameManager<TSelf>
{
    public static TSelf? Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = (TSelf)this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
        base.OnDestroyed();
    }
}
