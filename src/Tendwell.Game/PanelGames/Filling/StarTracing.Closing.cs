using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

public abstract partial class StarTracing
{
    /// <summary>How far the booking of a win has gone; it goes on to the end even when the panel closes midway.</summary>
    private enum Booking { None, Started, SpotDone, Finished }

    private Booking _booking;
    private SceneObject? _spot;

    /// <summary>The running level's controller.</summary>
    protected abstract TreatmentLevel? Level { get; }

    /// <summary>The board the game's sounds play on: the running level's.</summary>
    protected internal virtual ILevelSoundBoard Sounds => Level?.Sounds ?? QuietSoundBoard.Instance;

    /// <summary>The closing sequence of a win: the spot is booked after 1 s, the game ends 2 s later.</summary>
    public IEnumerator CloseToothFillingPopup()
    {
        _booking = Booking.Started;
        if (closeFillingWindowButton != null) closeFillingWindowButton.Interactable = false;
        yield return Wait.Seconds(1f);
        BookSpot();
        yield return Wait.Seconds(2f);
        FinishGame();
    }

    /// <summary>Marks the filling tool's spot done and shows the tool's done mark when it was its last.</summary>
    private void BookSpot()
    {
        if (_booking != Booking.Started) return;
        _booking = Booking.SpotDone;
        OnSpotBooking();
        if (holeInToothImageHolder != null) holeInToothImageHolder.Enabled = false;
        if (itemForThisGame is not { } tool) return;
        var spot = _spot ?? tool.activeSceneObject;
        var index = spot == null ? -1 : tool.targetItems.IndexOf(spot);
        LogSpot(index);
        // A panel opened without a spot under the tool has nothing to mark.
        if (index < 0 || index >= tool.itemsDone.Count) return;
        tool.itemsDone[index] = true;
        if (tool.CheckIfAllItemsAreFinished()) ToolFinished(tool);
    }

    /// <summary>A game's extra step as the spot is booked, before it is marked.</summary>
    protected virtual void OnSpotBooking() { }

    protected virtual void LogSpot(int index) => Log.Info("ITEM INDEX " + index);

    /// <summary>The tool's last spot was filled: its done mark shows (the mini-game end counts it).</summary>
    protected virtual void ToolFinished(TreatmentTool tool) => tool.PlayDoneMark();

    /// <summary>
    /// The game's end through its mini-game end, which counts once; a tool with spots still to fill counts only
    /// with its last one.
    /// </summary>
    private void FinishGame()
    {
        if (_booking != Booking.SpotDone) return;
        _booking = Booking.Finished;
        if (closeFillingWindowButton != null) closeFillingWindowButton.Interactable = true;
        closeButtonFinishedAnimationHolder?.SetActive(true);
        if (SceneObject.Parent?.GetComponentInParent<PanelGameEnd>() is not { } game) return;
        var partOfPhase = game.partOfPhase;
        game.partOfPhase &= itemForThisGame == null || itemForThisGame.CheckIfAllItemsAreFinished();
        try { game.GameFinished(); }
        finally { game.partOfPhase = partOfPhase; }
    }

    /// <summary>Closing the panel (the back key, a menu) ends the sequence: a win already made is booked at once.</summary>
    protected override void OnSwitchedOff()
    {
        if (!gameWon || _booking == Booking.None) return;
        BookSpot();
        FinishGame();
    }

    /// <summary>The close button: the panel goes and the tray can be used again, finished or not.</summary>
    public void CloseFillingWindow()
    {
        var panel = SceneObject.Parent;
        if (panel == null) return;
        LevelMenu.ClosePopUpMenu(Engine, panel);
        Level?.GiveDraggingBack();
    }

    /// <summary>Lets the filling tool be dragged for a moment (1 s), then holds it again.</summary>
    public IEnumerator ItemDragingFix()
    {
        var drag = itemForThisGame?.GetComponent<ToolDrag>();
        if (drag == null) yield break;
        drag.Enabled = true;
        yield return Wait.Seconds(1f);
        drag.Enabled = false;
    }
}
