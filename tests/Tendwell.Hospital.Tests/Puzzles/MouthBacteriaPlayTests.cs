/*
 * Plays the bacteria game from a tap in the dark to the last squash, then shows the won panel
 * again. The game is opened on spot 0 but completes the tool as a whole, so the count goes to 1 at
 * once and must stay there.
 */
using Tendwell.Engine;
using Tendwell.Game.Tests.Ear;
using Hospital;

namespace Tendwell.Game.Tests.HospitalPuzzles;

public class MouthBacteriaPlayTests
{
    [Fact]
    public void UnderTheLightAChildSquashesEveryBacteriumAndTheToolCountsOnce()
    {
        var w = new PuzzleWorld();
        var panel = HospitalPuzzlePanels.MouthBacteria<global::Dentist.ItemGame>(w.Canvas, w.Engine, w.Tool);
        var game = panel.GetComponent<MouthBacteriaItemGameManager>()!;
        w.OpenOnSpot(panel, 0);

        // In the dark a tap squashes nothing.
        var root = $"{PuzzleWorld.PathOf(panel)}/Bacterias";
        // The bacterium farthest from the light is the one surest to lie outside it; the next
        // check confirms that it is not visible.
        var far = panel.Find("Bacterias")!.Children.OrderByDescending(b => (b.Transform.Position - panel.Find(global::Dentist.MouthBacteriaPanel.LightBoardName + "/Darkness/" + Bacteria.LightName)!.Transform.Position).Length()).First();
        Assert.False(far.GetComponent<Bacteria>()!.visible);
        w.Play.Tap($"{root}/{far.Name}");
        // The points are static, so they are read from the type and not from this panel's manager.
        Assert.Equal(0f, MouthBacteriaItemGameManager.points);

        EarPuzzlePlay.SquashAll(w.Play, panel);
        w.Play.RunUntil(() => game.Completed, 2f, "every bacterium squashed");
        Assert.Equal("0", game.bacteriasNumberHolder!.Content);
        Assert.All(panel.Find("Bacterias")!.Children, b => Assert.True(b.Children[0].GetComponent<Animator>()!.GetCurrentState().IsName("MouthBacteriaSquashed")));
        Assert.True(w.Tool.CheckIfAllItemsAreFinished(), "the game stands for all the tool's spots");
        Assert.Equal(1, w.Counted);
        Assert.True(game.closeButtonFinishedAnimationHolder!.ActiveSelf);
        w.Play.Advance(0.8f);
        w.Close(panel);
        Assert.True(w.TrayGivenBack());

        // Shown again, the game stays won and a second completion counts nothing.
        w.Level.OpenPopUp(panel);
        w.Play.Advance(1.3f);
        // Nothing is left to squash, so completion is called directly to show that a repeat leaves
        // the count at 1.
        game.GameCompleted();
        w.Play.Advance(1f);
        Assert.Equal(1, w.Counted);
    }
}
