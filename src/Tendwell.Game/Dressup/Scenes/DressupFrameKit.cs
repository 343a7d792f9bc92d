using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Dressup;

/// <summary>
/// The pieces every dress-up scene's frame shares: "Canvas" with the menu manager and back key over a background,
/// the kept state, picture buttons, the top buttons, the message pop-up and the curtain "LoadingMenu" over everything.
/// </summary>
public static class DressupFrameKit
{
    public const string Sky = "#ffe5dc";
    public const float TopButtonSize = 120f;
    public static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), BottomLeft = new(0, 0), BottomRight = new(1, 0);

    public static (SceneObject Canvas, MenuManager Menu) MenuCanvas(Scene scene, GameEngine engine, string background)
    {
        if (MusicManager.Instance == null && engine.FindComponent<MusicManager>(includeInactive: true) == null)
            ShellObjects.AddKeptObjects(scene, engine);
        if (engine.FindComponent<GlobalVariables>() == null)
        {
            var kept = scene.AddRoot(nameof(GlobalVariables));
            kept.AddComponent<GlobalVariables>();
            kept.AddComponent<TimeCalculate>();
        }
        SceneKit.MainCamera(scene, Sky);
        var canvas = SceneKit.Canvas(scene, DressupScenes.CanvasName);
        var bg = canvas.AddChild("Background", ui: true);
        bg.RectTransform!.StretchToParent();
        bg.AddComponent<Image>(i => { i.Sprite = engine.Resources.LoadSprite(background); i.RaycastTarget = false; });
        var menu = canvas.AddComponent<MenuManager>();
        canvas.AddComponent<BackKey>();
        return (canvas, menu);
    }

    /// <summary>A picture button that clicks, then calls a method of the target with one argument.</summary>
    public static SceneObject Button(SceneObject parent, string name, GameEngine engine, string art, Vector2 position, float size,
        MenuManager menu, Component target, string method, object? argument = null, Vector2? anchor = null)
    {
        var o = SceneKit.Place(parent.AddChild(name, ui: true), position, new Vector2(size, size), anchor);
        o.AddComponent<Image>(i => i.Sprite = engine.Resources.LoadSprite(art));
        var button = o.AddComponent<Button>();
        button.OnClick.Bind(menu, nameof(MenuManager.PlayButtonClick));
        button.OnClick.Bind(target, method, argument);
        return o;
    }

    /// <summary>"HomeButton" at the top left: home to the main screen (on the main screen, to the hub).</summary>
    public static SceneObject HomeButton(SceneObject parent, GameEngine engine, MenuManager menu, string method = nameof(MenuManager.HomeButtonPressed))
    {
        var o = SceneKit.Place(parent.AddChild("HomeButton", ui: true), new Vector2(90, -90), new Vector2(TopButtonSize, TopButtonSize), TopLeft);
        o.AddComponent<Image>(i => i.Sprite = engine.Resources.LoadSprite(DressupArt.Button("home")));
        o.AddComponent<Button>().OnClick.Bind(menu, method);
        return o;
    }

    /// <summary>The game's sound button at the top right; its child 0 shows the state.</summary>
    public static SceneObject SoundButton(SceneObject parent, GameEngine engine)
    {
        var res = engine.Resources;
        var o = SceneKit.Place(parent.AddChild("SoundButton", ui: true), new Vector2(-90, -90), new Vector2(TopButtonSize, TopButtonSize), TopRight);
        o.AddComponent<Image>(i => i.Color = Color.Clear);
        SceneKit.Picture(o, "Picture", res.LoadSprite(DressupArt.Button("sound_on")), Vector2.Zero, new Vector2(TopButtonSize, TopButtonSize));
        var settings = o.AddComponent<SoundSettings>(s =>
        {
            s.SoundOn = res.LoadSprite(DressupArt.Button("sound_on"));
            s.SoundOff = res.LoadSprite(DressupArt.Button("sound_off"));
        });
        o.AddComponent<Button>().OnClick.Bind(settings, nameof(SoundSettings.SoundOnOff));
        return o;
    }

    /// <summary>The back arrow at the bottom left: one screen back.</summary>
    public static SceneObject BackButton(SceneObject parent, GameEngine engine, MenuManager menu, int index) =>
        Button(parent, "BackButton", engine, DressupArt.Button("back"), new Vector2(90, 90), TopButtonSize, menu, menu,
            nameof(MenuManager.LoadSceneBackward), index, BottomLeft);

    /// <summary>A pop-up panel (a <see cref="Menu"/>) whose "AnimationHolder/Body" pops in by "IsOpen"; built switched off.</summary>
    public static SceneObject Panel(SceneObject parent, string name, GameEngine engine, Vector2 size) =>
        Tendwell.Game.Treatment.FrameKit.Panel<Menu>(parent, name, engine, size, art: DressupArt.FramePicture("panel"));

    /// <summary>A panel's title strip and text area.</summary>
    public static (Text Header, Text Message) PanelTexts(SceneObject panel, Vector2 size)
    {
        var body = panel.Find("AnimationHolder/Body")!;
        var header = SceneKit.Place(body.AddChild("HeaderHolder", ui: true), new Vector2(0, size.Y * 0.5f - 40), new Vector2(360, 60));
        var title = SceneKit.Label(header, "TextHeader", "", 40, Vector2.Zero, new Vector2(350, 58));
        title.Color = Color.White;
        var content = SceneKit.Place(body.AddChild("ContentHolder", ui: true), new Vector2(0, 10), new Vector2(520, 260));
        var textBg = SceneKit.Place(content.AddChild("TextBG", ui: true), Vector2.Zero, new Vector2(500, 240));
        return (title, SceneKit.Label(textBg, "TextMessage", "", 34, Vector2.Zero, new Vector2(480, 220)));
    }

    /// <summary>Ends a scene: "PopUps" with the message pop-up and the scene's own pop-ups, then the curtain over everything.</summary>
    public static SceneObject Finish(SceneObject canvas, GameEngine engine, MenuManager menu, Action<SceneObject>? popups = null)
    {
        var popUps = canvas.AddChild("PopUps", ui: true);
        popUps.RectTransform!.StretchToParent();
        var size = new Vector2(600, 520);
        var message = Panel(popUps, "PopUpMessage", engine, size);
        PanelTexts(message, size);
        Button(message.Find("AnimationHolder/Body")!, "ButtonOk", engine, DressupArt.Button("ok"), new Vector2(0, -200), 120, menu, menu,
            nameof(MenuManager.ClosePopUpMenu), message);
        message.SetActive(false);
        popups?.Invoke(popUps);
        Curtain(canvas, engine);
        return popUps;
    }

    /// <summary>
    /// "LoadingMenu": takes every touch while it shows; its "AnimationHolder" drops the curtain ("Arrival", then the
    /// transition scene; "Arriving" without a change) and lifts it ("Departing", then the curtain goes).
    /// </summary>
    public static SceneObject Curtain(SceneObject canvas, GameEngine engine)
    {
        var loading = canvas.AddChild(DressupScenes.LoadingMenu, ui: true);
        loading.RectTransform!.StretchToParent();
        loading.AddComponent<Image>(i => i.Color = Color.Clear);
        var holder = loading.AddChild("AnimationHolder", ui: true);
        holder.RectTransform!.StretchToParent();
        holder.AddComponent<AnimEvents>();
        var curtain = holder.AddChild("Curtain", ui: true);
        curtain.RectTransform!.StretchToParent();
        curtain.AddComponent<Image>(i => { i.Sprite = engine.Resources.LoadSprite(DressupArt.FramePicture("curtain")); i.RaycastTarget = false; });
        const float off = 1400f;
        var arrival = AnimationClip.Create(DressupScenes.Arrival, 0.6f).PositionY("Curtain", (0f, off), (0.5f, -30f), (0.6f, 0f))
            .Event(0.6f, nameof(AnimEvents.LoadScene)).Build();
        var arriving = AnimationClip.Create(DressupScenes.Arriving, 0.6f).PositionY("Curtain", (0f, off), (0.5f, -30f), (0.6f, 0f)).Build();
        var departing = AnimationClip.Create(DressupScenes.Departing, 0.6f).PositionY("Curtain", (0f, 0f), (0.15f, -30f), (0.6f, off))
            .Event(0.6f, nameof(AnimEvents.LoadingTurnOffObject)).Build();
        holder.AddComponent<Animator>().Controller = AnimatorController.Create("DressupCurtain")
            .Layer("Base", l => l.State(DressupScenes.Departing, departing).State(DressupScenes.Arrival, arrival).State(DressupScenes.Arriving, arriving)
                .DefaultState(DressupScenes.Departing))
            .Build();
        loading.SetAsLastSibling();
        return loading;
    }

    /// <summary>A gentle looping bob that invites a tap.</summary>
    public static AnimatorController Bob(string name)
    {
        var bob = AnimationClip.Create(name + "Bob", 1.6f).Loop().Scale("", (0f, 1f), (0.8f, 1.06f), (1.6f, 1f)).Build();
        return AnimatorController.Create(name).Layer("Base", l => l.State("Bob", bob).DefaultState("Bob")).Build();
    }

    /// <summary>A full-screen menu that fades in while "IsOpen" (no pop-up: it holds no ad back).</summary>
    public static AnimatorController ScreenFade(string name)
    {
        var closed = AnimationClip.Create("Closed", 0.2f).Scale("", (0f, 1f), (0.2f, 0.9f)).Build();
        var open = AnimationClip.Create("Open", 0.4f).Scale("", (0f, 0.9f), (0.3f, 1.03f), (0.4f, 1f)).Build();
        return AnimatorController.Create(name).Bool("IsOpen")
            .Layer("Base", l => l.State("Open", open).State("Closed", closed).DefaultState("Open")
                .Transition("Closed", "Open", t => t.If("IsOpen")).Transition("Open", "Closed", t => t.IfNot("IsOpen")))
            .Build();
    }
}
