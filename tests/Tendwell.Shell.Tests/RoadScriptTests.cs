namespace Tendwell.Game.Tests;

/// <summary>
/// The road scripts (tests/roads/*.play) belong to the registered games, whose test projects play each to its end;
/// the window smoke test plays the same files in the real executable and keeps a screenshot of each step.
/// </summary>
public class RoadScriptTests
{
    [Fact]
    public void Every_road_belongs_to_one_registered_game()
    {
        var files = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "roads"), "*.play")
            .Select(f => Path.GetFileNameWithoutExtension(f)).Order(StringComparer.Ordinal).ToList();
        var roads = GameRegistry.Games.SelectMany(g => g.Roads).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(files, roads);
    }

    [Fact]
    public void A_road_plays_the_same_frames_on_every_run()
    {
        // The cut cat's sewing strokes run on fixed steps: a frame earlier or later at the hub once failed them.
        var script = RoadRun.Load("cat-cut-teeth");
        List<int> Frames()
        {
            var (engine, play) = RoadRun.Start(script);
            var frames = new List<int>();
            script.Run(play, (_, _) => frames.Add(engine.Time.FrameCount));
            return frames;
        }

        Assert.Equal(Frames(), Frames());
    }
}
