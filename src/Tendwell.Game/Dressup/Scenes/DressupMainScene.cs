/*
 * Builds the title screen: one full-size panel holds the pictures and buttons, and the canvas
 * carries the MenuManager they call. The play button starts the forward change to the girl
 * selection, and the home button leaves for the hub. The panel must be stored as the manager's
 * current menu here, since MenuManager.OnStart shows it when this scene starts.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Dressup;

/// <summary>"Dressup_Main": the title with the play button (to the girl selection), home to the hub, sound, and the gift's countdown.</summary>
public static class DressupMainScene
{
    public const string Name = DressupScenes.Main;
    public const string GameTitle = "Dress Up";

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        var (canvas, menu) = DressupFrameKit.MenuCanvas(scene, engine, DressupArt.Background("main"));
        var main = canvas.AddChild("MainMenu", ui: true);
        main.RectTransform!.StretchToParent();
        main.AddComponent<Animator>().Controller = DressupFrameKit.ScreenFade("MainMenu");
        // MenuManager.OnStart passes this panel's object to ShowMenu; left unset, it would pass
        // null.
        menu.currentMenu = main.AddComponent<Menu>();

        var title = SceneKit.Picture(main, "Title", res.LoadSprite(DressupArt.FramePicture("title")), new Vector2(0, 420), new Vector2(600, 300)).SceneObject;
        SceneKit.Label(title, "TitleText", GameTitle, 72, new Vector2(0, 8), new Vector2(460, 120)).Color = Color.White;
        // A girl and a prince invite the child in.
        DressupGirl.Own(main, "Girl", engine, 0, new Vector2(-150, -60), 0.72f);
        // The same 0.72 scale as the girl, applied to her canvas size, keeps the pair in
        // proportion.
        SceneKit.Picture(main, "Prince", res.LoadSprite(DressupArt.Prince(0)), new Vector2(150, -60), DressupGirl.Canvas * 0.72f);
        // The trailing 1 is the argument for LoadSceneForward: Road[1] is the girl selection.
        var play = DressupFrameKit.Button(main, "PlayButton", engine, DressupArt.Button("play"), new Vector2(0, -430), 220, menu, menu,
            nameof(MenuManager.LoadSceneForward), 1);
        play.AddComponent<Animator>().Controller = DressupFrameKit.Bob("Play");
        // Overrides the handler because HomeButtonPressed loads this very scene;
        // QuickActionPressed goes on to the hub.
        DressupFrameKit.HomeButton(main, engine, menu, nameof(MenuManager.QuickActionPressed));
        DressupFrameKit.SoundButton(main, engine);

        // The gift's three-hour countdown.
        var gift = SceneKit.Picture(main, "Gift", res.LoadSprite(DressupArt.FramePicture("gift")), new Vector2(-250, 250), new Vector2(120, 120)).SceneObject;
        var timer = SceneKit.Label(gift, "TimerText", "", 30, new Vector2(0, -80), new Vector2(200, 44));
        timer.Color = Color.FromHex("#3a2f4f");
        canvas.AddComponent<TimeReward>();
        DressupFrameKit.Finish(canvas, engine, menu);
    }
}
