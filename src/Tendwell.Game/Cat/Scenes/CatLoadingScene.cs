using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Cat;

/// <summary>"Cat_LoadingScene": the short stop between two cat scenes; it opens the move's target after a second.</summary>
public static class CatLoadingScene
{
    public const string Name = CatScenes.Loading;

    public static void Build(Scene scene, GameEngine engine)
    {
        var (canvas, menu) = CatFrameKit.MenuCanvas(scene, engine, CatFrameArt.LoadingBackground);
        var screen = CatFrameKit.Screen(canvas, "LoadingScreen");
        screen.AddComponent<LoadingScript>();
        var text = SceneKit.Label(screen, "LoadingText", "Loading…", 64, new Vector2(0, -80), new Vector2(520, 110));
        text.SceneObject.AddComponent<Animator>().Controller = FrameKit.Bob("LoadingText");
        CatFrameKit.Finish(canvas, engine, menu, screen);
    }
}
