/*
 * Starts a named scene in a headless engine and lists the scene names that screen checks run over.
 * Screens and AllScenes each register the content in a throwaway engine just to read its names,
 * while the constructor builds the engine a check really plays. A check then drives Play and
 * compares Active with Scene to see whether it has left the starting screen.
 */
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>One registered scene built headlessly as the app builds it, for the checks every screen is held to.</summary>
internal sealed class ScreenWorld
{
    public const string Hub = "MultiGame_10games";

    /// <summary>Scenes that move on by themselves (splashes) or are no game (the engine showcases).</summary>
    public static readonly string[] NotScreens = ["Tolvane_Splash", "Common_Splash", "Ear_Splash", "Hospital_Intro", "Hospital_Splash", "Hand_Loading", "Hand_Splash", "Foot_Loading", "Foot_Splash", "Showcase", "CanvasShowcase"];

    /// <summary>
    /// Sorted by ordinal so the rows come in the same order on every machine; a newly registered
    /// scene is included unless NotScreens names it.
    /// </summary>
    public static IEnumerable<object[]> Screens()
    {
        var host = new HeadlessHost();
        var engine = host.CreateEngine();
        GameContent.Register(engine);
        return engine.Scenes.RegisteredNames.Except(NotScreens).Order(StringComparer.Ordinal).Select(n => new object[] { n });
    }

    public static IEnumerable<object[]> AllScenes()
    {
        var host = new HeadlessHost();
        var engine = host.CreateEngine();
        GameContent.Register(engine);
        return engine.Scenes.RegisteredNames.Order(StringComparer.Ordinal).Select(n => new object[] { n });
    }

    /// <summary>
    /// The clock starts at a fixed local time and the seed has a default, so date-dependent or
    /// random content repeats between runs.
    /// </summary>
    public ScreenWorld(string scene, int seed = 3)
    {
        Host = new HeadlessHost();
        Engine = Host.CreateEngine(clock: new ManualClock(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local)), seed: seed);
        // Set before registering and loading, so that an error logged while the scene is built
        // throws here.
        Engine.Log.ThrowOnError = true;
        GameContent.Register(Engine);
        Engine.Scenes.LoadImmediately(scene);
        Play = new PlayDriver(Engine, Host) { AllowCovered = KnownScreenDefects.AllowsCovered };
        // Gives the scene 1.5 seconds to start and settle before a check looks at it.
        Play.Advance(1.5f);
        Scene = scene;
    }

    public string Scene { get; }
    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public string Active => Engine.Scenes.ActiveName;
}
