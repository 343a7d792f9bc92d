/*
 * Plays the potion mini-game on the canvas of a started level: right pours, a wrong one, closing
 * early, reopening and the automatic maker. The nested Table class builds the panel and ties it to
 * the first tool of phase 0, so a win is booked on that tool and on the phase counter. A test
 * opens the panel, reads the mission's three potion kinds and pours them with the pointer. Flags
 * on the manager show where the game stands, and the close button shows whether the player may
 * leave.
 */
using Dentist;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>The potion panel on the real level's canvas, played with the finger.</summary>
public class MagicPotionPlayTests
{
    private sealed class Table
    {
        public readonly DentistLevelWorld W = new DentistLevelWorld().Start(0);
        public readonly SceneObject Panel;
        public readonly MagicPotionManager Game;
        public readonly TreatmentTool Tool;

        public Table()
        {
            W.OpenMouth();
            Panel = MagicPotionPanel.Build(W.Engine.Find("Canvas")!, W.Engine);
            Game = Panel.GetComponent<MagicPotionManager>()!;
            Tool = W.PhaseTools(0).First();
            // The tool has to be assigned before the panel opens, since the win is credited to it
            // and closing gives dragging back to it.
            Game.item = Tool;
        }

        public int Counted => W.Level.phaseQuestsCompleted[0];

        /// <summary>
        /// By default the level opens the panel as its pop-up; with false the panel is just
        /// activated, past the level's own bookkeeping. Either way the call returns once the first
        /// mission exists, so Mission can be read safely afterwards.
        /// </summary>
        public void Open(bool throughLevel = true)
        {
            if (throughLevel) W.Level.OpenPopUp(Panel); else Panel.SetActive(true);
            W.Play.RunUntil(() => Game.firstTimeStarted, 1f, "the first mission");
        }

        /// <summary>
        /// Builds a new array on each read, in the order of the icons. A value kept by a test is
        /// thus a snapshot that can be compared with the mission later.
        /// </summary>
        public int[] Mission => Game.missionItems.Select(i => i.GetComponent<PotionScript>()!.potionIndex).ToArray();

        public void Pour(int kind) => LauncherPlay.Pour(W.Play, Game, kind);

        public bool CloseInteractable => Game.closeButton!.GetComponent<Button>()!.Interactable;
    }

    [Fact]
    public void PouringTheMissionFinishesTheGameAndCountsOnceForTheToolThatOpenedIt()
    {
        var t = new Table();
        t.Open();
        var mission = t.Mission;
        Assert.Equal(3, mission.Distinct().Count());
        var before = t.Counted;

        foreach (var kind in mission.Take(2)) t.Pour(kind);
        Assert.False(t.Game.gameFinished);
        Assert.Equal(before, t.Counted);
        Assert.Equal(mission, t.Mission); // the mission is kept between right pours
        t.Pour(mission[2]);

        Assert.True(t.Game.gameFinished);
        // The counter is compared with its value from before the pours, so exactly one quest may
        // be added, and none by the first two pours.
        Assert.Equal(before + 1, t.Counted);
        Assert.True(t.Tool.itemsDone[0]);
        // The potion finishes the tool's first spot; the done mark is expected only if the tool
        // has no other spot left.
        if (t.Tool.CheckIfAllItemsAreFinished())
            Assert.True(t.Tool.finishedUsingItemMarkHolder!.GetComponent<Animator>()!.GetCurrentState().IsName("ItemDoneAnimation"));
        // With the blender's collider off, a further bottle has nothing to be poured into.
        Assert.False(t.Game.blender!.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(t.CloseInteractable);
        Assert.True(t.Game.closeButtonFinishedAnimationHolder!.ActiveSelf);

        t.W.Play.Tap($"Canvas/{MagicPotionPanel.Name}/CloseButton");
        t.W.Play.Advance(1f);
        Assert.False(t.Panel.ActiveInHierarchy);
        Assert.False(t.Game.blender!.ActiveInHierarchy);
    }

    [Fact]
    public void WinningAgainAfterReopeningCountsNothingMore()
    {
        var t = new Table();
        t.Open();
        foreach (var kind in t.Mission) t.Pour(kind);
        var counted = t.Counted;
        t.W.Play.Tap($"Canvas/{MagicPotionPanel.Name}/CloseButton");
        t.W.Play.Advance(1f);

        t.Open();
        // Half a second lets the icons reach their used look again; the reopened panel shows the
        // finished game and not a new mission.
        t.W.Play.Advance(0.5f);
        Assert.True(t.Game.gameFinished);
        Assert.All(t.Game.missionItems, i => Assert.True(i.GetComponent<Animator>()!.GetCurrentState().IsName("MissionPotionUsed")));
        // A second win, however it is reached, books nothing.
        t.Game.CheckIfGameIsFinished();
        t.Game.GameCompleted();
        t.W.Play.Advance(2f);
        Assert.Equal(counted, t.Counted);
    }

    [Fact]
    public void AWrongPotionFailsTheMissionAndTheCloseButtonWaitsForTheNewOne()
    {
        var t = new Table();
        t.Open();
        var mission = t.Mission;
        // Takes the lowest kind that is not in the mission: for a mission of 0, 1 and 3 that is 2.
        var wrong = Enumerable.Range(0, MagicPotionManager.Kinds).First(k => !mission.Contains(k));
        t.W.Play.Drag(LauncherPlay.BottlePath(t.Game, wrong), LauncherPlay.PathOf(t.Game.blender!), 0.2f);
        // The same flag that marks the automatic maker is also up while a failed mission restarts.
        // The close button is off for that time and returns with the new mission, whose icons must
        // all be unused.
        t.W.Play.RunUntil(() => t.Game.makingPotionAutomatically, 4f, "the failed mission's restart");
        Assert.False(t.CloseInteractable);
        t.W.Play.RunUntil(() => !t.Game.makingPotionAutomatically, 3f, "the new mission");
        Assert.True(t.CloseInteractable);
        Assert.Equal(3, t.Mission.Distinct().Count());
        Assert.All(t.Game.missionItems, i => Assert.False(i.GetComponent<PotionScript>()!.potionUsed));
    }

    [Fact]
    public void ClosingWithoutFinishingGivesDraggingBackToTheTray()
    {
        var t = new Table();
        // Activating the panel directly does not go through the level, so the test turns tray
        // dragging off itself; otherwise there would be nothing for closing to give back.
        t.W.Level.DeactivateInnerItemsMovement();
        t.Open(throughLevel: false);
        t.Pour(t.Mission[0]);
        t.W.Play.Tap($"Canvas/{MagicPotionPanel.Name}/CloseButton");
        t.W.Play.Advance(1f);

        Assert.False(t.Panel.ActiveInHierarchy);
        Assert.True(t.Tool.GetComponent<ItemDragScript>()!.Enabled);
        Assert.True(t.Tool.buttonsHolder!.ActiveSelf);
        // One right pour out of three books no quest.
        Assert.Equal(0, t.W.Level.phaseQuestsCompleted[0]);
    }

    [Fact]
    public void APanelShutMidPourResumesUnlockedWithItsPouredIcons()
    {
        var t = new Table();
        t.Open();
        var mission = t.Mission;
        t.Pour(mission[0]);
        t.W.Play.Drag(LauncherPlay.BottlePath(t.Game, mission[1]), LauncherPlay.PathOf(t.Game.blender!), 0.1f);
        // The short drag returns while the pour is still running, which the next step needs in
        // order to interrupt it.
        Assert.True(t.Game.pouringSequenceStarted);
        t.Panel.SetActive(false); // the back key or the menu closing it
        t.W.Play.Advance(0.5f);

        t.Open(throughLevel: false); // the menu still counts its pop-up as open
        t.W.Play.Advance(0.2f);
        Assert.False(t.Game.pouringSequenceStarted);
        Assert.True(t.CloseInteractable);
        // The mission survives the interruption: the first pour still counts, the broken one does
        // not, so the second and third kinds are enough to win.
        Assert.Equal(mission, t.Mission);
        t.Pour(mission[1]);
        t.Pour(mission[2]);
        Assert.True(t.Game.gameFinished);
    }

    [Fact]
    public void TheMakerPoursTheRestOfTheMissionAndHoldsTheCloseButtonUntilTheEnd()
    {
        var t = new Table();
        t.Open();
        var before = t.Counted;
        t.Pour(t.Mission[0]);
        t.W.Play.Tap($"Canvas/{MagicPotionPanel.Name}/MakePotionArea/MakePotionHolder/MakePotionAutomaticallyButton");
        t.W.Play.Advance(1f);
        // A second into the automatic pouring the close button must still be off, so the panel
        // cannot be closed halfway; it comes back once the game is finished.
        Assert.False(t.CloseInteractable);
        t.W.Play.RunUntil(() => t.Game.gameFinished, 6f, "the maker finishes the potion");
        // The maker's win counts like one poured by hand, one quest in all, including the first
        // potion poured by the player.
        Assert.Equal(before + 1, t.Counted);
        Assert.True(t.CloseInteractable);
        // The object two levels above the button is hidden, so the whole maker area goes and not
        // just its button.
        Assert.False(t.Game.makePotionAutomaticallyButton!.Parent!.Parent!.ActiveSelf);
    }
}
