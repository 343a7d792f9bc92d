/*
 * Starts the game on an empty temporary data folder and lets the recorded "dentist" script play
 * from the first scene onwards. The scene names gathered by the event handler then show that the
 * tool draw came after the dentist level.
 */
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>A first start as shipped: no settings file, no preference set by hand.</summary>
public class NewcomerRoadTests
{
    [Fact]
    public void A_newcomer_plays_a_dentist_patient_and_goes_on_through_the_tool_draw()
    {
        var data = Directory.CreateTempSubdirectory("tendwell-newcomer-").FullName;
        var script = RoadRun.Load("dentist");
        var (host, engine) = GameStart.Engine(data, script.Seed);
        ScriptedRun.Prepare(engine, script);
        engine.Scenes.LoadImmediately(GameContent.FirstScene);
        var scenes = new List<string>();
        engine.Scenes.SceneLoaded += s => scenes.Add(s.Name);

        script.Run(new PlayDriver(engine, host)); // its steps wait for "ToolDraw" after the patient

        // With no remote config file in the folder, the "2" read next cannot have come from one.
        Assert.False(File.Exists(Path.Combine(data, DesktopAnalyticsClient.RemoteConfigFileName)));
        Assert.Equal("2", StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_GAME_MULTIGAME_SCENE));
        Assert.Contains("ToolDraw", scenes);
        Assert.True(scenes.IndexOf("ToolDraw") > scenes.IndexOf("Dentist_Level"));
    }
}
