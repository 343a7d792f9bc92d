/*
 * Drives the sewing game by sliding a pointer across the thread colliders of the real panel. World
 * builds a level whose first phase holds the needle tool and Item1, and gives short access to the
 * panel, its game and the needle. A test opens the panel, slides through colliders by name or by
 * thread, and then reads threadsPatched, the needle's pending collider name, the tool's itemsDone
 * and the phase's quest count. Booking a win takes time after the third stitch, so the tests
 * either wait for it or close the panel in the middle of it.
 */
using Ear;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Ear;

/// <summary>The sewing panel on the real ear level: the needle tool dropped on a wound and the needle slid through the threads.</summary>
public class NeedlePlayTests
{
    /// <summary>
    /// A started level with the sewing tool and its panel looked up once; the properties read the
    /// live state each time they are asked.
    /// </summary>
    private sealed class World
    {
        public readonly EarLevelWorld W;
        public readonly HoldItemOverItem Tool;
        public readonly SceneObject Panel;
        public readonly NeedleControls Game;

        /// <summary>
        /// The seed decides what the level draws at random, so a fixed one makes a run repeatable.
        /// </summary>
        public World(int seed = 7)
        {
            var items = $"{EarLevelTools.IndexOf(EarLevelTools.PanelTool)},0,1";
            W = new EarLevelWorld(seed).WithLevelFile(EarLevelWorld.LevelFile("2,1", items, 2)).Start(0);
            Tool = W.Tool(EarLevelTools.PanelTool);
            Panel = Tool.itemPanel!;
            Game = Panel.GetComponent<NeedleControls>()!;
        }

        public PlayDriver Play => W.Play;
        public LevelManager Level => W.Level;
        public SceneObject Hole(string name) => Panel.FindDeep(name)!;
        public NeedleScript Needle => Game.needle!.GetComponent<NeedleScript>()!;
        public bool HintShows => Game.closeButtonFinishedAnimationHolder!.ActiveInHierarchy;
        /// <summary>
        /// Only active items are asked, so tools that are not on show do not matter.
        /// </summary>
        public bool DragsOn => Level.allItems.Where(t => t.ActiveInHierarchy).All(t => t.GetComponent<ItemDragScript>()!.Enabled);

        public void Open() => EarMiniPlay.Open(Play, Tool, Panel);
    }

    [Fact]
    public void ThreeStitchesSewEachWoundAndTheToolCountsOnceWithItsLast()
    {
        // Several seeds are tried, and the number of wounds is read from the tool, so the test
        // does not depend on one particular draw.
        foreach (var seed in new[] { 7, 8, 9, 10 })
        {
            var w = new World(seed);
            var spots = w.Tool.itemsDone.Count;
            for (var k = 0; k < spots; k++)
            {
                // The first open spot, taken before the game is played, is the one this win has to
                // mark.
                var spot = w.Tool.itemsDone.IndexOf(false);
                w.Open();
                Assert.False(w.HintShows);
                Assert.Equal(0, w.Game.threadsPatched);
                EarMiniPlay.SewAll(w.Play, w.Game);
                Assert.Equal(3, w.Game.threadsPatched);
                Assert.All(w.Game.threads, t => Assert.True(t.Children[1].GetComponent<Image>()!.Enabled));
                // The spot and the close button are awaited together, because the button is given
                // back only once the wound has been booked.
                w.Play.RunUntil(() => w.Tool.itemsDone[spot] && w.Game.closeButton!.Interactable, 4f, "the wound is sewn");
                Assert.True(w.HintShows);
                Assert.Same(w.Game.sewnTargetSprite, w.Tool.targetItems[spot].GetComponent<SpriteRenderer>()!.Sprite);
                // The tool counts with its last wound only. With two wounds the count is 0 after k
                // = 0 and 1 after k = 1.
                Assert.Equal(k == spots - 1 ? 1 : 0, w.Level.phaseQuestsCompleted[0]);
                EarMiniPlay.Close(w.Play, w.Panel);
                Assert.True(w.DragsOn);
            }
            Assert.True(w.Tool.CheckIfAllItemsAreFinished());

            // The panel opened again and won again: nothing more is counted.
            w.Level.OpenPopUp(w.Panel);
            w.Play.Advance(0.5f);
            EarMiniPlay.SewAll(w.Play, w.Game);
            // Long enough for a second booking to arrive, if there were one.
            w.Play.Advance(3f);
            Assert.Equal(1, w.Level.phaseQuestsCompleted[0]);

            EarMiniPlay.Close(w.Play, w.Panel);
            w.W.UseTool(w.W.Tool("Item1"));
            w.Play.RunUntil(() => w.Level.currentPhase == 1, 3f, "the hold tool ends the phase and moves on");
        }
    }

    [Fact]
    public void ClosingUnfinishedGivesTheTrayBackAndReopeningStartsAFreshGameOnTheSameTilt()
    {
        var w = new World();
        w.Open();
        var tilt = w.Game.woundAnimationHolder!.Parent!.Transform.LocalEulerAngles.Z;
        // One thread's pair in the right order gives one stitch and leaves the game unfinished.
        EarMiniPlay.Slide(w.Play, w.Game, [w.Hole("Collider11"), w.Hole("Collider12")]);
        Assert.Equal(1, w.Game.threadsPatched);
        EarMiniPlay.Close(w.Play, w.Panel);
        Assert.True(w.DragsOn);
        Assert.DoesNotContain(true, w.Tool.itemsDone);

        w.Open();
        Assert.Equal(0, w.Game.threadsPatched);
        Assert.False(w.Game.threads[0].Children[1].GetComponent<Image>()!.Enabled);
        // The tilt belongs to the wound and not to the round, so it survives reopening while the
        // stitches are reset.
        Assert.Equal(tilt, w.Game.woundAnimationHolder!.Parent!.Transform.LocalEulerAngles.Z, 3);
        Assert.InRange(w.Game.woundAngle1, -30, 29);
    }

    [Fact]
    public void AWinBeingBookedIsKeptWhenThePanelIsClosedAtOnce()
    {
        var w = new World();
        var spot = w.Tool.itemsDone.IndexOf(false);
        w.Open();
        // Children 0 and 2 of a thread are crossed in that order; child 1 between them is the
        // stitch picture.
        var path = w.Game.threads.SelectMany(t => new[] { t.Children[0], t.Children[2] });
        // Stopping at the third stitch leaves the win only partly booked, which is the moment this
        // test needs.
        EarMiniPlay.Slide(w.Play, w.Game, path, stopWhen: () => w.Game.threadsPatched == 3);
        Assert.Equal(3, w.Game.threadsPatched);
        // The close button waits while the wound is booked; the back key (closing the menu) still can close.
        Assert.False(w.Game.closeButton!.Interactable);
        Assert.False(w.Tool.itemsDone[spot]);
        LevelMenu.ClosePopUpMenu(w.W.Engine, w.Panel);
        w.Play.RunUntil(() => !w.Panel.ActiveInHierarchy, 2f, "the panel closes");
        // Closing has to complete the booking itself, since the sequence that would have done it
        // is cut off.
        Assert.True(w.Tool.itemsDone[spot]);
        Assert.True(w.Tool.buttonsHolder!.ActiveInHierarchy);
        w.Play.Advance(0.3f);
        Assert.True(w.DragsOn);
        // The seed may give more than one wound, so the expected count follows from whether this
        // was the last.
        Assert.Equal(w.Tool.CheckIfAllItemsAreFinished() ? 1 : 0, w.Level.phaseQuestsCompleted[0]);
    }

    /// <summary>
    /// Each row is the colliders crossed, the stitches expected, and the name the needle still
    /// remembers afterwards. In the third row Collider12 does nothing, Collider11 is remembered,
    /// and the second Collider12 sews.
    /// </summary>
    public static TheoryData<string[], int, string> Crossings => new()
    {
        // In order: sewn.
        { ["Collider11", "Collider12"], 1, "" },
        // Backwards: nothing; the first collider is remembered and a later second one sews.
        { ["Collider12", "Collider11"], 0, "Collider11" },
        { ["Collider12", "Collider11", "Collider12"], 1, "" },
        // A newer first collider replaces the pending one.
        { ["Collider11", "Collider21", "Collider12"], 0, "Collider21" },
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void AThreadIsSewnOnlyByItsFirstColliderThenItsSecond(string[] path, int sewn, string pending)
    {
        var w = new World();
        w.Open();
        EarMiniPlay.Slide(w.Play, w.Game, path.Select(w.Hole));
        Assert.Equal(sewn, w.Game.threadsPatched);
        Assert.Equal(pending, w.Needle.lastColliderName);
    }

    [Fact]
    public void ASewnThreadCrossedAgainCountsNothingAndClearsThePendingName()
    {
        var w = new World();
        w.Open();
        // The first two crossings sew the thread. The next two repeat it: the count stays at 1,
        // and the remembered name is still used up.
        EarMiniPlay.Slide(w.Play, w.Game, new[] { "Collider11", "Collider12", "Collider11", "Collider12" }.Select(w.Hole));
        Assert.Equal(1, w.Game.threadsPatched);
        Assert.Equal("", w.Needle.lastColliderName);
    }

    [Fact]
    public void AFingerOutsideTheRectangleLeavesTheNeedleAtItsEdgeAndUnableToSew()
    {
        var w = new World();
        w.Open();
        var area = w.Game.needle!.Parent!.RectTransform!;
        var screen = w.Play.Host.Screen;
        // The screen corner farthest below the panel's centre.
        var corner = new[] { new System.Numerics.Vector2(1, 1), new(screen.Width - 2, 1), new(1, screen.Height - 2), new(screen.Width - 2, screen.Height - 2) }
            .Select(p => (p, local: Local(w, area, p))).OrderBy(c => c.local.Y).First();
        // Guards the set-up: if the screen corner lay within reach of the needle's area, the
        // checks below would prove nothing.
        Assert.True(corner.local.Y < -NeedleControls.HalfHeight - NeedleControls.Reach, "the corner lies far enough outside");

        EarMiniPlay.Press(w.Play, w.Game.needle!);
        w.Play.Host.PointerPosition = corner.p;
        // The needle needs time to travel to the edge, so its position is read only after this
        // wait.
        w.Play.Advance(1.5f);
        var at = w.Game.needle.RectTransform!.AnchoredPosition;
        Assert.Equal(-NeedleControls.HalfHeight, at.Y, 1);
        // With the collider off, a needle pressed against the edge cannot cross a thread.
        Assert.False(w.Game.needle.GetComponent<Collider2D>()!.Enabled);

        // Lifted there, the needle stays where it is and keeps its collider off.
        EarMiniPlay.Lift(w.Play);
        w.Play.Advance(0.3f);
        Assert.Equal(at, w.Game.needle.RectTransform!.AnchoredPosition);
        Assert.False(w.Game.needle.GetComponent<Collider2D>()!.Enabled);
    }

    /// <summary>
    /// Turns a screen point into the area's own coordinates, the ones the needle's limits are given
    /// in, and fails the test if the conversion is not possible.
    /// </summary>
    private static System.Numerics.Vector2 Local(World w, RectTransform area, System.Numerics.Vector2 screen)
    {
        Assert.True(w.W.Engine.Ui.ScreenPointToLocalPointInRectangle(area, screen, out var local));
        return local;
    }
}
