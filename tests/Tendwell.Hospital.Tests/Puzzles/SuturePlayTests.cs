/*
 * Plays the suture panel twice with one needle tool, as a child would. The world and panel are
 * built once, then each pass of the loop opens the panel on the next spot, sews it and closes the
 * panel. Both passes share the same panel and tool, so the second also shows that the thread count
 * starts again from zero.
 */
using Tendwell.Engine;
using Tendwell.Game.Tests.Ear;
using Hospital;

namespace Tendwell.Game.Tests.HospitalPuzzles;

public class SuturePlayTests
{
    /// <summary>A needle tool with two wounds: each showing is a new game on a leaning wound, and the tool counts with its last.</summary>
    [Fact]
    public void AChildSewsEachWoundAndTheNeedleToolCountsOnceWithItsLast()
    {
        var w = new PuzzleWorld();
        var panel = HospitalPuzzlePanels.Suture<global::Dentist.ItemGame>(w.Canvas, w.Engine, w.Tool);
        var game = panel.GetComponent<NeedleControls>()!;
        Assert.InRange(game.woundAngle1, -30, -1);
        Assert.InRange(game.woundAngle2, -30, -1);

        for (var spot = 0; spot < 2; spot++)
        {
            w.OpenOnSpot(panel, spot);
            Assert.Equal(0, game.threadsPatched);
            Assert.Equal(0f, MathX.DeltaAngle(spot == 0 ? game.woundAngle1 : game.woundAngle2, game.woundAnimationHolder!.Parent!.Transform.LocalEulerAngles.Z), 2);
            EarMiniPlay.SewAll(w.Play, game);
            Assert.Equal(3, game.threadsPatched);
            Assert.True(game.woundAnimationHolder.GetComponent<Animator>()!.GetCurrentState().IsName("ThirdStich"));
            w.Play.RunUntil(() => w.Tool.itemsDone[spot] && game.closeButton!.Interactable, 4f, "the wound is sewn");
            Assert.True(game.closeButtonFinishedAnimationHolder!.ActiveSelf);
            // The count is 0 after the first wound and 1 after the second: a half-finished tool
            // must not count yet.
            Assert.Equal(spot, w.Counted);
            w.Close(panel);
            Assert.True(w.TrayGivenBack());
        }
        Assert.True(w.Tool.finishedUsingItemMarkHolder!.GetComponent<Animator>()!.GetCurrentState().IsName("ItemDoneAnimation"));
        Assert.Equal(1, w.Counted);
    }
}
