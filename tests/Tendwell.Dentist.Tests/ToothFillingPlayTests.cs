/*
 * Plays the tooth-filling game from tray to finished tool: the tool is dropped on a spot, its
 * panel opens, and a held finger slides over numbered stars in order. World builds the level and
 * wraps these gestures, and the tests chain them as DropToolOnNextSpot, Trace, Lift and TapClose.
 * A win is booked on the tool's spot some time after the last star, and the level's quest count
 * rises once the tool has no open spot left. The tests cover that path, broken traces, and closing
 * the panel before or during the booking.
 */
using System.Numerics;
using Dentist;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>The filling panel on the real level's canvas, opened by a tray tool dropped on its spot and traced with the finger.</summary>
public class ToothFillingPlayTests
{
    private sealed class World
    {
        public readonly DentistLevelWorld W = new DentistLevelWorld()
            .WithLevelFile("Dentist_Levelsv3", DentistLevelWorld.LevelFile("2,2,4", $"{DentistLevelTools.IndexOf("Item10")},0,1,2,4,6,7,8")).Start(0);
        public readonly SceneObject Panel;
        public readonly ToothFillingGame Game;
        public readonly TreatmentTool Tool;

        public World()
        {
            W.OpenMouth();
            // The filling tool as the level places it, with its panel on the level's canvas.
            Tool = W.PhaseTools(0).First();
            Panel = Tool.itemPanel!;
            Game = Panel.GetComponentInChildren<ToothFillingGame>(includeInactive: true)!;
        }

        public PlayDriver Play => W.Play;
        public LevelManager Level => W.Level;
        /// <summary>
        /// Index of the first spot not yet done, or -1 when none is left; DropToolOnNextSpot needs
        /// it to be 0 or more.
        /// </summary>
        public int Spot => Tool.itemsDone.IndexOf(false);

        public void DropToolOnNextSpot()
        {
            Play.Drag(DentistLevelWorld.ToolPath(Tool.SceneObject), DentistLevelWorld.SpotPath(Tool.targetItems[Spot]), 0.1f);
            Play.RunUntil(() => Panel.ActiveInHierarchy, 2f, "the filling panel opens");
            // Lets the opened panel settle before a trace begins; the reopened panel below gets
            // the same 1.3 s.
            Play.Advance(1.3f);
        }

        /// <summary>Presses on the first star and slides through the given stars with the finger down.</summary>
        public void Trace(params int[] stars)
        {
            var points = stars.Select(n => Play.ScreenPoint(Panel.Find("Star" + n)!)).ToArray();
            Play.Host.PointerPosition = points[0];
            Play.Frame();
            Play.Host.PointerHeld = true;
            Play.Advance(0.1f);
            // Each stretch between two stars takes 20 frames, so six stars make 5 × 20 = 100
            // frames and the finger passes over the path instead of jumping. A single star is just
            // a press. The finger stays down afterwards, so the caller has to lift it.
            for (var i = 1; i < points.Length; i++)
                for (var f = 1; f <= 20; f++) { Play.Host.PointerPosition = Vector2.Lerp(points[i - 1], points[i], f / 20f); Play.Frame(); }
            Play.Advance(0.1f);
        }

        /// <summary>
        /// The frame after the release lets the game see that the finger is up.
        /// </summary>
        public void Lift() { Play.Host.PointerHeld = false; Play.Frame(); }

        public void TapClose() => Play.Tap($"Canvas/{ToothFillingPanel.Name}/CloseButton");

        public float Alpha(int star) => Panel.Find("Star" + star)!.GetComponent<CanvasGroup>()!.Alpha;

        /// <summary>
        /// Looks at active tools alone, since inactive ones are not on show in the tray.
        /// </summary>
        public bool DragsOn => Level.allItems.Where(t => t.ActiveInHierarchy).All(t => t.GetComponent<ItemDragScript>()!.Enabled);
    }

    [Fact]
    public void TracingTheStarsFillsTheToothCountsTheToolOnceAndThePanelCloses()
    {
        var w = new World();
        var before = w.Level.phaseQuestsCompleted[0];
        var close = w.Game.closeFillingWindowButton!;
        while (w.Spot >= 0)
        {
            // Kept in a local because Spot moves on to the next open one as soon as this one is
            // booked.
            var spot = w.Spot;
            w.DropToolOnNextSpot();
            Assert.False(w.Tool.itemsDone[spot], "the spot waits for the filling");
            w.Trace(1, 2, 3, 4, 5, 6);
            Assert.True(w.Game.gameWon, $"stars {w.Game.starsCollected}, last {w.Game.lastColliderName}");
            Assert.False(w.Game.handMove!.ActiveSelf);
            Assert.False(close.Interactable);
            w.Lift();
            w.Play.Advance(2.5f);
            // The steps come in order: the win at the last star, then the spot marked done, then
            // the close button freed up to a second later.
            Assert.False(close.Interactable, "the close button waits for the booking");
            Assert.True(w.Tool.itemsDone[spot]);
            w.Play.RunUntil(() => close.Interactable, 1f, "the game ends");
            Assert.True(w.Game.closeButtonFinishedAnimationHolder!.ActiveSelf);
            // The done mark and the quest count wait for the last spot; with two spots, the first
            // win leaves both as they were.
            Assert.Equal(w.Spot < 0, w.Tool.finishedUsingItemMarkHolder!.GetComponent<Animator>()!.GetCurrentState().IsName("ItemDoneAnimation"));
            Assert.Equal(before + (w.Spot < 0 ? 1 : 0), w.Level.phaseQuestsCompleted[0]);
            w.TapClose();
            w.Play.RunUntil(() => !w.Panel.ActiveInHierarchy, 2f, "the panel closes");
            w.Play.Advance(0.2f);
            Assert.True(w.DragsOn, "the tray can be used again");
        }

        // Opened again and won again: nothing more counts.
        w.Level.OpenPopUp(w.Panel);
        w.Play.Advance(1.3f);
        Assert.False(w.Game.gameWon);
        w.Trace(1, 2, 3, 4, 5, 6);
        w.Lift();
        w.Play.Advance(3.2f);
        Assert.True(w.Game.gameWon);
        // Still one above the start, although the panel has now been won once more than there are
        // spots.
        Assert.Equal(before + 1, w.Level.phaseQuestsCompleted[0]);
    }

    [Fact]
    public void WrongStarsAndLiftingStartTheTraceAgain()
    {
        var w = new World();
        w.DropToolOnNextSpot();
        // Star 1 is due first, so a press on star 2 collects nothing.
        w.Trace(2);
        Assert.Equal(0, w.Game.starsCollected);
        Assert.False(w.Game.isHoldingFingerDown, "a star ahead stops the glow until the next press");
        w.Lift();

        w.Trace(1, 2, 3, 2, 1);
        // Sliding back over stars 2 and 1 neither adds to the three collected nor takes any away.
        Assert.Equal(3, w.Game.starsCollected);
        Assert.Equal(0.5f, w.Alpha(3));
        w.Lift();
        Assert.Equal(0, w.Game.starsCollected);
        // Lifting before the win drops the progress and brings the dimmed stars back from 0.5 to
        // full alpha.
        Assert.All(Enumerable.Range(1, 6), n => Assert.Equal(1f, w.Alpha(n)));

        // The finger comes down again on the star the glow was left on: it counts.
        w.Trace(1);
        Assert.Equal(1, w.Game.starsCollected);
        w.Lift();
        w.Trace(1);
        Assert.Equal(1, w.Game.starsCollected);
        w.Lift();
    }

    [Fact]
    public void ClosingWithoutFinishingGivesDraggingBackAndLeavesTheSpotOpen()
    {
        var w = new World();
        var before = w.Level.phaseQuestsCompleted[0];
        var spot = w.Spot;
        w.DropToolOnNextSpot();
        Assert.False(w.DragsOn, "the tray waits while the panel is open");
        w.Trace(1, 2, 3);
        w.Lift();
        w.TapClose();
        w.Play.RunUntil(() => !w.Panel.ActiveInHierarchy, 2f, "the panel closes");
        w.Play.Advance(0.2f);
        Assert.True(w.DragsOn);
        Assert.False(w.Tool.itemsDone[spot]);
        Assert.Equal(before, w.Level.phaseQuestsCompleted[0]);
    }

    [Fact]
    public void AWinIsBookedWhenThePanelIsClosedDuringItsBooking()
    {
        var w = new World();
        var spot = w.Spot;
        w.DropToolOnNextSpot();
        w.Trace(1, 2, 3, 4, 5, 6);
        w.Lift();
        // No time passes between the win and this line, so the booking has to happen as the panel
        // is switched off and cannot rely on a later frame.
        w.Panel.SetActive(false);
        Assert.True(w.Tool.itemsDone[spot]);
        Assert.True(w.Game.closeFillingWindowButton!.Interactable);
    }
}
