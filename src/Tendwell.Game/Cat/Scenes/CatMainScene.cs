using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Cat;

/// <summary>"Cat_MainScene": the cat game's title with play (to the hospital selection), the arcade games, home and sound.</summary>
public static class CatMainScene
{
    public const string Name = CatScenes.Main;
    public const string MiniGamesButton = "MiniGamesButton";

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        var (canvas, menu) = CatFrameKit.MenuCanvas(scene, engine, CatFrameArt.MainBackground);
        var main = CatFrameKit.Screen(canvas, "MainMenu");
        var title = SceneKit.Picture(main, "Title", res.LoadSprite(CatFrameArt.Title), new Vector2(0, 330), new Vector2(600, 360));
        title.SceneObject.AddComponent<Animator>().Controller = FrameKit.Bob("Title");
        // The name sits on the title's banner.
        SceneKit.Label(title.SceneObject, "TitleText", "Kitty Doctor", 58, new Vector2(0, -95), new Vector2(500, 100)).Color = Color.White;
        var play = CatFrameKit.NavButton(main, "PlayButton", engine, CatFrameArt.ButtonPlay, new Vector2(0, -130), 250,
            nameof(NavigationButtons.GoToCharacterSelectScene));
        play.AddComponent<Animator>().Controller = FrameKit.Bob("Play");
        // The arcade games are reached from here and lead back here (see the selection's back button).
        CatFrameKit.Button(main, MiniGamesButton, engine, CatFrameArt.ButtonMiniGames, new Vector2(0, -400), 190, menu,
            nameof(MenuManager.LoadScene), CatScenes.MiniGameSelect);
        CatFrameKit.HomeButton(main, engine, menu);
        CatFrameKit.SoundButton(main, engine, menu);
        CatFrameKit.Finish(canvas, engine, menu, main);
    }
}
