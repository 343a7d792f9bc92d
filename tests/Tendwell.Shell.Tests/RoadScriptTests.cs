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
        var (engine, play) = GameTile.Start(road, script.Seed, script.Prepare);
        var errors = new List<string>();
        engine.Log.Written += e => { if (e.Level == Tendwell.Engine.LogLevel.Error) errors.Add(e.Message); };

        script.Run(play);

        Assert.Empty(errors);
    }
}
