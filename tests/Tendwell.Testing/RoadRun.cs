using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests;

/// <summary>
/// A road script (tests/roads/ROAD.play) played headless from the first scene, with the draw leading back to the
/// game: the start the window's --play makes.
/// </summary>
internal static class RoadRun
{
    /// <summary>The roads of the registered games whose entry names the test project.</summary>
    public static IEnumerable<object[]> RoadsOf(string project) =>
        GameRegistry.Games.Where(g => g.TestProject == project).SelectMany(g => g.Roads).Select(r => new object[] { r });

    public static string PathOf(string road) => Path.Combine(AppContext.BaseDirectory, "roads", road + ".play");

    public static PlayScript Load(string road)
    {
        var script = PlayScript.Load(PathOf(road), out var error);
        Assert.True(script != null, error);
        return script;
    }

    public static (GameEngine Engine, PlayDriver Play) Start(PlayScript script)
    {
        var (host, engine) = GameStart.Engine(GameStart.DrawLeadsBack("road"), script.Seed);
        ScriptedRun.Prepare(engine, script);
        engine.Scenes.LoadImmediately(GameContent.FirstScene);
        var watch = new AdWatch(engine);
        return (engine, new PlayDriver(engine, host) { AfterFrame = watch.Look });
    }

    /// <summary>Fails the road on an interstitial that opens over the tool draw, a level's end or an open panel.</summary>
    private sealed class AdWatch(GameEngine engine)
    {
        private bool _showing;

        public void Look()
        {
            var showing = engine.Find("LocalAds/Card") != null;
            if (showing && !_showing)
            {
                var scene = engine.Scenes.ActiveName;
                Assert.False(scene == "ToolDraw", "an interstitial opened over the tool draw");
                Assert.False(engine.FindComponent<Treatment.TreatmentLevel>() is { LevelDone: true }, $"an interstitial opened over the level's end in {scene}");
                Assert.False(Frame.InterstitialHold.Any(engine), $"an interstitial opened over an open panel or a level's end in {scene}");
            }
            _showing = showing;
        }
    }

    /// <summary>Plays the road to its end; a logged error fails it.</summary>
    public static void PlaysToItsEnd(string road)
    {
        var script = Load(road);
        var (engine, play) = Start(script);
        var errors = new List<string>();
        engine.Log.Written += e => { if (e.Level == LogLevel.Error) errors.Add(e.Message); };

        script.Run(play);

        Assert.Empty(errors);
    }
}
