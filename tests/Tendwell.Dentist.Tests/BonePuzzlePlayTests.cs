/*
 * Plays the bone puzzle opened by the X-ray tool and checks that a win counts once for the phase,
 * however the panel is closed or reopened. BonePuzzleWorld supplies the actions: OpenWithTool
 * comes first, DropPiece takes a piece to a slot, and SolvePuzzle places the pieces. A win takes
 * time to be booked, so the tests wait for the close button to become usable before they read the
 * counts. The score is a static field on the manager, and the tray stays frozen while the panel is
 * open.
 */
using Dentist;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Dentist;

public class BonePuzzlePlayTests
{
    [Fact]
    public void AChildMendsTheToothAndTheXRayToolCountsOnce()
    {
        var w = new BonePuzzleWorld();
        w.OpenWithTool();
        Assert.False(w.TrayDraggable(), "the tray is frozen while the panel is open");

        // A piece brought to the wrong slot goes back to its place in the tray.
        var piece = w.Piece(0);
        // Read before the drag, so it can be compared with where the piece ends up.
        var home = piece.startPosition;
        // Piece 0 goes to slot 1; a piece matches only the slot with its own number.
        w.DropPiece(0, 1);
        w.Play.Advance(1f);
        Assert.False(piece.boneMatched);
        Assert.Equal(home, piece.Transform.LocalPosition);
        // Back in the tray the piece must also have its tray scale of 0.6, compared to three
        // decimals.
        Assert.Equal(0.6f, piece.Transform.LocalScale.X, 3);

        w.SolvePuzzle();
        Assert.All(Enumerable.Range(0, 4), k => Assert.True(w.Piece(k).boneMatched, $"piece {k} snapped"));
        // A snapped piece takes the slot's local position exactly, checked here on piece 2.
        Assert.Equal(w.Manager.boneParts[2].Transform.LocalPosition, w.World.Engine.Find(BonePuzzleWorld.SlotPath(2))!.Transform.LocalPosition);
        Assert.False(w.Manager.closeButton!.Interactable, "the close button waits for the win");
        // The button turns usable when the win is booked; reading the quest count sooner could
        // still find the old value.
        w.Play.RunUntil(() => w.Manager.closeButton!.Interactable, 2f, "the win is booked");

        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
        Assert.True(w.XRay.itemsDone[0], "the X-ray spot is done");
        Assert.True(w.XRay.finishedUsingItemMarkHolder!.GetComponent<Animator>()!.GetCurrentState().IsName("ItemDoneAnimation"));
        Assert.True(w.Manager.brokenToothAnimator!.GetCurrentState().IsName("ToothFixed"));
        Assert.True(w.Manager.closeButtonFinishedAnimationHolder!.ActiveSelf);
        Assert.True(w.XRay.GetComponent<ItemDragScript>()!.Enabled, "the X-ray tool can be used again");

        w.Play.Tap(BonePuzzleWorld.PanelPath + "/CloseButton");
        w.Play.Advance(0.5f);
        Assert.False(w.Panel.ActiveInHierarchy);
        Assert.True(w.TrayDraggable(), "the tray can be used again");
    }

    [Fact]
    public void ReopeningOrWinningAgainCountsNothingMore()
    {
        var w = new BonePuzzleWorld();
        w.OpenWithTool();
        w.SolvePuzzle();
        w.Play.RunUntil(() => w.Manager.closeButton!.Interactable, 2f, "the win is booked");
        w.Play.Tap(BonePuzzleWorld.PanelPath + "/CloseButton");
        w.Play.Advance(0.5f);

        // Opened through the level this time and not with the tool; the solved state must survive
        // and nothing more may be counted.
        w.Level.OpenPopUp(w.Panel);
        w.Play.Advance(1.5f);
        Assert.True(w.Piece(3).boneMatched, "the solved puzzle shows solved");
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);

        // A direct start resets the pieces, so the puzzle can be won a second time in the same
        // phase.
        w.Manager.StartGame();
        w.Play.Advance(0.1f);
        Assert.False(w.Piece(0).boneMatched);
        w.SolvePuzzle();
        w.Play.RunUntil(() => w.Manager.closeButton!.Interactable, 2f, "the second win is shown");
        // Two wins, one count: the X-ray task had already been counted for this phase.
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
        // Four and not eight, so the restart also cleared the score of the first win.
        Assert.Equal(4, BonePuzzleManager.points);
    }

    [Fact]
    public void ClosingBeforeTheEndGivesTheTrayBackAndKeepsThePuzzle()
    {
        var w = new BonePuzzleWorld();
        w.OpenWithTool();
        // One matched piece leaves the puzzle partly solved, so there is progress to keep when the
        // panel closes.
        w.DropPiece(1, 1);
        Assert.True(w.Piece(1).boneMatched);

        w.Play.Tap(BonePuzzleWorld.PanelPath + "/CloseButton");
        w.Play.Advance(0.5f);
        Assert.False(w.Panel.ActiveInHierarchy);
        Assert.True(w.TrayDraggable(), "the tray can be used again");
        Assert.Equal(0, w.Level.phaseQuestsCompleted[0]);
        Assert.False(w.XRay.itemsDone[0]);

        // Shown again without the menu (a panel switched on directly): the puzzle resumes where it was left.
        w.Panel.SetActive(true);
        w.Play.Advance(0.5f);
        Assert.True(w.Piece(1).boneMatched);
        // Still 1, so showing the panel again neither resets the score nor counts the matched
        // piece twice.
        Assert.Equal(1, BonePuzzleManager.points);
        // Switched off without the menu; a single frame must be enough to give the tray back.
        w.Panel.SetActive(false);
        w.Play.Frame();
        Assert.True(w.TrayDraggable(), "closing a panel shown directly gives the tray back too");
    }

    [Fact]
    public void ClosingWhileTheWinIsShownDoesNotLoseIt()
    {
        var w = new BonePuzzleWorld();
        w.OpenWithTool();
        for (var k = 0; k < 3; k++) w.DropPiece(k, k);
        // The last piece is dragged directly, so the test can step in as soon as Completing turns
        // on, before the win is booked.
        w.Play.Drag(BonePuzzleWorld.PiecePath(3), BonePuzzleWorld.SlotPath(3), 0.3f);
        w.Play.RunUntil(() => w.Manager.Completing, 0.5f, "the win begins");

        // This tap must do nothing, as the button cannot be used until the win is booked.
        w.Play.Tap(BonePuzzleWorld.PanelPath + "/CloseButton");
        Assert.True(w.Panel.ActiveInHierarchy, "the close button waits for the win");
        // Any other way out (the back key's menu close) still books the win.
        LevelMenu.ClosePopUpMenu(w.World.Engine, w.Panel);
        w.Play.Advance(0.5f);
        Assert.False(w.Panel.ActiveInHierarchy);
        // The panel was closed in the middle of the win, yet the quest, the X-ray spot and the
        // tools must end up as after a normal finish.
        Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);
        Assert.True(w.XRay.itemsDone[0]);
        Assert.True(w.XRay.GetComponent<ItemDragScript>()!.Enabled);
        Assert.True(w.TrayDraggable());
    }
}
