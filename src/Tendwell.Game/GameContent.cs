using Tendwell.Engine;

namespace Tendwell.Game;

/// <summary>Registers every scene and object template of the game with an engine.</summary>
public static class GameContent
{
    /// <summary>The scene the app opens on.</summary>
    public const string FirstScene = "Showcase";

    public static void Register(GameEngine engine)
    {
        GameRuntime.Attach(engine);
        ShellContent.Register(engine);
        engine.Scenes.Register(Showcase.ShowcaseScene.Name, Showcase.ShowcaseScene.Build);
    }
}
