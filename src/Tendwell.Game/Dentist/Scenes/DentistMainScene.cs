using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Dentist;

/// <summary>"Dentist_MainScene": the game's title screen with play, home, sound and rate.</summary>
public static class DentistMainScene
{
    public const string Name = "Dentist_MainScene";

    public static void Build(Scene scene, GameEngine engine)
    {
        var (canvas, menu) = DentistFrameKit.MenuCanvas(scene, engine);
        var res = engine.Resources;

        var main = DentistFrameKit.Screen(canvas, "MainMenu");
        var title = SceneKit.Picture(main, "Title", res.LoadSprite(FrameArt.Title), new Vector2(0, 280), new Vector2(620, 346)).SceneObject;
        title.AddComponent<Animator>().Controller = DentistFrameKit.Bob("Title");
        SceneKit.Label(main, "TitleText", "Fimbly", 96, new Vector2(0, 60), new Vector2(600, 130));
        var play = DentistFrameKit.Button(main, "PlayButton", engine, FrameArt.ButtonPlay, new Vector2(0, -200), 260, menu, nameof(MenuManager.PlayButtonPressed));
        play.AddComponent<Animator>().Controller = DentistFrameKit.Bob("Play");
        DentistFrameKit.Button(main, "HomeButton", engine, FrameArt.ButtonHome, new Vector2(100, -100), 130, menu,
            nameof(MenuManager.HomeButtonPressed), anchor: new Vector2(0, 1));
        menu.soundButton = DentistFrameKit.SoundButton(main, engine, menu, new Vector2(-100, -100), new Vector2(1, 1));
        DentistFrameKit.Button(main, "RateButton", engine, FrameArt.ButtonRate, new Vector2(0, 130), 150, menu,
            nameof(MenuManager.RateButtonClicked), anchor: new Vector2(0.5f, 0));

        var popUps = DentistFrameKit.MessagePopup(canvas, engine, menu);
        menu.currentMenu = main.GetComponent<Menu>();
        menu.disabledObjects = new SceneObject?[] { popUps.Find("PopUpMessage") };
        menu.loadingHolder = DentistFrameKit.Curtain(canvas, engine);
    }
}
