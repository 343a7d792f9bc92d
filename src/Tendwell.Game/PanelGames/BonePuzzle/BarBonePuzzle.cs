using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// The tray tool's X-ray puzzle whose captures fill a progress bar, which ends once per board when
/// the bar finds the last capture, and whose win marks the X-ray tool's spot, plays its check icon and, when the
/// phase is then finished, celebrates it. Its close button closes the panel at any time.
/// </summary>
public abstract class BarBonePuzzle : TrayBonePuzzle
{
    public Image? progressBar;
    public float progressBarFillSpeed = 0.02f;
    public float onePointFillAmount;

    private bool _completionStarted;

    /// <summary>The win tests the phase and celebrates its end; a game may leave that to its mini-game end.</summary>
    protected virtual bool CelebratesPhase => true;

    /// <summary>The win's interstitial, asked for when the win celebrates the phase.</summary>
    protected virtual void AskForWinInterstitial(TreatmentTool? tool, int spot) { }

    protected override void OnBoardSetUp()
    {
        _completionStarted = false;
        ShowBar(true);
        if (progressBar != null) progressBar.FillAmount = 0f;
        onePointFillAmount = maxPoints > 0 ? 1f / maxPoints : 1f;
    }

    public override void UpdateProgressBar()
    {
        Points++;
        if (progressBar != null) progressBar.FillAmount += progressBarFillSpeed;
        StartSequence(FillProgressBar());
    }

    /// <summary>Fills the bar up to the captures made, then tests for the win; every capture runs its own.</summary>
    private IEnumerator FillProgressBar()
    {
        // Without a speed the bar would never get there: it shows the captures at once.
        if (progressBar != null && progressBarFillSpeed <= 0f) progressBar.FillAmount = onePointFillAmount * Points;
        while (progressBar != null && progressBar.FillAmount < onePointFillAmount * Points - 0.01f)
        {
            progressBar.FillAmount += progressBarFillSpeed;
            yield return Wait.Seconds(0.02f);
            if (progressBar.FillAmount >= 1f) break;
        }
        // Fillings that end together find the same win: only the first starts it.
        if (_completionStarted || !CheckForLevelFinished()) yield break;
        _completionStarted = true;
        GameCompleted();
    }

    /// <summary>The close button calls <see cref="CloseBonesGame"/>; without it the button waits while a win is being booked.</summary>
    public bool closesAtAnyTime;

    /// <summary>The close button's action: the canvas's menu closes the panel, at any time; the board keeps its state.</summary>
    public void CloseBonesGame() => LevelMenu.ClosePopUpMenu(Engine, SceneObject);

    public override void ClosePanel()
    {
        if (closesAtAnyTime) CloseBonesGame();
        else base.ClosePanel();
    }

    protected override void BookWinSteps()
    {
        ShowBar(false);
        TreatmentLevel.PlayState(brokenToothAnimator, "ToothFixed");
        var tool = rendgenItem;
        MarkSpot(tool);
        if (CelebratesPhase) AskForWinInterstitial(tool, PanelGameTail.SpotIndex(tool, tool?.activeSceneObject));
        var toolDone = tool == null || tool.CheckIfAllItemsAreFinished();
        PanelGameTail.FinishItemGame(GetComponent<PanelGameEnd>(), toolDone);
        if (tool == null || !toolDone) return;
        PlayCheckIcon(tool, "CheckIconFinished");
        if (!CelebratesPhase || Level is not { } level || !level.CheckIfPhaseIsFinished()) return;
        Sounds.Play("BigParticle");
        level.PlaySuccessParticle();
    }

    /// <summary>The spot the X-ray tool opened the panel on is done; the tool's own done mark is the check icon.</summary>
    private void MarkSpot(TreatmentTool? tool)
    {
        var i = PanelGameTail.SpotIndex(tool, tool?.activeSceneObject);
        if (tool == null || i < 0 || i >= tool.itemsDone.Count) { Log.Warn("the X-ray tool has no open spot for this puzzle; nothing marked"); return; }
        tool.itemsDone[i] = true;
    }

    private static void PlayCheckIcon(TreatmentTool tool, string state)
    {
        if (tool is HintPanelTool { tutorialCheckImageObjectHolder: { Children.Count: > 0 } h })
            TreatmentLevel.PlayState(h.Children[0].GetComponent<Animator>(), state);
    }

    /// <summary>The bar and its frame (the image on the bar's parent).</summary>
    private void ShowBar(bool on)
    {
        if (progressBar == null) return;
        progressBar.Enabled = on;
        if (progressBar.SceneObject.Parent?.GetComponent<Image>() is { } frame) frame.Enabled = on;
    }
}
