using Tendwell.Engine;
using Tendwell.Engine.Headless;
using TolvaneSDK;

namespace Tendwell.Game.Tests;

/// <summary>
/// A game's frame on a headless engine as the shell leaves it: a boot scene with the shell's kept objects and the
/// services root, stub scenes for what the test does not play, and the local ad network answering at once.
/// </summary>
internal static class FrameBoot
{
    public static (HeadlessHost Host, GameEngine Engine, PlayDriver Play) Start(string dataFolder, IEnumerable<string> stubs,
        Action<PreferenceStore>? seed = null, Action<GameEngine>? beforeBoot = null)
    {
        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(Path.Combine(dataFolder, LocalAdSettings.FileName), """{ "loadDelaySeconds": 0 }""");
        var (host, engine) = GameStart.Engine(dataFolder);
        engine.Log.ThrowOnError = true;
        engine.Dispatcher.StrictNames = true;
        beforeBoot?.Invoke(engine);
        foreach (var stub in stubs) engine.Scenes.Register(stub, (_, _) => { });
        engine.Scenes.Register("Boot", (scene, e) =>
        {
            ShellObjects.AddKeptObjects(scene, e);
            var root = scene.AddRoot("TolvaneSDK");
            var sdk = root.AddComponent<TolvaneSDK.TolvaneSDK>();
            sdk.statManager = root.AddComponent<StatManager>();
            sdk.adsManager = root.AddComponent<AdsManager>();
        });
        seed?.Invoke(engine.Prefs);
        engine.Scenes.LoadImmediately("Boot");
        var play = new PlayDriver(engine, host);
        play.Advance(0.1f);
        return (host, engine, play);
    }

    /// <summary>Plays frames until the condition holds, for at most 10 s of game time.</summary>
    public static void UntilAnswered(this PlayDriver play, Func<bool> done, string what) => play.RunUntil(done, 10f, what);

    /// <summary>Starts the ad layer and waits for its first ads.</summary>
    public static void AdsReady(PlayDriver play)
    {
        AdsManager.Instance.InitAfterATTrack();
        play.UntilAnswered(() => AdsManager.isInitialized() && AdsManager.Instance.IsRewardedAdReady(), "first ads loaded");
    }
}
