using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// The X-ray puzzle on its pop-up panel: starts the game the first time the panel is shown, counts the pieces that
/// snap, and when the tooth is whole books the win with the X-ray tool that opened the panel.
/// </summary>
public abstract class BonePuzzle : Component
{
    public SceneObject[] boneParts = [];
    public float bonePartsReturningSpeed = 40f;
    public float bonePartsDraggingSpeed = 20f;
    public int maxPoints = 4;
    public TreatmentTool? rendgenItem;
    public bool gameStarted;
    public SceneObject? closeButtonFinishedAnimationHolder;
    public Button? closeButton;
    public Animator? brokenToothAnimator;

    private bool _bookingPending;

    /// <summary>The win is being shown; the panel's close button waits for it.</summary>
    public bool Completing { get; private set; }

    /// <summary>The game's running puzzle, kept where the game keeps it.</summary>
    protected abstract BonePuzzle? Current { get; set; }

    /// <summary>The pieces captured so far, kept where the game keeps them.</summary>
    protected internal abstract int Points { get; set; }

    /// <summary>The running level's controller.</summary>
    protected abstract TreatmentLevel? Level { get; }

    /// <summary>The board the game's sounds play on: the running level's.</summary>
    protected internal virtual ILevelSoundBoard Sounds => Level?.Sounds ?? QuietSoundBoard.Instance;

    protected override void OnSwitchedOn()
    {
        if (gameStarted) return;
        StartSequence(StartGameSequence());
        Current = this;
    }

    protected override void OnSwitchedOff()
    {
        // A panel closed another way while the win is being shown must not lose it: the booking ends now.
        if (_bookingPending) BookWin();
        if (Completing) FinishCompletion();
        // The tray was frozen when the X-ray tool opened the panel.
        Level?.GiveDraggingBack();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Current, this)) Current = null;
    }

    public void StartGame() => StartSequence(StartGameSequence());

    private IEnumerator StartGameSequence()
    {
        yield return Wait.Seconds(0.02f);
        gameStarted = true;
        Points = 0;
        foreach (var piece in boneParts)
        {
            if (piece.GetComponent<BonePuzzlePiece>() is { } bone)
            {
                bone.boneMatched = false;
                bone.holdingThisPart = false;
                piece.Transform.LocalPosition = bone.startPosition;
            }
            if (piece.GetComponent<ToolDrag>() is { } drag)
            {
                // A piece that snapped under the finger never saw its release; a fresh game must not stick it to the finger.
                drag.isHoldingItem = false;
                PreparePieceDrag(drag);
                drag.Enabled = true;
                drag.draggingSpeed = bonePartsDraggingSpeed;
            }
        }
        OnBoardSetUp();
    }

    /// <summary>A game's extra set-up once the pieces are back (a progress bar, say).</summary>
    protected virtual void OnBoardSetUp() { }

    /// <summary>A game's extra setting of a piece's drag for a fresh game.</summary>
    protected virtual void PreparePieceDrag(ToolDrag drag) { }

    /// <summary>A piece was captured; a puzzle with a progress bar shows it its own way.</summary>
    public virtual void UpdateProgressBar()
    {
        Points++;
        StartSequence(FillProgressBar());
    }

    private IEnumerator FillProgressBar()
    {
        yield return Wait.EndOfFrame();
        if (CheckForLevelFinished()) StartSequence(GameCompletedSequence());
    }

    public bool CheckForLevelFinished()
    {
        if (maxPoints != Points) return false;
        Log.Info("Game finished points!");
        return true;
    }

    public void GameCompleted() => StartSequence(GameCompletedSequence());

    private IEnumerator GameCompletedSequence()
    {
        Completing = true;
        _bookingPending = true;
        if (closeButton != null) closeButton.Interactable = false;
        yield return Wait.Seconds(0.2f);
        BookWin();
        yield return Wait.Seconds(1f);
        FinishCompletion();
        Log.Info("Game finished!");
    }

    /// <summary>The win's count, the tooth's repair and the X-ray tool's spot: done as one step, once per start of the booking.</summary>
    private void BookWin()
    {
        _bookingPending = false;
        BookWinSteps();
    }

    /// <summary>The booking's steps; a game books the win its own way.</summary>
    protected virtual void BookWinSteps()
    {
        TreatmentLevel.PlayState(brokenToothAnimator, "ToothFixed");
        GetComponent<PanelGameEnd>()?.GameFinished();
        MarkToolSpot();
        closeButtonFinishedAnimationHolder?.SetActive(true);
    }

    protected void MarkToolSpot()
    {
        if (rendgenItem is not { } tool) return;
        var i = tool.activeSceneObject is { } spot ? tool.targetItems.IndexOf(spot) : -1;
        if (i < 0 || i >= tool.itemsDone.Count)
        {
            Log.Warn("the X-ray tool has no open spot for this puzzle; nothing marked");
            return;
        }
        // The done mark belongs to the spot that closed the tool, not to a replayed win.
        var wasOpen = !tool.itemsDone[i];
        tool.itemsDone[i] = true;
        if (wasOpen && tool.CheckIfAllItemsAreFinished())
            TreatmentLevel.PlayState(tool.finishedUsingItemMarkHolder?.GetComponent<Animator>(), "ItemDoneAnimation");
    }

    private void FinishCompletion()
    {
        Completing = false;
        if (rendgenItem?.GetComponent<ToolDrag>() is { } drag)
        {
            drag.Enabled = true;
            drag.isHoldingItem = false;
            drag.returningToStartPosition = true;
        }
        if (closeButton != null) closeButton.Interactable = true;
    }

    /// <summary>The close button's action; it waits while the win is being shown (a game may close at any time).</summary>
    public virtual void ClosePanel()
    {
        if (Completing) return;
        LevelMenu.ClosePopUpMenu(Engine, SceneObject);
    }
}
