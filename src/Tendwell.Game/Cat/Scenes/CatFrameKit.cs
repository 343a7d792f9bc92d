using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Boards;
using Tendwell.Game.Treatment;

namespace Cat;

/// <summary>
/// The pieces every cat scene's frame shares: "Canvas" with the cat menu, the kept state and board, the navigation
/// buttons, the sound button with its off mark, the message pop-up and the loading curtain over everything.
/// </summary>
public static class CatFrameKit
{
    public const string Sky = "#eef8e1";
    public const float TopButtonSize = 130f;
    public const string CurtainHidden = "Hidden";
    public const string CurtainCovering = "Covering";

    /// <summary>
    /// "Canvas" with the cat menu over a background, and the main camera carrying the scene's navigation; the kept
    /// state and the shell's kept objects are made when the scene is the first to need them.
    /// </summary>
    public static (SceneObject Canvas, MenuManager Menu) MenuCanvas(Scene scene, GameEngine engine, string background)
    {
        if (MusicManager.Instance == null && engine.FindComponent<MusicManager>(includeInactive: true) == null)
            ShellObjects.AddKeptObjects(scene, engine);
        if (GlobalVariables.Instance == null) scene.AddRoot(nameof(GlobalVariables)).AddComponent<GlobalVariables>();
        SceneKit.MainCamera(scene, Sky).SceneObject.AddComponent<NavigationButtons>();
        var canvas = SceneKit.Canvas(scene);
        var bg = canvas.AddChild("Background", ui: true);
        bg.RectTransform!.StretchToParent();
        bg.AddComponent<Image>(i => { i.Sprite = engine.Resources.LoadSprite(background); i.RaycastTarget = false; });
        return (canvas, canvas.AddComponent<MenuManager>());
    }

    /// <summary>A full-screen menu screen.</summary>
    public static SceneObject Screen(SceneObject canvas, string name) => FrameKit.Screen<Menu>(canvas, name);

    /// <summary>A pop-up panel in the cat's look, switched on; the caller switches it off once filled.</summary>
    public static SceneObject Panel(SceneObject parent, string name, GameEngine engine, Vector2 size, string art = CatFrameArt.PopupMessage) =>
        FrameKit.Panel<Menu>(parent, name, engine, size, art: art);

    /// <summary>A picture button that clicks and then calls a method of the target.</summary>
    public static SceneObject Button(SceneObject parent, string name, GameEngine engine, string art, Vector2 position, float size,
        Component target, string method, object? argument = null, Vector2? anchor = null)
    {
        var o = SceneKit.Place(parent.AddChild(name, ui: true), position, new Vector2(size, size), anchor);
        o.AddComponent<Image>(i => i.Sprite = engine.Resources.LoadSprite(art));
        var sound = o.AddComponent<ButtonEvents>();
        var button = o.AddComponent<Button>();
        button.OnClick.Bind(sound, nameof(ButtonEvents.PlayButtonSound));
        button.OnClick.Bind(target, method, argument);
        return o;
    }

    /// <summary>A button whose own <see cref="NavigationButtons"/> makes the move (and is disabled by it).</summary>
    public static SceneObject NavButton(SceneObject parent, string name, GameEngine engine, string art, Vector2 position, float size,
        string move, Vector2? anchor = null)
    {
        var o = SceneKit.Place(parent.AddChild(name, ui: true), position, new Vector2(size, size), anchor);
        o.AddComponent<Image>(i => i.Sprite = engine.Resources.LoadSprite(art));
        var sound = o.AddComponent<ButtonEvents>();
        var nav = o.AddComponent<NavigationButtons>();
        var button = o.AddComponent<Button>();
        button.OnClick.Bind(sound, nameof(ButtonEvents.PlayButtonSound));
        button.OnClick.Bind(nav, move);
        return o;
    }

    /// <summary>Home at the top left, leading to the hub; the back key presses it unless the scene sets another way back.</summary>
    public static SceneObject HomeButton(SceneObject screen, GameEngine engine, MenuManager menu)
    {
        var home = NavButton(screen, CatScenes.HomeButton, engine, CatFrameArt.ButtonHome, new Vector2(100, -100), TopButtonSize,
            nameof(NavigationButtons.GoToMutiGameScene), new Vector2(0, 1));
        menu.backKeyButton ??= home.GetComponent<Button>();
        return home;
    }

    /// <summary>"BackButton" beside Home: the way back to the previous cat screen, which the back key presses.</summary>
    public static SceneObject BackButton(SceneObject screen, GameEngine engine, MenuManager menu, string move)
    {
        var back = NavButton(screen, CatScenes.BackButton, engine, CatFrameArt.ButtonBack, new Vector2(250, -100), TopButtonSize, move,
            new Vector2(0, 1));
        menu.backKeyButton = back.GetComponent<Button>();
        return back;
    }

    /// <summary>The app-wide sound button at the top right, its "SoundOnOff" mark laid over it while the sound is off.</summary>
    public static SceneObject SoundButton(SceneObject screen, GameEngine engine, MenuManager menu)
    {
        var button = Button(screen, "SoundButton", engine, CatFrameArt.ButtonSound, new Vector2(-100, -100), TopButtonSize, menu,
            nameof(MenuManager.SoundOnOff), anchor: new Vector2(1, 1));
        var mark = SceneKit.Picture(button, AppSoundSwitch.OffMarkName, engine.Resources.LoadSprite(CatFrameArt.SoundOffMark), Vector2.Zero,
            new Vector2(TopButtonSize, TopButtonSize));
        mark.Enabled = false;
        return button;
    }

    /// <summary>Ends a scene: the message pop-up under "PopUps", the screen shown first, and the curtain over everything.</summary>
    public static SceneObject Finish(SceneObject canvas, GameEngine engine, MenuManager menu, SceneObject? screen)
    {
        var popUps = canvas.AddChild("PopUps", ui: true);
        popUps.RectTransform!.StretchToParent();
        var message = Panel(popUps, MenuManager.MessagePopupName, engine, new Vector2(600, 640));
        var body = message.Find("AnimationHolder/Body")!;
        var header = SceneKit.Place(body.AddChild("HeaderHolder", ui: true), new Vector2(0, 262), new Vector2(380, 96));
        menu.messageHeader = SceneKit.Label(header, "TextHeader", "", 44, Vector2.Zero, new Vector2(370, 90));
        menu.messageHeader.Color = Color.White;
        var content = SceneKit.Place(body.AddChild("ContentHolder", ui: true), new Vector2(0, 35), new Vector2(500, 310));
        var textBg = SceneKit.Place(content.AddChild("TextBG", ui: true), Vector2.Zero, new Vector2(500, 310));
        menu.messageContent = SceneKit.Label(textBg, "TextMessage", "", 36, Vector2.Zero, new Vector2(480, 290));
        Button(body, "ButtonOk", engine, CatFrameArt.ButtonOk, new Vector2(0, -220), TopButtonSize, menu, nameof(MenuManager.ClosePopUpMenu), message);
        message.SetActive(false);
        menu.messagePopup = message;
        if (screen != null) menu.currentMenu = screen.GetComponent<Menu>();
        Curtain(canvas, engine);
        return popUps;
    }

    /// <summary>
    /// "Loading": its first child is the curtain, which waits off screen, slides down over the screen ("LoadingAppear")
    /// and slides away ("LoadingDepart"); while it covers the screen it takes the touches.
    /// </summary>
    public static SceneObject Curtain(SceneObject canvas, GameEngine engine)
    {
        var holder = canvas.AddChild(MenuManager.LoadingObject, ui: true);
        holder.RectTransform!.StretchToParent();
        var curtain = holder.AddChild("Curtain", ui: true);
        curtain.RectTransform!.StretchToParent();
        curtain.AddComponent<Image>(i => i.Sprite = engine.Resources.LoadSprite(CatFrameArt.Curtain));
        curtain.AddComponent<SceneObjectEvents>();
        const float off = 1400f;
        var hidden = AnimationClip.Create(CurtainHidden, 0.1f).PositionY("", (0f, off)).Build();
        var covering = AnimationClip.Create(CurtainCovering, 0.1f).PositionY("", (0f, 0f)).Build();
        var appear = AnimationClip.Create(MenuManager.LoadingAppear, 0.6f).PositionY("", (0f, off), (0.5f, -30f), (0.6f, 0f))
            .Event(0f, nameof(SceneObjectEvents.PlayLoadingSwooshSound)).Build();
        var depart = AnimationClip.Create(MenuManager.LoadingDepart, 0.8f).PositionY("", (0f, 0f), (0.3f, 0f), (0.8f, -off))
            .Event(0.3f, nameof(SceneObjectEvents.PlayLoadingSwooshSound)).Build();
        curtain.AddComponent<Animator>().Controller = AnimatorController.Create("Curtain")
            .Layer("Base", l => l.State(CurtainHidden, hidden).State(CurtainCovering, covering).State(MenuManager.LoadingAppear, appear).State(MenuManager.LoadingDepart, depart)
                // A scene arriving by a move starts covered, so its first frame never shows before the curtain opens.
                .DefaultState(GlobalVariables.Instance != null && GlobalVariables.lastLoadedLevel.Length > 0 ? CurtainCovering : CurtainHidden))
            .Build();
        holder.SetAsLastSibling();
        return holder;
    }
}
