using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests;

/// <summary>
/// Every road script (tests/roads/*.play) plays to its end headless, from the first scene, with the draw leading back
/// to the game. The window smoke test plays the same files in the real executable and keeps a screenshot of each step.
/// </summary>
public class RoadScriptTests
{
    public static TheoryData<string> Roads()
    {
        var roads = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "roads"), "*.play").Order(StringComparer.Ordinal))
            roads.Add(Path.GetFileNameWithoutExtension(f));
        return roads;
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void The_road_plays_to_its_end(string road)
    {
        var script = PlayScript.Load(Path.Combine(AppContext.BaseDirectory, "roads", road + ".play"), out var error);
        Assert.True(script != null, error);
        var (engine, play) = Start(script);
        var errors = new List<string>();
        engine.Log.Written += e => { if (e.Level == Tendwell.Engine.LogLevel.Error) errors.Add(e.Message); };

        script.Run(play);

        Assert.Empty(errors);
    }

    [Fact]
    public void A_road_plays_the_same_frames_on_every_run()
    {
        // The cut cat's sewing strokes run on fixed steps: a frame earlier or later at the hub once failed them.
        var script = PlayScript.Load(Path.Combine(AppContext.BaseDirectory, "roads", "cat-cut-teeth.play"), out var error);
        Assert.True(script != null, error);
        List<int> Frames()
        {
            var (engine, play) = Start(script);
            var frames = new List<int>();
            script.Run(play, (_, _) => frames.Add(engine.Time.FrameCount));
            return frames;
        }

        Assert.Equal(Frames(), Frames());
    }

    /// <summary>The start the window's --play makes: a fresh data folder with the draw leading back to the game.</summary>
    internal static (GameEngine Engine, PlayDriver Play) Start(PlayScript script)
    {
        var data = Directory.CreateTempSubdirectory($"tendwell-road-").FullName;
        File.WriteAllText(Path.Combine(data, "remote-config.json"), "{\"ns_game_multigame_scene\": \"2\"}");
        var host = new HeadlessHost(data);
        var engine = host.CreateEngine(clock: PlayScript.CreateClock(), seed: script.Seed);
        GameContent.Register(engine);
        ScriptedRun.Prepare(engine, script);
        engine.Scenes.LoadImmediately(GameContent.FirstScene);
        return (engine, new PlayDriver(engine, host));
    }
}
