using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

public abstract partial class SewingGame
{
    /// <summary>How far the booking of a sewn wound has gone; closing the panel midway finishes it at once.</summary>
    private enum Booking { None, Started, SpotBooked, Finished }

    private Booking _booking;
    private SceneObject? _spot;

    /// <summary>The last thread is sewn: the wound is booked once, however the stitches or the scene ask for it.</summary>
    internal void StartCompletion()
    {
        if (_booking != Booking.None) return;
        _booking = Booking.Started;
        StartSequence(GameCompletedSequence());
    }

    public IEnumerator GameCompletedSequence()
    {
        // The close button waits until the wound is booked, so a quick tap cannot lose the win.
        if (closeButton != null) closeButton.Interactable = false;
        if (WinSound is { } sound) Sounds.Play(sound);
        Level?.PlaySuccessParticle();
        OnWinStarting();
        FinishItemGame();
        needleItem?.buttonsHolder?.SetActive(false);
        yield return Wait.Seconds(0.2f);
        var last = BookWound();
        if (last) yield return Wait.Seconds(0.7f);
        GiveToolsBack();
        yield return Wait.Seconds(1.5f);
        Log.Info("Game finished!");
    }

    /// <summary>
    /// The panel's mini-game end: its tail (the patient, the sound, the particle) always; its count only with the
    /// tool's last wound, so a panel that counts toward the phase counts the tool once and never early.
    /// </summary>
    private void FinishItemGame()
    {
        if (MiniGameEnd is not { } game) return;
        var partOfPhase = game.partOfPhase;
        game.partOfPhase &= needleItem == null || PanelGameTail.IsLastOpenSpot(needleItem, SpotIndex());
        try { game.GameFinished(); }
        finally { game.partOfPhase = partOfPhase; }
    }

    /// <summary>Steps 3 to 6 of the win: the spot done (the tool counted with its last), the hint, the sewn picture. True when the tool is finished.</summary>
    private bool BookWound()
    {
        if (_booking != Booking.Started) return false;
        _booking = Booking.SpotBooked;

        closeButtonFinishedAnimationHolder?.SetActive(true);
        if (needleItem is not { } tool || _spot is not { } spot) return false;
        BookSpot(tool, SpotIndex());
        ShowSewn(spot);
        if (tool.playFinishedItemUsingParticle) spot.Find("ParticleHolder")?.GetComponent<ParticleSystem>()?.Play();
        if (tool.hideTargetGraphics) spot.Find("AnimationHolder")?.SetActive(false);
        return tool.CheckIfAllItemsAreFinished();
    }

    /// <summary>The spot's open picture gives way to its sewn one.</summary>
    protected virtual void ShowSewn(SceneObject spot)
    {
        if (spot.Children.Count > 0 && spot.Children[0] is { Children.Count: > 1 } pictures)
        {
            ShowPicture(pictures.Children[0], false);
            ShowPicture(pictures.Children[1], true);
        }
        // A spot drawn as one picture shows its sewn picture instead.
        else if (sewnTargetSprite != null && spot.GetComponent<SpriteRenderer>() is { } picture) picture.Sprite = sewnTargetSprite;
    }

    /// <summary>A spot's picture is a canvas image or a world sprite.</summary>
    private static void ShowPicture(SceneObject o, bool on)
    {
        if (o.GetComponent<Image>() is { } image) image.Enabled = on;
        else if (o.GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = on;
    }

    private void GiveToolsBack()
    {
        if (_booking != Booking.SpotBooked) return;
        _booking = Booking.Finished;
        if (closeButton != null) closeButton.Interactable = true;
        needleItem?.buttonsHolder?.SetActive(true);
        if (GivesTrayBackOnWin) needleItem?.EnableMovementForAllItems();
        OnToolsGivenBack();
    }

    // ---- hooks for each game's class ----

    /// <summary>The game's running sewing game, kept where the game keeps it.</summary>
    protected internal abstract SewingGame? Current { get; set; }

    /// <summary>The running level's controller.</summary>
    protected abstract TreatmentLevel? Level { get; }

    /// <summary>The panel's mini-game end, of the game's own class.</summary>
    protected abstract PanelGameEnd? MiniGameEnd { get; }

    /// <summary>The board the game's sounds play on: the running level's.</summary>
    protected internal virtual ILevelSoundBoard Sounds => Level?.Sounds ?? QuietSoundBoard.Instance;

    /// <summary>The sound of the win, or none.</summary>
    protected virtual string? WinSound => "BigParticle";

    /// <summary>Whether the tray's tools move again as soon as the win is booked, or only when the panel's own button says so.</summary>
    protected virtual bool GivesTrayBackOnWin => true;

    /// <summary>The win's first step, before the mini-game end runs.</summary>
    protected virtual void OnWinStarting() { }

    /// <summary>Books the sewn spot on the tool, counting the tool with its last spot.</summary>
    protected abstract void BookSpot(TreatmentTool tool, int index);

    /// <summary>The tray's tools can move again after the win.</summary>
    protected virtual void OnToolsGivenBack() { }

    /// <summary>Closing the panel (the back key, a menu) ends the sequence: a win being booked is booked at once.</summary>
    protected override void OnSwitchedOff()
    {
        holdingMouseDown = false;
        if (_booking == Booking.None || _booking == Booking.Finished) return;
        BookWound();
        GiveToolsBack();
    }
}
