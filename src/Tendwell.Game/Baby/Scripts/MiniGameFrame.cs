using System.Collections;
using Tendwell.Engine;
using Tendwell.Game;
using TolvaneSDK;

namespace Baby;

/// <summary>
/// The frame every baby mini-game controller shares, on the scene's main camera: a counter of completed actions
/// shown on the progress bar as a share of the game's total, the opening (the baby's look, the curtain opening, the
/// first hint, the banner hidden), the completion with its burst and the Next button, and the Home and Next buttons
/// that leave through the curtain. Each controller states its total, its level, its counter (a static of its own
/// class) and the few points where it departs from the frame.
/// </summary>
public abstract class MiniGameFrame : Component, Tendwell.Game.Frame.IHoldsInterstitial
{
    public const string SelectScene = "Baby_SelectMinigame";
    public const string HomeAdLocation = "baby_homeButton", NextAdLocation = "baby_nextButton";

    public ProgressBar? progressBar;
    public SceneObject? ButtonHome;
    public SceneObject? ButtonNext;
    public BabyController? babyC;
    public ParticleSystem? psLevelCompleted;

    private bool _completed;

    /// <summary>The actions that complete this mini-game.</summary>
    protected abstract int Total { get; }

    /// <summary>The level reported when the mini-game is completed.</summary>
    protected abstract int Level { get; }

    /// <summary>The game's static counter of completed actions.</summary>
    protected abstract int Counter { get; set; }

    /// <summary>The Next button's interstitial location; null asks without one.</summary>
    protected virtual string? NextLocation => NextAdLocation;

    /// <summary>Whether the game was completed in this play of its scene.</summary>
    public bool Completed => _completed;

    /// <summary>A finished game's end holds the Next button's interstitial back until the scene after it.</summary>
    public bool HoldsInterstitial => _completed;

    protected override void OnCreated() => ButtonNext?.SetActive(false);

    protected override void OnStart()
    {
        StartSequence(Opening());
    }

    protected override void OnDestroyed()
    {
        if (GameRuntime.HasEngine) AdsManager.Instance.ShowBannerAd();
    }

    // ---- where a game departs from the frame ----

    /// <summary>The game's own resets, right after the counter's.</summary>
    protected virtual void OpeningResets() { }

    /// <summary>The game's first step, after the touch block.</summary>
    protected virtual void OpeningFirstStep() { }

    /// <summary>The baby's starting pose.</summary>
    protected virtual void StartPose() => babyC?.BabyIdle();

    /// <summary>The hint for the step after an action; the frame shows none.</summary>
    protected virtual void HintAfterAction() { }

    /// <summary>What the game does as an action is counted, before the completion test.</summary>
    protected virtual void OnActionCounted() { }

    /// <summary>What the game does as its last action completes it, before the completion sound.</summary>
    protected virtual void OnCompleting() { }

    /// <summary>What the game does once the Next button shows.</summary>
    protected virtual IEnumerator AfterCompleted() { yield break; }

    /// <summary>What the buttons stop first, right after the counter reset.</summary>
    protected virtual void OnLeaving() { }

    // ---- the frame ----

    private IEnumerator Opening()
    {
        Counter = 0;
        OpeningResets();
        BlockClicks.Instance?.SetBlockAll(true);
        BlockClicks.Instance?.SetBlockAllDelay(0.2f, false);
        OpeningFirstStep();
        yield return Wait.Seconds(0.1f);
        babyC?.GetComponent<SetBabyAtlas>()?.SetBaby(GameData.GetSelectedBaby());
        StartPose();
        yield return Wait.Seconds(1f);
        yield return Shown();
    }

    /// <summary>The end of the opening: the curtain opens, the first hint, the banner hidden.</summary>
    protected virtual IEnumerator Shown()
    {
        OpenCurtain();
        Tutorial.Instance?.ShowTutorial(0);
        AdsManager.Instance.HideBannerAd();
        yield break;
    }

    /// <summary>
    /// The curtain opens; touches come back as it clears the top of the screen (a third of a second), not a full
    /// second later, so that the Home button and the first tool answer while the scene is plainly there.
    /// </summary>
    protected static void OpenCurtain()
    {
        LevelTransition.Instance?.ShowScene();
        BlockClicks.Instance?.SetBlockAllDelay(0.35f, false);
    }

    /// <summary>One action done: the bar moves on, and the last one completes the game. Actions after that count nothing.</summary>
    public virtual void CompletedAction()
    {
        if (_completed) return;
        Counter++;
        progressBar?.SetProgress((float)Counter / Total, true);
        OnActionCounted();
        if (Counter >= Total) Complete();
        else
        {
            HintAfterAction();
            Play(b => b.ActionCompleted);
        }
    }

    /// <summary>The last action: the completion sound and the completion sequence, once.</summary>
    protected void Complete()
    {
        if (_completed) return;
        _completed = true;
        OnCompleting();
        Play(b => b.MinigameCompleted);
        StartSequence(nameof(LevelCompleted));
    }

    /// <summary>The completion sequence without the completion sound, once.</summary>
    protected void CompleteSilently()
    {
        if (_completed) return;
        _completed = true;
        StartSequence(nameof(LevelCompleted));
    }

    public IEnumerator LevelCompleted()
    {
        GameData.bCompletedMinigame = true;
        psLevelCompleted?.SceneObject.SetActive(true);
        yield return Wait.EndOfFrame();
        if (psLevelCompleted != null)
        {
            psLevelCompleted.Stop(true);
            psLevelCompleted.Play(true);
        }
        yield return Wait.Seconds(1f);
        // Home stays: a finished mini-game keeps its way back beside Next.
        ButtonNext?.SetActive(true);
        StatManager.Instance.LogFinishLevel("Baby", Level, true);
        yield return AfterCompleted();
    }

    public virtual void ButtonHomeClicked()
    {
        Counter = 0;
        OnLeaving();
        SoundManager.Instance?.Play_ButtonClick();
        StopAllSequences();
        // A game played to its end stays completed, so the selection still brings the next one.
        if (!_completed) GameData.bCompletedMinigame = false;
        LevelTransition.Instance?.HideSceneAndLoadNext(SelectScene);
        BlockClicks.Instance?.SetBlockAll(true);
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL, HomeAdLocation);
    }

    public virtual void ButtonNextClicked()
    {
        Counter = 0;
        OnLeaving();
        BlockClicks.Instance?.SetBlockAll(true);
        SoundManager.Instance?.Play_ButtonClick();
        var next = ToolboxData.Instance?.getToolDrawOrNextScene(SelectScene) ?? SelectScene;
        LevelTransition.Instance?.HideSceneAndLoadNext(next);
        StopAllSequences();
        if (NextLocation is { } location) AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL, location);
        else AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL);
    }

    /// <summary>Plays a sound of the board when the board is there.</summary>
    protected static void Play(Func<SoundManager, AudioSource?> sound)
    {
        if (SoundManager.Instance is { } board) board.Play_Sound(sound(board));
    }
}
