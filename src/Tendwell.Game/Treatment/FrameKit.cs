using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Frame;

namespace Tendwell.Game.Treatment;

/// <summary>The pieces every tray game's frame scenes share: the menu canvas, the curtain, panels, pop-ups and buttons.</summary>
public static class FrameKit
{
    public const string MessageName = "PopUpMessage";

    /// <summary>"Canvas" with a game's menu manager over its background; the game's board is ensured by the caller.</summary>
    public static (SceneObject Canvas, TManager Menu) MenuCanvas<TManager>(Scene scene, GameEngine engine, string background, string sky)
        where TManager : TrayMenuManager, new()
    {
        SceneKit.MainCamera(scene, sky);
        var canvas = SceneKit.Canvas(scene);
        var bg = canvas.AddChild("Background", ui: true);
        bg.RectTransform!.StretchToParent();
        bg.AddComponent<Image>(i => { i.Sprite = engine.Resources.LoadSprite(background); i.RaycastTarget = false; });
        return (canvas, canvas.AddComponent<TManager>());
    }

    /// <summary>
    /// The loading curtain: a canvas group on the holder stops touches while it blocks; its first child plays
    /// "LoadingArriving" (slides down over the screen) and "LoadingDeparting" (slides away).
    /// </summary>
    public static SceneObject Curtain(SceneObject canvas, GameEngine engine, string emblem = FrameArt.Tooth, string art = FrameArt.Curtain)
    {
        var holder = canvas.AddChild("LoadingHolder", ui: true);
        holder.RectTransform!.StretchToParent();
        holder.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        var curtain = holder.AddChild("Curtain", ui: true);
        curtain.RectTransform!.StretchToParent();
        curtain.AddComponent<Image>(i => i.Sprite = engine.Resources.LoadSprite(art));
        SceneKit.Picture(curtain, "Tooth", engine.Resources.LoadSprite(emblem), Vector2.Zero, new Vector2(260, 260));
        const float off = 1400f;
        var hidden = AnimationClip.Create("Hidden", 0.1f).PositionY("", (0f, off)).Build();
        var arriving = AnimationClip.Create(TrayMenuManager.Arriving, 0.6f).PositionY("", (0f, off), (0.5f, -30f), (0.6f, 0f))
            .Scale("Tooth", (0f, 0.6f), (0.6f, 1f)).Build();
        var departing = AnimationClip.Create(TrayMenuManager.Departing, 0.8f).PositionY("", (0f, 0f), (0.3f, 0f), (0.8f, -off))
            .Build();
        curtain.AddComponent<Animator>().Controller = AnimatorController.Create("Curtain")
            .Layer("Base", l => l.State("Hidden", hidden).State(TrayMenuManager.Arriving, arriving).State(TrayMenuManager.Departing, departing)
                .DefaultState("Hidden"))
            .Build();
        holder.SetAsLastSibling();
        return holder;
    }

    /// <summary>A full-screen panel (a plain <see cref="AnimatedPanel"/>) whose "AnimationHolder/Body" pops in and out by "IsOpen".</summary>
    public static SceneObject Panel(SceneObject parent, string name, GameEngine engine, Vector2 size, bool dim = true) =>
        Panel<AnimatedPanel>(parent, name, engine, size, dim);

    /// <summary>A panel carrying a game's own panel component.</summary>
    public static SceneObject Panel<TMenu>(SceneObject parent, string name, GameEngine engine, Vector2 size, bool dim = true,
        string art = FrameArt.Panel) where TMenu : Component, new()
    {
        var panel = parent.AddChild(name, ui: true);
        panel.RectTransform!.StretchToParent();
        if (dim) panel.AddComponent<Image>(i => i.Color = new Color(0.23f, 0.18f, 0.31f, 0.45f));
        var holder = panel.AddChild("AnimationHolder", ui: true);
        holder.RectTransform!.StretchToParent();
        var body = SceneKit.Place(holder.AddChild("Body", ui: true), Vector2.Zero, size);
        body.AddComponent<Image>(i => i.Sprite = engine.Resources.LoadSprite(art));
        var closed = AnimationClip.Create("Closed", 0.2f).Scale("AnimationHolder", (0f, 1f), (0.2f, 0f)).Build();
        var open = AnimationClip.Create("Open", 0.35f).Scale("AnimationHolder", (0f, 0f), (0.25f, 1.08f), (0.35f, 1f)).Build();
        panel.AddComponent<Animator>().Controller = AnimatorController.Create(name)
            .Bool("IsOpen")
            .Layer("Base", l => l.State("Closed", closed).State("Open", open).DefaultState("Closed")
                .Transition("Closed", "Open", t => t.If("IsOpen")).Transition("Open", "Closed", t => t.IfNot("IsOpen")))
            .Build();
        panel.AddComponent<TMenu>();
        return panel;
    }

    /// <summary>A round picture button calling a method of the target with one argument.</summary>
    public static SceneObject Button(SceneObject parent, string name, GameEngine engine, string art, Vector2 position, float size,
        Component target, string method, object? argument = null, Vector2? anchor = null)
    {
        var o = SceneKit.Place(parent.AddChild(name, ui: true), position, new Vector2(size, size), anchor);
        o.AddComponent<Image>(i => i.Sprite = engine.Resources.LoadSprite(art));
        o.AddComponent<Button>().OnClick.Bind(target, method, argument);
        return o;
    }

    /// <summary>The shared message pop-up "PopUps/PopUpMessage" with its header and both text places.</summary>
    public static SceneObject MessagePopup(SceneObject canvas, GameEngine engine, TrayMenuManager menu) =>
        MessagePopup<AnimatedPanel>(canvas, engine, menu);

    public static SceneObject MessagePopup<TMenu>(SceneObject canvas, GameEngine engine, TrayMenuManager menu, string art = FrameArt.Panel)
        where TMenu : AnimatedPanel, new()
    {
        var popUps = canvas.AddChild("PopUps", ui: true);
        popUps.RectTransform!.StretchToParent();
        var message = Panel<TMenu>(popUps, MessageName, engine, new Vector2(600, 500), art: art);
        var body = message.Find("AnimationHolder/Body")!;
        var header = SceneKit.Place(body.AddChild("HeaderHolder", ui: true), new Vector2(0, 190), new Vector2(560, 100));
        SceneKit.Label(header, "TextHeader", "", 48, Vector2.Zero, new Vector2(540, 90)).Color = Color.White;
        var content = SceneKit.Place(body.AddChild("ContentHolder", ui: true), new Vector2(0, -20), new Vector2(560, 300));
        var contentBg = SceneKit.Place(content.AddChild("ContentBG", ui: true), Vector2.Zero, new Vector2(540, 280));
        SceneKit.Label(contentBg, "Text", "", 36, Vector2.Zero, new Vector2(520, 260));
        var textBg = SceneKit.Place(content.AddChild("TextBG", ui: true), Vector2.Zero, new Vector2(540, 280));
        SceneKit.Label(textBg, "TextMessage", "", 36, Vector2.Zero, new Vector2(520, 260));
        Button(body, "ButtonOk", engine, FrameArt.ButtonOk, new Vector2(0, -230), 130, menu, nameof(TrayMenuManager.ClosePopUpMenu), message);
        message.SetActive(false);
        return popUps;
    }

    /// <summary>How a game dresses the kit's shared frame pieces: the picture of its panels, the emblem on its curtain and the curtain.</summary>
    public sealed record FrameLook(string Panel, string Emblem, string Curtain = FrameArt.Curtain);

    /// <summary>
    /// Ends a menu scene: the message pop-up and the game's own pop-ups under "PopUps", the pop-ups by name in the
    /// slots the menu opens them by (a null slot stays empty), the screen shown first, and the curtain over everything.
    /// </summary>
    public static void FinishMenuScene<TMenu>(SceneObject canvas, GameEngine engine, TrayMenuManager menu, SceneObject screen, FrameLook look,
        IReadOnlyList<string?> slots, Action<SceneObject>? popups = null) where TMenu : AnimatedPanel, new()
    {
        var popUps = MessagePopup<TMenu>(canvas, engine, menu, look.Panel);
        popups?.Invoke(popUps);
        menu.currentMenu = screen.GetComponent<TMenu>();
        menu.disabledObjects = slots.Select(name => name == null ? null : popUps.Find(name)).ToArray();
        menu.loadingHolder = Curtain(canvas, engine, look.Emblem, look.Curtain);
    }

    /// <summary>A title scene's menu: <see cref="TitleScreen"/> with home and sound, finished; the game adds its own pieces to the screen.</summary>
    public static SceneObject TitleScene<TMenu>(SceneObject canvas, GameEngine engine, TrayMenuManager menu, TitleLook title, FrameLook frame,
        IReadOnlyList<string?> slots) where TMenu : AnimatedPanel, new()
    {
        var main = TitleScreen<TMenu>(canvas, engine, menu, title);
        TopButtons(main, engine, menu);
        FinishMenuScene<TMenu>(canvas, engine, menu, main, frame, slots);
        return main;
    }

    /// <summary>A full-screen menu screen (a plain <see cref="AnimatedPanel"/> without a panel of its own).</summary>
    public static SceneObject Screen(SceneObject canvas, string name) => Screen<AnimatedPanel>(canvas, name);

    public static SceneObject Screen<TMenu>(SceneObject canvas, string name) where TMenu : AnimatedPanel, new()
    {
        var screen = canvas.AddChild(name, ui: true);
        screen.RectTransform!.StretchToParent();
        var idle = AnimationClip.Create("Shown", 0.1f).Build();
        screen.AddComponent<Animator>().Controller = AnimatorController.Create(name).Bool("IsOpen")
            .Layer("Base", l => l.State("Shown", idle).DefaultState("Shown")).Build();
        screen.AddComponent<TMenu>();
        return screen;
    }

    /// <summary>A gentle looping bob that invites a tap.</summary>
    public static AnimatorController Bob(string name)
    {
        var bob = AnimationClip.Create(name + "Bob", 1.6f).Loop().Scale("", (0f, 1f), (0.8f, 1.06f), (1.6f, 1f)).Build();
        return AnimatorController.Create(name).Layer("Base", l => l.State("Bob", bob).DefaultState("Bob")).Build();
    }

    /// <summary>The sound button: its own image shows the rim, its first child the speaker picture.</summary>
    public static SceneObject SoundButton(SceneObject parent, GameEngine engine, TrayMenuManager menu, Vector2 position, Vector2 anchor)
    {
        var button = Button(parent, "SoundButton", engine, FrameArt.ButtonRound, position, 130, menu, nameof(TrayMenuManager.ToggleSound), anchor: anchor);
        var on = MusicManager.soundOn == 1;
        SceneKit.Picture(button, "Icon", engine.Resources.LoadSprite(on ? FrameArt.SoundOn : FrameArt.SoundOff), new Vector2(0, 6), new Vector2(110, 110));
        return button;
    }

    /// <summary>Home at the top left and sound at the top right, as on every tray game's menu.</summary>
    public static void TopButtons(SceneObject screen, GameEngine engine, TrayMenuManager menu)
    {
        Button(screen, "HomeButton", engine, FrameArt.ButtonHome, new Vector2(100, -100), 130, menu,
            nameof(TrayMenuManager.HomeButtonPressed), anchor: new Vector2(0, 1));
        menu.soundButton = SoundButton(screen, engine, menu, new Vector2(-100, -100), new Vector2(1, 1));
    }

    /// <summary>How a game's title screen looks: its title picture, its name and where the play button sits.</summary>
    public sealed record TitleLook(string TitleArt, Vector2 TitleAt, Vector2 TitleSize, string Text, float FontSize, Vector2 TextAt, Vector2 TextSize, float PlayY);

    /// <summary>"MainMenu" with a game's panel component: the bobbing title picture, the game's name and the bobbing play button.</summary>
    public static SceneObject TitleScreen<TMenu>(SceneObject canvas, GameEngine engine, TrayMenuManager menu, TitleLook look) where TMenu : AnimatedPanel, new()
    {
        var main = Screen<TMenu>(canvas, "MainMenu");
        var title = SceneKit.Picture(main, "Title", engine.Resources.LoadSprite(look.TitleArt), look.TitleAt, look.TitleSize).SceneObject;
        title.AddComponent<Animator>().Controller = Bob("Title");
        SceneKit.Label(main, "TitleText", look.Text, look.FontSize, look.TextAt, look.TextSize);
        var play = Button(main, "PlayButton", engine, FrameArt.ButtonPlay, new Vector2(0, look.PlayY), 260, menu, nameof(TrayMenuManager.PlayButtonPressed));
        play.AddComponent<Animator>().Controller = Bob("Play");
        return main;
    }
}
