/*
 * Pairs each arcade scene's name with its build method and registers the pairs with the engine;
 * CatContent.Register calls this after registering the cat game's other scenes.
 */
using Tendwell.Engine;

namespace Cat;

/// <summary>The cat game's four timed arcade scenes.</summary>
public static class CatArcadeContent
{
    public static readonly (string Name, Action<Scene, GameEngine> Build)[] Scenes =
    [
        (MemoryGameScene.Name, MemoryGameScene.Build),
        (MatchItScene.Name, MatchItScene.Build),
        (WhackAMoleScene.Name, WhackAMoleScene.Build),
        (SplitItScene.Name, SplitItScene.Build),
    ];

    public static void Register(GameEngine engine)
    {
        foreach (var (name, build) in Scenes) engine.Scenes.Register(name, build);
    }
}
