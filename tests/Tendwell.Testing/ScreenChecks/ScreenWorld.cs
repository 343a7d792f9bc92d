using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>One registered scene built headlessly as the app builds it, for the checks every screen is held to.</summary>
internal sealed class ScreenWorld
{
    public const string Hub = "MultiGame_10games";

    /// <summary>The test project that runs the checks of the scenes no game registers (the shell's).</summary>
    public const string ShellProject = "Tendwell.Shell.Tests";

    /// <summary>Scenes that move on by themselves (splashes) or are no game (the engine showcases).</summary>
    public static readonly string[] NotScreens =
        [.. new[] { "Tolvane_Splash", "Common_Splash", "Showcase", "CanvasShowcase" }, .. GameRegistry.Games.SelectMany(g => g.Passing)];

    /// <summary>The test project that runs a scene's checks: its game's, else the shell's.</summary>
    public static string ProjectOf(string scene) =>
        GameRegistry.Games.FirstOrDefault(g => g.Scenes.Any(s => s.Name == scene))?.TestProject ?? ShellProject;

    /// <summary>The screens whose checks the test project runs.</summary>
    public static IEnumerable<object[]> Screens(string project) =>
        AllScenes(project).Where(r => !NotScreens.Contains((string)r[0]));

    /// <summary>Every registered scene whose checks the test project runs.</summary>
    public static IEnumerable<object[]> AllScenes(string project) => Registered().Where(r => ProjectOf((string)r[0]) == project);

    /// <summary>Every registered scene.</summary>
    public static IEnumerable<object[]> Registered()
    {
        var host = new HeadlessHost();
        var engine = host.CreateEngine();
        GameContent.Register(engine);
        return engine.Scenes.RegisteredNames.Order(StringComparer.Ordinal).Select(n => new object[] { n });
    }

    public ScreenWorld(string scene, int seed = 3, float settle = 1.5f)
    {
        Host = new HeadlessHost();
        Engine = GameStart.Engine(Host, seed);
        Engine.Log.ThrowOnError = true;
        GameStart.InStep(Engine);
        Engine.Scenes.LoadImmediately(scene);
        Play = new PlayDriver(Engine, Host) { AllowCovered = KnownScreenDefects.AllowsCovered };
        Play.Advance(settle);
        Scene = scene;
    }

    public string Scene { get; }
    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public string Active => Engine.Scenes.ActiveName;
}
