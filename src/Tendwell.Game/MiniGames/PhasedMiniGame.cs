using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;

namespace Tendwell.Game.MiniGames;

/// <summary>
/// The skeleton of a mini-game in five phases: the character placed in the scene, the phases in a fixed order, a
/// bar that fills a fifth at every finished phase, the phase and level interstitials, the finish with its particles
/// and Next button, and the curtain out. A game's manager states its phases and the few points where it differs, as
/// the overridable members below; everything else is this class.
/// </summary>
public abstract class PhasedMiniGame : Component, Frame.IHoldsInterstitial
{
    public const string BarPath = "Menus/ProgressBarHolder/ProgressBar";
    public const string HomeButtonPath = "Menus/ButtonHome";
    public const int LastPhase = 4;
    public const float CurtainSeconds = 0.7f;

    public Image? progressBar;
    public SceneObject? canvas;
    public ParticleSystem? miniGameFinishedPS;

    private bool _leaving;
    private bool _finished;

    /// <summary>A finished mini-game's end stays the child's to see: an ad asked for meanwhile waits until the scene is left.</summary>
    public bool HoldsInterstitial => _finished;

    /// <summary>The phase on screen, 0 to 4.</summary>
    public abstract int PhaseIndex { get; protected set; }

    // ---- what a game states once for all its mini-games ----

    /// <summary>The scene the select button and, through the tool draw, the Next button lead to.</summary>
    protected abstract string SelectionScene { get; }

    /// <summary>The game's name in the level analytics.</summary>
    protected abstract string AnalyticsGame { get; }

    /// <summary>Where the phase interstitial is logged.</summary>
    protected abstract string PhaseAdLocation { get; }

    /// <summary>Where the select button's interstitial is logged.</summary>
    protected abstract string SelectAdLocation { get; }

    /// <summary>Where the curtain's level interstitial is logged.</summary>
    protected abstract string LoadSceneAdLocation { get; }

    /// <summary>Places the chosen character in the scene.</summary>
    protected abstract void PlaceCharacter();

    /// <summary>The curtain opens as the scene starts.</summary>
    protected abstract void OpenCurtain();

    /// <summary>The curtain closes before the scene changes.</summary>
    protected abstract void CloseCurtain();

    /// <summary>Whether a scene change may start now (none of the frame's is under way).</summary>
    protected abstract bool CanLeave();

    protected abstract void PlayFinishSound();

    /// <summary>The game's rotation moves on at the Next press.</summary>
    protected abstract void AdvanceRotation();

    // ---- where one mini-game differs ----

    /// <summary>The mini-game's level in the analytics.</summary>
    protected abstract int Level { get; }

    /// <summary>Fill the bar before the phase changes, in 50 steps of 0.015 s; otherwise after it, in 30 of 0.02 s.</summary>
    protected virtual bool FillsBeforePhaseChange => false;

    /// <summary>The bar found by path under the canvas; null for a bar set in the scene.</summary>
    protected virtual string? ProgressBarPath => FillsBeforePhaseChange ? BarPath : null;

    protected virtual string NextButtonHolderPath => "Menus/ButtonNextHolder";

    protected int FillSteps => FillsBeforePhaseChange ? 50 : 30;
    protected float FillStepSeconds => FillsBeforePhaseChange ? 0.015f : 0.02f;

    /// <summary>The game's own start steps, before the bar and the character.</summary>
    protected virtual void OnGameStarting() { }

    /// <summary>The row of the game's phase table for <paramref name="phase"/>.</summary>
    protected abstract void ApplyPhase(int phase);

    /// <summary>The finish's own step: the game's last tool put away.</summary>
    protected virtual void OnFinish() { }

    /// <summary>The debug line a game writes at its Next press, before the rotation.</summary>
    protected virtual string? FinishedLogLine => null;

    /// <summary>What a game does at its Next press after the curtain has started.</summary>
    protected virtual void OnFinishedMiniGame() { }

    /// <summary>Seconds from the set-up to the first phase load and the level log.</summary>
    protected virtual float FirstPhaseDelay => 0f;

    /// <summary>How the next phase is loaded after a phase change.</summary>
    protected virtual void LoadNextPhase() => LoadCurrentPhase();

    // ---- the skeleton ----

    protected override void OnStart()
    {
        canvas = Engine.Find("Canvas");
        miniGameFinishedPS = canvas?.Find("SuccessParticle")?.GetComponent<ParticleSystem>();
        OpenCurtain();
        OnGameStarting();
        if (ProgressBarPath is { } path) progressBar = canvas?.Find(path)?.GetComponent<Image>();
        // Every game starts with an empty bar, so five fills end exactly full.
        if (progressBar != null) progressBar.FillAmount = 0f;
        PlaceCharacter();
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
        StatManager.Instance.LogSelectLevel(AnalyticsGame, Level);
    }

    public void LoadCurrentPhase()
    {
        ApplyPhase(PhaseIndex);
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE, PhaseAdLocation);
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
        _finished = true;
        miniGameFinishedPS?.Play(true);
        PlayFinishSound();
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

    /// <summary>The select button: back to the character selection behind the curtain.</summary>
    public void LoadSelectScene()
    {
        if (!BeginLeaving()) return;
        StartSequence(LoadSceneWithTransition(SelectionScene));
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL, SelectAdLocation);
    }

    public void FinishedMiniGame()
    {
        // A second press while the curtain falls would rotate the slots twice.
        if (!BeginLeaving()) return;
        if (FinishedLogLine is { } line) Log.Info(line);
        AdvanceRotation();
        var next = ToolboxData.Instance?.getToolDrawOrNextScene(SelectionScene) ?? SelectionScene;
        StartSequence(LoadSceneWithTransition(next));
        OnFinishedMiniGame();
    }

    /// <summary>The first scene-changing press wins (this game's or the frame's); later ones are ignored.</summary>
    private bool BeginLeaving()
    {
        if (_leaving || !CanLeave()) return false;
        _leaving = true;
        return true;
    }

    public IEnumerator LoadSceneWithTransition(string scene)
    {
        CloseCurtain();
        yield return Wait.Seconds(CurtainSeconds);
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL, LoadSceneAdLocation);
        Scenes.Load(scene);
    }
}
