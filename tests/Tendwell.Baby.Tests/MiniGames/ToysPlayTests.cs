/*
 * Sorts nine toys onto three shelves by dragging, after first trying one toy on a wrong shelf.
 * Each toy's ShelfIndex selects the array of places it belongs to, and a place counts as free
 * while it has no children. The test runs with two seeds.
 */
using Baby;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.BabyGame;

/// <summary>The toys game played as a child plays it: every toy onto a free place of its own shelf.</summary>
public class ToysPlayTests
{
    private static Minigame6 Game(BabyMiniGameWorld w) => w.Engine.Rendering.MainCamera!.SceneObject.GetComponent<Minigame6>()!;

    /// <summary>
    /// Shelves are numbered from 1; any index other than 1 or 2 gives the third.
    /// </summary>
    private static SceneObject?[] Shelf(Minigame6 g, int index) => index switch { 1 => g.Shelf1Positions, 2 => g.Shelf2Positions, _ => g.Shelf3Positions };

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void Nine_toys_on_their_shelves_finish_the_game_and_a_toy_on_the_wrong_shelf_flies_back(int seed)
    {
        var w = new BabyMiniGameWorld(ToysScene.Name, seed);
        var game = Game(w);
        // The three kinds are three different pictures, and every shelf holds its label.
        Assert.Equal(3, new[] { game.toyImgA, game.toyImgB, game.toyImgC }.Distinct().Count());
        // Before play, exactly one place per shelf is occupied, by the label, so the searches for
        // a free place below skip it.
        for (var k = 1; k <= 3; k++) Assert.Single(Shelf(game, k), p => p!.Children.Count > 0);

        var toys = game.toys.Select(t => t!.SceneObject.Parent!.GetComponent<MoveToy>()!).ToList();
        var first = toys[0];
        // Steps to the next shelf and wraps round: 1 gives 2, 2 gives 3, 3 gives 1.
        var wrong = Shelf(game, first.ShelfIndex % 3 + 1).First(p => p!.Children.Count == 0)!;
        w.Play.Drag(first.SceneObject.Path, wrong.Path, holdSeconds: 0.2f);
        w.Settle(1f);
        Assert.False(first.bIskoriscen);
        Assert.Equal(0, Minigame6.CompletedActionNo);

        // The refused toy is in this list too, so it must still be draggable after flying back.
        foreach (var toy in toys)
        {
            // Searched anew for each toy, because places fill up as the loop goes on.
            var place = Shelf(game, toy.ShelfIndex).First(p => p!.Children.Count == 0)!;
            w.Play.Drag(toy.SceneObject.Path, place.Path, holdSeconds: 0.2f);
            w.Settle(0.6f);
            Assert.True(toy.bIskoriscen);
        }
        w.Settle(2f);
        Assert.Equal(9, Minigame6.CompletedActionNo);
        Assert.True(GameData.bCompletedMinigame);
        w.Play.Tap("Canvas/" + BabyStage.NextPath);
        w.Play.RunUntilScene(BabyScenes.Select, 4f);
    }
}
