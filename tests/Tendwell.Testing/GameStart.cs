using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests;

/// <summary>
/// How a game test starts: the roads' clock (their start time, moved on only by frames), the fixed frame step, a
/// seed, the content registered and the ad network answering in step with the frames instead of from its thread;
/// <see cref="InStep"/> gives the remote settings a client that does the same. A test so plays the same frames on
/// every run, however busy the machine, and no answer of one test's network reaches the next.
/// </summary>
internal static class GameStart
{
    public static (HeadlessHost Host, GameEngine Engine) Engine(string? dataFolder = null, int seed = 1, IClock? clock = null)
    {
        var host = new HeadlessHost(dataFolder);
        return (host, Engine(host, seed, clock: clock));
    }

    /// <summary>An engine of the host; strict, a logged error or a name that resolves to nothing throws.</summary>
    public static GameEngine Engine(HeadlessHost host, int seed = 1, IAssetSource? assets = null, IClock? clock = null, bool strict = false)
    {
        var engine = host.CreateEngine(assets, clock ?? PlayScript.CreateClock(), seed);
        if (strict)
        {
            engine.Log.ThrowOnError = true;
            engine.Dispatcher.StrictNames = true;
        }
        GameContent.Register(engine);
        // A level of an earlier test's engine is no level of this one: each game keeps its running level in its own static.
        global::Dentist.LevelManager.levelManager = null;
        global::Ear.LevelManager.levelManager = null;
        global::Hospital.LevelManager.levelManager = null;
        global::Hand.LevelManager.levelManager = null;
        global::Foot.LevelManager.levelManager = null;
        // The dress-up outfit and wins live for the app's run: a new engine is a new run.
        global::Dressup.GlobalVariables.ResetForNewRun();
        TolvaneSDK.LocalAdNetwork.Current.Lockstep = true;
        return engine;
    }

    /// <summary>The services answer in step with the frames; call before the first scene loads.</summary>
    public static void InStep(GameEngine engine) => ScriptedRun.InStep(engine);

    /// <summary>A fresh data folder with the draw leading back to the game ("ns_game_multigame_scene" = 2).</summary>
    public static string DrawLeadsBack(string name)
    {
        var data = Directory.CreateTempSubdirectory($"tendwell-{name}-").FullName;
        File.WriteAllText(Path.Combine(data, "remote-config.json"), "{\"ns_game_multigame_scene\": \"2\"}");
        return data;
    }
}
