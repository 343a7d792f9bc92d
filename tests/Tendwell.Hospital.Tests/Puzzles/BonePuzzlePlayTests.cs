/*
 * Plays the bone puzzle opened by a tool with two spots, from the first board to a reopening after
 * both are treated. Puzzle builds the panel in a fresh PuzzleWorld, and Solve matches the bones
 * and waits for the win to be booked. The order matters, because the second spot reuses the panel
 * and the game object that the first one left solved.
 */
using Tendwell.Engine;
using Tendwell.Game.Tests.Ear;
using Hospital;

namespace Tendwell.Game.Tests.HospitalPuzzles;

public class BonePuzzlePlayTests
{
    private static (PuzzleWorld W, SceneObject Panel, BonePuzzleManager Game) Puzzle()
    {
        var w = new PuzzleWorld();
        var panel = HospitalPuzzlePanels.BonePuzzle<global::Dentist.ItemGame>(w.Canvas, w.Engine, w.Tool);
        return (w, panel, panel.GetComponent<BonePuzzleManager>()!);
    }

    private static void Solve(PuzzleWorld w, BonePuzzleManager game)
    {
        EarPuzzlePlay.SolveBones(w.Play, game);
        // Matching the last bone does not end the work: itemsDone and the count are read only
        // after Completing has gone false.
        w.Play.RunUntil(() => !game.Completing, 3f, "the win is booked");
    }

    /// <summary>An X-ray tool with two spots: each spot gets a fresh board, and the tool counts once, with its last.</summary>
    [Fact]
    public void AChildMendsTheArmOnEachSpotAndTheToolCountsOnceWithItsLast()
    {
        var (w, panel, game) = Puzzle();
        w.OpenOnSpot(panel, 0);
        Assert.All(game.boneParts, p => Assert.Equal(HospitalPuzzlePanels.Arm.RestScale, p.Transform.LocalScale.X, 3));
        Solve(w, game);
        Assert.True(w.Tool.itemsDone[0]);
        Assert.False(w.Tool.itemsDone[1]);
        // One of two spots is done, so the tool is not finished and the level's count must not
        // move yet.
        Assert.Equal(0, w.Counted);
        Assert.True(game.brokenToothAnimator!.GetCurrentState().IsName("ToothFixed"), "the mended arm shows");
        w.Close(panel);
        Assert.True(w.TrayGivenBack());

        w.OpenOnSpot(panel, 1);
        // The same parts were matched on the first spot, so opening for the second has to clear
        // each flag and bring back the resting scale.
        Assert.All(game.boneParts, p => Assert.False(p.GetComponent<BonePartScript>()!.boneMatched));
        Assert.All(game.boneParts, p => Assert.Equal(HospitalPuzzlePanels.Arm.RestScale, p.Transform.LocalScale.X, 3));
        Assert.False(game.closeButtonFinishedAnimationHolder!.ActiveSelf);
        Assert.False(game.brokenToothAnimator!.GetCurrentState().IsName("ToothFixed"));
        Solve(w, game);
        Assert.True(w.Tool.CheckIfAllItemsAreFinished());
        Assert.Equal(1, w.Counted);
        Assert.True(w.Tool.finishedUsingItemMarkHolder!.GetComponent<Animator>()!.GetCurrentState().IsName("ItemDoneAnimation"));
        w.Close(panel);
        Assert.True(w.TrayGivenBack());

        // Shown again with nothing left to treat: the board stays solved and nothing more is counted.
        w.Level.OpenPopUp(panel);
        // Gives the reopened panel time to reset its board, if it were going to, before the parts
        // are checked.
        w.Play.Advance(1.3f);
        Assert.All(game.boneParts, p => Assert.True(p.GetComponent<BonePartScript>()!.boneMatched));
        Assert.Equal(1, w.Counted);
    }
}
