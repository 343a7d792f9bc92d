using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>
/// The hospital's X-ray puzzle: the dentist's puzzle (capture, snap, return, one booking per win) whose win counts
/// the X-ray tool only with its last spot (its done mark plays the hint panel's check icon), and which sets up a fresh
/// board whenever the X-ray tool opens it on a spot still to be treated, so a tool with several spots can finish.
/// Closing the panel, finished or not, gives the tray and the button bar back.
/// </summary>
public class BonePuzzleManager : Dentist.BonePuzzleManager
{
    public new static BonePuzzleManager? bonePuzzleManager => Dentist.BonePuzzleManager.bonePuzzleManager as BonePuzzleManager;

    /// <summary>The slots' animators, put back to "BonesIdle" for a fresh board.</summary>
    public Animator[] slotAnimators = [];

    protected override void OnSwitchedOn()
    {
        if (gameStarted && points >= maxPoints && OpenSpot() >= 0) FreshBoard();
        base.OnSwitchedOn();
    }

    protected override void OnSwitchedOff()
    {
        base.OnSwitchedOff();
        PanelGameTail.GiveTrayBack(rendgenItem);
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
        Dentist.LevelManager.PlayState(brokenToothAnimator, "ToothBroken");
        foreach (var slot in slotAnimators) Dentist.LevelManager.PlayState(slot, "BonesIdle");
        foreach (var piece in boneParts) piece.GetComponent<Dentist.BonePartScript>()?.smallImageObject?.SetActive(true);
        closeButtonFinishedAnimationHolder?.SetActive(false);
    }

    /// <summary>A fresh board puts every piece back at its tray size.</summary>
    protected override void PreparePieceDrag(Dentist.ItemDragScript drag)
    {
        var rest = drag.GetComponent<BonePartScript>()?.restScale ?? 1f;
        drag.originalScale = new Vector3(rest, rest, 1f);
        drag.Transform.LocalScale = drag.originalScale;
    }

    protected override void BookWinSteps()
    {
        Dentist.LevelManager.PlayState(brokenToothAnimator, "ToothFixed");
        MarkToolSpot();
        var toolDone = rendgenItem == null || rendgenItem.CheckIfAllItemsAreFinished();
        PanelGameTail.FinishItemGame(GetComponent<PanelGameEnd>(), toolDone);
        closeButtonFinishedAnimationHolder?.SetActive(true);
    }
}
