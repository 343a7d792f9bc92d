using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// The X-ray puzzle of a tray tool with several spots (capture, snap, return, one booking per win), whose win counts
/// the X-ray tool only with its last spot (its done mark plays the hint panel's check icon), and which sets up a fresh
/// board whenever the X-ray tool opens it on a spot still to be treated, so a tool with several spots can finish.
/// Closing the panel, finished or not, gives the tray and the button bar back.
/// </summary>
public abstract class TrayBonePuzzle : BonePuzzle
{
    /// <summary>The slots' animators, put back to "BonesIdle" for a fresh board.</summary>
    public Animator[] slotAnimators = [];

    protected override void OnSwitchedOn()
    {
        if (gameStarted && Points >= maxPoints && OpenSpot() >= 0) FreshBoard();
        base.OnSwitchedOn();
    }

    protected override void OnSwitchedOff()
    {
        base.OnSwitchedOff();
        PanelGameTail.GiveTrayBack(rendgenItem, Level);
    }

    /// <summary>The spot the X-ray tool opened the panel on, when it is still to be treated; else -1.</summary>
    private int OpenSpot()
    {
        var i = PanelGameTail.SpotIndex(rendgenItem, rendgenItem?.activeSceneObject);
        return i >= 0 && i < rendgenItem!.itemsDone.Count && !rendgenItem.itemsDone[i] ? i : -1;
    }

    /// <summary>The solved board is cleared: the next showing starts the game again.</summary>
    private void FreshBoard()
    {
        gameStarted = false;
        TreatmentLevel.PlayState(brokenToothAnimator, "ToothBroken");
        foreach (var slot in slotAnimators) TreatmentLevel.PlayState(slot, "BonesIdle");
        foreach (var piece in boneParts) piece.GetComponent<BonePuzzlePiece>()?.smallImageObject?.SetActive(true);
        closeButtonFinishedAnimationHolder?.SetActive(false);
    }

    /// <summary>A fresh board puts every piece back at its tray size.</summary>
    protected override void PreparePieceDrag(ToolDrag drag)
    {
        var rest = drag.GetComponent<TrayBonePiece>()?.restScale ?? 1f;
        drag.originalScale = new Vector3(rest, rest, 1f);
        drag.Transform.LocalScale = drag.originalScale;
    }

    protected override void BookWinSteps()
    {
        TreatmentLevel.PlayState(brokenToothAnimator, "ToothFixed");
        MarkToolSpot();
        var toolDone = rendgenItem == null || rendgenItem.CheckIfAllItemsAreFinished();
        PanelGameTail.FinishItemGame(GetComponent<PanelGameEnd>(), toolDone);
        closeButtonFinishedAnimationHolder?.SetActive(true);
    }
}
