/*
 * Plays the toothbrush showcase from input to outcome on a headless engine. Each test gets its own
 * engine and loaded scene from Start, moves the brush or waits through the PlayDriver, then reads
 * the result from ShowcaseGame or the scene tree. The last test leaves the game alone and checks
 * what the driver reports when a wait runs out.
 */
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Showcase;

namespace Tendwell.Game.Tests.Showcase;

public class ShowcasePlayTests
{
    private static PlayDriver Start()
    {
        var host = new HeadlessHost();
        var engine = host.CreateEngine();
        // Set before the content is registered and the scene loaded, so the strict settings cover
        // the scene's setup as well as the play.
        engine.Log.ThrowOnError = true;
        engine.Dispatcher.StrictNames = true;
        GameContent.Register(engine);
        engine.Scenes.LoadImmediately(ShowcaseScene.Name);
        var play = new PlayDriver(engine, host);
        play.Advance(0.1f);
        return play;
    }

    [Fact]
    public void AChildBrushesEveryGermAwayThenPlaysAgain()
    {
        var play = Start();
        var game = play.Engine.FindComponent<ShowcaseGame>()!;

        // Germ names count from 1, so the loop includes Length itself. The one-second hold
        // contrasts with the 0.2 seconds that clean nothing in the next test.
        for (var i = 1; i <= ShowcaseScene.GermPositions.Length; i++)
            play.Drag("Toothbrush", $"Tooth/Germ{i}", holdSeconds: 1.0f);

        play.RunUntil(() => play.Engine.Find("Canvas/DonePanel") != null, 3f, "the well-done panel shows");
        Assert.Equal(3, game.Cleaned);
        Assert.Equal("happy", game.LastMood);
        Assert.Equal("Sparkling clean!", game.Title!.Content);

        play.Tap("Canvas/DonePanel/AgainButton");
        Assert.Equal(1, game.Rounds);
        Assert.Null(play.Engine.Find("Canvas/DonePanel"));
        Assert.All(game.Germs, g => Assert.True(g.SceneObject.ActiveInHierarchy));
        play.RunUntil(() => play.Engine.FindComponent<ShowcaseBrush>()!.Transform.Position.Y < -4.5f, 2f, "the brush is back home");
    }

    [Fact]
    public void ABrushHeldOnlyBrieflyCleansNothing()
    {
        var play = Start();
        play.Drag("Toothbrush", "Tooth/Germ1", holdSeconds: 0.2f);
        play.Advance(1f);
        Assert.Equal(0, play.Engine.FindComponent<ShowcaseGame>()!.Cleaned);
        Assert.NotNull(play.Engine.Find("Tooth/Germ1"));
    }

    [Fact]
    public void AFailedWaitNamesTheConditionSceneAndTime()
    {
        var play = Start();
        var ex = Assert.Throws<PlayFailedException>(() => play.RunUntil(() => false, 0.5f, "the tooth flies"));
        Assert.Contains("the tooth flies", ex.Message);
        Assert.Contains("Showcase", ex.Message);
        // Start has already advanced 0.1 s, and the wait gives up after 0.5 s more, hence 0.6.
        Assert.Contains("t = 0.6", ex.Message);
    }
}
