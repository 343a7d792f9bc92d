using Tendwell.Engine;

namespace Tendwell.Game;

/// <summary>
/// One game as the app knows it: its id, its hub tile (counted from 0), the scene the tile opens, its scenes by
/// name, its namespaces, the road scripts that play it (tests/roads/ROAD.play) and the test project that runs its
/// screen checks and roads. Registering it registers its content and its scenes.
/// </summary>
public sealed record GameEntry(
    string Id,
    int Tile,
    string EntryScene,
    IReadOnlyList<(string Name, Action<Scene, GameEngine> Build)> Scenes,
    IReadOnlyList<string> Namespaces,
    IReadOnlyList<string> Roads,
    string TestProject)
{
    /// <summary>Scenes that move on by themselves (a splash, a loading screen): they show no screen to check.</summary>
    public IReadOnlyList<string> Passing { get; init; } = [];

    /// <summary>
    /// The game's board object under the music switch and how the shell fills it; none where the game fills its
    /// own board when its first scene starts.
    /// </summary>
    public (string Object, Action<SceneObject, GameEngine> Fill)? Board { get; init; }

    /// <summary>A game built on the shared tray frame: its scenes, board and kept state as the frame reaches them.</summary>
    public Treatment.TrayGame? Tray { get; init; }

    /// <summary>
    /// The level files its level scene reads (assets/Resources/NAME.xml), each with the value of the remote setting
    /// "ns_game_flow" that picks it where the game reads one of several.
    /// </summary>
    public IReadOnlyList<(string Resource, string? Flow)> LevelFiles { get; init; } = [];

    /// <summary>What the game registers beside its scenes: its sounds, its patients and its object templates.</summary>
    public Action<GameEngine> Content { get; init; } = _ => { };

    /// <summary>
    /// Lets go of what the game's statics keep of an engine that ended and that no destroyed step clears (a handle
    /// kept past its object's scene), so that a later engine in the same process does not keep the last one alive.
    /// </summary>
    public Action Forget { get; init; } = () => { };

    public void Register(GameEngine engine)
    {
        // Only when the game ran on it: a test may end an engine beside the one a game now runs on.
        engine.Ended += () => { if (!GameRuntime.HasEngine) Forget(); };
        Content(engine);
        foreach (var (name, build) in Scenes) engine.Scenes.Register(name, build);
    }
}
