using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>"Dentist_MainScene": the game's title screen with play, home, sound and rate.</summary>
public static class DentistMainScene
{
    public const string Name = "Dentist_MainScene";

    public static void Build(Scene scene, GameEngine engine)
    {
        var (canvas, menu) = DentistFrameKit.MenuCanvas(scene, engine);
        var res = engine.Resources;

        var main = FrameKit.Screen(canvas, "MainMenu");
        var title = SceneKit.Picture(main, "Title", res.LoadSprite(FrameArt.Title), new Vector2(0, 280), new Vector2(620, 346)).SceneObject;
        title.AddComponent<Animator>().Controller = FrameKit.Bob("Title");
        SceneKit.Label(main, "TitleText", "Fimbly", 96, new Vector2(0, 60), new Vector2(600, 130));
        var play = FrameKit.Button(main, "PlayButton", engine, FrameArt.ButtonPlay, new Vector2(0, -200), 260, menu, nameof(MenuManager.PlayButtonPressed));
        play.AddComponent<Animator>().Controller = FrameKit.Bob("Play");
        FrameKit.Button(main, "HomeButton", engine, FrameArt.ButtonHome, new Vector2(100, -100), 130, menu,
            nameof(MenuManager.HomeButtonPressed), anchor: new Vector2(0, 1));
        menu.soundButton = FrameKit.SoundButton(main, engine, menu, new Vector2(-100, -100), new Vector2(1, 1));
        FrameKit.Button(main, "RateButton", engine, FrameArt.ButtonRate, new Vector2(0, 130), 150, menu,
            nameof(MenuManager.RateButtonClicked), anchor: new Vector2(0.5f, 0));

        var popUps = FrameKit.MessagePopup(canvas, engine, menu);
        menu.currentMenu = main.GetComponent<Menu>();
        menu.disabledObjects = new SceneObject?[] { popUps.Find("PopUpMessage") };
        menu.loadingHolder = FrameKit.Curtain(canvas, engine);
    }
}
