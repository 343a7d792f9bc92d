using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Cat;

/// <summary>
/// What the four arcade scenes share: the manager first (the clock reads its starting time), the camera and the
/// world background, and on "Canvas" the top bar (back, clock, score, pause), the veil over the board while the
/// game stands at its start, and the pause and game-over pop-ups.
/// </summary>
public static class ArcadeSceneKit
{
    public const string Arcade = "art/Cat/Arcade/", Frame = "art/Cat/Frame/", Rooms = "art/Cat/Rooms/";
    public const string PausePopup = "PausePopup", GameOverPopup = "GameOverPopup", StartVeil = "StartVeil";
    /// <summary>How long the resume button lets the pause pop-up close before the game runs again.</summary>
    public const float ResumeDelay = 0.5f;

    public sealed record Parts(SceneObject Canvas, MenuManager Menu, Timer Clock, Text Score, SceneObject Pause, SceneObject GameOver);

    /// <summary>The manager's object, added first so that its creation runs before the clock's.</summary>
    public static TManager Manager<TManager>(Scene scene) where TManager : ArcadeGameManager, new() =>
        scene.AddRoot("GameManager").AddComponent<TManager>();

    public static Sprite Art(GameEngine engine, string path) => engine.Resources.LoadSprite(path);

    public static SceneObject World(Scene scene, GameEngine engine, string background)
    {
        SceneKit.MainCamera(scene, "#eef8e1");
        var world = scene.AddRoot("World");
        SceneKit.Sprite(SceneKit.Child(world, "Background", new Vector3(0, 0, 5)), Art(engine, Rooms + background), -100);
        return world;
    }

    /// <summary>The canvas with its menu, top bar and pop-ups; the clock starts at <paramref name="seconds"/> unless the scene's manager says otherwise.</summary>
    public static Parts Canvas(Scene scene, GameEngine engine, ArcadeGameManager manager, float seconds = 20f)
    {
        var canvas = SceneKit.Canvas(scene);
        var menu = canvas.AddComponent<MenuManager>();
        var nav = canvas.AddComponent<NavigationButtons>();
        var top = new Vector2(0.5f, 1f);

        var clockBack = SceneKit.Picture(canvas, "Clock", Art(engine, Arcade + "countdown_clock.svg"), new Vector2(-100, -90), new Vector2(240, 104), top);
        var clock = Label(clockBack.SceneObject, "TimerText", "", 50, new Vector2(29, 2), new Vector2(150, 60));
        var timer = clock.SceneObject.AddComponent<Timer>(t => t.seconds = seconds);
        var badge = SceneKit.Picture(canvas, "Score", Art(engine, Arcade + "score_badge.svg"), new Vector2(135, -90), new Vector2(210, 91), top);
        var score = Label(badge.SceneObject, "ScoreText", "0", 44, new Vector2(25, 2), new Vector2(130, 52));
        FrameKit.Button(canvas, "PauseButton", engine, Frame + "button_pause.svg", new Vector2(300, -90), 110, manager,
            nameof(ArcadeGameManager.PauseGame), anchor: top);

        var veil = canvas.AddChild(StartVeil, ui: true);
        veil.RectTransform!.StretchToParent();
        veil.AddComponent<Image>(i => i.Color = new Color(0.23f, 0.18f, 0.31f, 0.3f));
        Label(veil, "Text", "Get ready!", 72, new Vector2(0, 80), new Vector2(600, 120)).Color = Color.White;
        manager.startVeil = veil;

        // The way back (and the back key) leads to the mini-game selection.
        var back = FrameKit.Button(canvas, "HomeButton", engine, Frame + "button_back.svg", new Vector2(-290, -90), 120, nav,
            nameof(NavigationButtons.GoBackToMiniGameSelect), anchor: top);
        menu.backKeyButton = back.GetComponent<Button>();

        var popUps = canvas.AddChild("PopUps", ui: true);
        popUps.RectTransform!.StretchToParent();
        var pause = Popup(popUps, PausePopup, engine, "popup_pause.svg", "Pause");
        var body = pause.Find("AnimationHolder/Body")!;
        var resume = FrameKit.Button(body, "ResumeButton", engine, Frame + "button_play.svg", new Vector2(-170, -220), 130, menu,
            nameof(MenuManager.ClosePopUpMenu), pause);
        resume.GetComponent<Button>()!.OnClick.Bind(manager, nameof(ArcadeGameManager.UnpauseGame), ResumeDelay);
        PopupWays(body, engine, nav, new Vector2(0, -220), new Vector2(170, -220));
        var over = Popup(popUps, GameOverPopup, engine, "popup_game_over.svg", "Time's up!");
        PopupWays(over.Find("AnimationHolder/Body")!, engine, nav, new Vector2(-100, -220), new Vector2(100, -220));
        manager.pausePopupPanel = pause;
        timer.gameOverPanel = over;
        menu.disabledObjects = [pause, over];
        // Built closed: the menu's start closes them too, but a scene is drawn once before it starts.
        pause.SetActive(false);
        over.SetActive(false);
        return new Parts(canvas, menu, timer, score, pause, over);
    }

    private static void PopupWays(SceneObject body, GameEngine engine, NavigationButtons nav, Vector2 restart, Vector2 back)
    {
        FrameKit.Button(body, "RestartButton", engine, Frame + "button_restart.svg", restart, 130, nav, nameof(NavigationButtons.RestartLevel));
        FrameKit.Button(body, "BackButton", engine, Frame + "button_back.svg", back, 130, nav, nameof(NavigationButtons.GoBackToMiniGameSelect));
    }

    /// <summary>A full-screen pop-up (a <see cref="Menu"/>) whose "AnimationHolder/Body" pops in and out by "IsOpen".</summary>
    private static SceneObject Popup(SceneObject parent, string name, GameEngine engine, string art, string title)
    {
        var panel = FrameKit.Panel<Menu>(parent, name, engine, new Vector2(600, 640), art: Frame + art);
        var body = panel.Find("AnimationHolder/Body")!;
        Label(body, "Title", title, 56, new Vector2(0, 262), new Vector2(370, 90)).Color = Color.White;
        return panel;
    }

    private static Text Label(SceneObject parent, string name, string content, float size, Vector2 at, Vector2 box)
    {
        var t = SceneKit.Label(parent, name, content, size, at, box);
        t.Color = Color.White;
        return t;
    }

    /// <summary>A world picture with a trigger box the size of its picture (in the object's own units).</summary>
    public static SceneObject Piece(SceneObject parent, string name, Sprite? sprite, Vector3 at, float scale, int order, Vector2 box)
    {
        var o = SceneKit.Child(parent, name, at);
        o.Transform.LocalScale = new Vector3(scale, scale, 1f);
        o.AddComponent<SpriteRenderer>(r => { r.Sprite = sprite; r.SortingOrder = order; });
        o.AddComponent<BoxCollider2D>(c => { c.Size = box; c.IsTrigger = true; });
        return o;
    }
}
