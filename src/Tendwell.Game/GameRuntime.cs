using Tendwell.Engine;

namespace Tendwell.Game;

/// <summary>
/// The engine the game code runs on. The game's own static accessors (singleton look-ups, static sound calls)
/// reach the scenes through it; it is set when the content is registered.
/// </summary>
public static class GameRuntime
{
    private static GameEngine? _engine;

    public static GameEngine Engine => _engine ?? throw new InvalidOperationException("no engine: GameContent.Register was not called");

    public static bool HasEngine => _engine != null;

    internal static void Attach(GameEngine engine)
    {
        _engine = engine;
        engine.Ended += () => { if (ReferenceEquals(_engine, engine)) _engine = null; };
    }
}
