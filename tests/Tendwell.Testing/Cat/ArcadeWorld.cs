using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.CatArcade;

/// <summary>An arcade scene on a headless engine with the whole game registered, played at 1/60 s.</summary>
public sealed class ArcadeWorld
{
    public const string Select = "MiniGameSelect";

    public ArcadeWorld(string scene, int seed = 5)
    {
        Host = new HeadlessHost();
        Engine = GameStart.Engine(Host, seed, strict: true);
        Engine.Scenes.LoadImmediately(scene);
        Play = new PlayDriver(Engine, Host);
        Play.Frame();
    }

    public HeadlessHost Host { get; }
    public GameEngine Engine { get; }
    public PlayDriver Play { get; }
    public string Scene => Engine.Scenes.ActiveName;
    public global::Cat.Timer Clock => global::Cat.Timer.instance!;
    public string ClockText => Clock.GetComponent<Text>()!.Content;
    public string Score => Engine.Find("Canvas/Score/ScoreText")!.GetComponent<Text>()!.Content;

    public bool IsOpen(string popup) => Engine.Find("Canvas/PopUps/" + popup) is { ActiveInHierarchy: true };

    /// <summary>Lets the start pass: the board is up and the clock runs.</summary>
    public ArcadeWorld Started()
    {
        Play.RunUntil(() => !Clock.gamePaused, 3f, "the clock starts");
        Play.Advance(0.1f);
        return this;
    }

    /// <summary>Waits for the clock to run out and the game-over pop-up to open.</summary>
    public void RunOut(float within = 200f)
    {
        Play.RunUntil(() => IsOpen("GameOverPopup"), within, "the game-over pop-up opens");
        Play.Advance(1.3f);
    }

    public void Tap(string path) => Play.Tap(path);
}
