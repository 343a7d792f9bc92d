using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>
/// What every baby scene's frame shares: the kept objects (state, back key, the curtain "Transition"), "Canvas"
/// with its pop-up manager, the touch blocker "BlockAll" over everything, round buttons that click, the message
/// pop-up and the pop-up panels. Mini-game scenes build on the same pieces.
/// </summary>
public static class BabyFrameKit
{
    public const float TopButtonSize = 120f;
    public static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), BottomCentre = new(0.5f, 0);

    /// <summary>The scene's camera (tagged "MainCamera", where back-key actions go), the kept objects and "Canvas" with its manager over a background.</summary>
    public static (Camera Camera, SceneObject Canvas, MenuManager Menu) Frame(Scene scene, GameEngine engine, string background)
    {
        AddKeptObjects(scene, engine);
        var camera = SceneKit.MainCamera(scene, BabyArt.Sky);
        var canvas = SceneKit.Canvas(scene, BabyScenes.CanvasName);
        var bg = canvas.AddChild("Background", ui: true);
        bg.RectTransform!.StretchToParent();
        bg.AddComponent<Image>(i => { i.Sprite = engine.Resources.LoadSprite(background); i.RaycastTarget = false; });
        return (camera, canvas, canvas.AddComponent<MenuManager>());
    }

    /// <summary>The shell's kept objects (when the game starts without the hub), the game's state, back key and curtain, each once.</summary>
    public static void AddKeptObjects(Scene scene, GameEngine engine)
    {
        if (MusicManager.Instance == null && engine.FindComponent<MusicManager>(includeInactive: true) == null)
            ShellObjects.AddKeptObjects(scene, engine);
        if (GlobalVariables.Instance == null) scene.AddRoot(nameof(GlobalVariables)).AddComponent<GlobalVariables>();
        if (EscapeButtonManager.Instance == null) scene.AddRoot(nameof(EscapeButtonManager)).AddComponent<EscapeButtonManager>();
        if (LevelTransition.Instance == null) scene.Add(Curtain(engine));
    }

    /// <summary>
    /// "Transition": the kept curtain canvas over every scene, its picture "TransitionImageC" sliding down over the
    /// screen while "bClose" is set and up again when it is cleared; the opening's end switches the picture off.
    /// </summary>
    public static SceneObject Curtain(GameEngine engine)
    {
        var root = new SceneObject(BabyScenes.TransitionObject, ui: true);
        root.AddComponent<Canvas>(c => c.SortingOrder = 900);
        root.AddComponent<CanvasScaler>(s => s.MatchWidthOrHeight = 1f);
        root.AddComponent<GraphicRaycaster>();
        var curtain = root.AddChild(BabyScenes.CurtainName, ui: true);
        curtain.RectTransform!.StretchToParent();
        curtain.AddComponent<Image>(i => i.Sprite = engine.Resources.LoadSprite(BabyArt.Curtain));
        curtain.AddComponent<LevelTransitionEvents>();
        const float off = 1400f;
        var open = AnimationClip.Create(LevelTransition.DefaultOpen, 0.1f).PositionY("", (0f, off)).Build();
        var closed = AnimationClip.Create(LevelTransition.DefaultClosed, 0.1f).PositionY("", (0f, 0f)).Build();
        var closing = AnimationClip.Create("Close", 0.6f).PositionY("", (0f, off), (0.5f, -30f), (0.6f, 0f))
            .Event(0f, nameof(LevelTransitionEvents.AnimEventHideSceneAnimStarted)).Build();
        var opening = AnimationClip.Create("Open", 0.7f).PositionY("", (0f, 0f), (0.2f, -30f), (0.7f, off))
            .Event(0.7f, nameof(LevelTransitionEvents.AnimEventShowSceneAnimFinished)).Build();
        curtain.AddComponent<Animator>().Controller = AnimatorController.Create("BabyCurtain")
            .Bool(LevelTransition.CloseFlag)
            .Layer("Base", l => l.State(LevelTransition.DefaultOpen, open).State(LevelTransition.DefaultClosed, closed)
                .State("Close", closing).State("Open", opening).DefaultState(LevelTransition.DefaultOpen)
                .Transition(LevelTransition.DefaultOpen, "Close", t => t.If(LevelTransition.CloseFlag))
                .Transition("Open", "Close", t => t.If(LevelTransition.CloseFlag))
                .Transition("Close", "Open", t => t.IfNot(LevelTransition.CloseFlag))
                .Transition(LevelTransition.DefaultClosed, "Open", t => t.IfNot(LevelTransition.CloseFlag)))
            .Build();
        root.AddComponent<LevelTransition>();
        return root;
    }

    /// <summary>A round picture button that clicks, then calls a method of the target with one argument.</summary>
    public static SceneObject Button(SceneObject parent, string name, GameEngine engine, string art, Vector2 position, float size,
        Component target, string method, object? argument = null, Vector2? anchor = null, bool click = true)
    {
        var o = SceneKit.Place(parent.AddChild(name, ui: true), position, new Vector2(size, size), anchor);
        o.AddComponent<Image>(i => i.Sprite = engine.Resources.LoadSprite(art));
        var button = o.AddComponent<Button>();
        var top = parent;
        while (top.Parent != null) top = top.Parent;
        if (click && top.GetComponent<MenuManager>() is { } menu)
            button.OnClick.Bind(menu, nameof(MenuManager.btnClicked_PlaySound));
        button.OnClick.Bind(target, method, argument);
        return o;
    }

    /// <summary>"HomeButton" at the top left.</summary>
    public static SceneObject HomeButton(SceneObject parent, GameEngine engine, Component target, string method) =>
        Button(parent, "HomeButton", engine, BabyArt.ButtonHome, new Vector2(90, -90), TopButtonSize, target, method, anchor: TopLeft, click: false);

    /// <summary>A pop-up panel (a <see cref="Menu"/>): a dimmed full screen with "AnimationHolder/Body" that pops in on "tOpen" and out on "tClose". Built switched off.</summary>
    public static SceneObject Panel(SceneObject parent, string name, GameEngine engine, Vector2 size, string art = BabyArt.Panel)
    {
        var panel = parent.AddChild(name, ui: true);
        panel.RectTransform!.StretchToParent();
        panel.AddComponent<Image>(i => i.Color = new Color(0.23f, 0.18f, 0.31f, 0.45f));
        var holder = panel.AddChild("AnimationHolder", ui: true);
        holder.RectTransform!.StretchToParent();
        var body = SceneKit.Place(holder.AddChild("Body", ui: true), Vector2.Zero, size);
        body.AddComponent<Image>(i => i.Sprite = engine.Resources.LoadSprite(art));
        var closed = AnimationClip.Create("Closed", 0.05f).Scale("AnimationHolder", (0f, 0f)).Build();
        var open = AnimationClip.Create("Open", 0.35f).Scale("AnimationHolder", (0f, 0f), (0.25f, 1.08f), (0.35f, 1f))
            .Event(0.35f, nameof(Menu.MenuOpened)).Build();
        var shown = AnimationClip.Create("Shown", 0.05f).Scale("AnimationHolder", (0f, 1f)).Build();
        var close = AnimationClip.Create("Close", 0.25f).Scale("AnimationHolder", (0f, 1f), (0.25f, 0f))
            .Event(0.25f, nameof(Menu.MenuClosed)).Build();
        panel.AddComponent<Animator>().Controller = AnimatorController.Create(name)
            .Trigger("tOpen").Trigger("tClose")
            .Layer("Base", l => l.State("Closed", closed).State("Open", open).State("Shown", shown).State("Close", close).DefaultState("Closed")
                .Transition("Closed", "Open", t => t.If("tOpen"))
                .Transition("Open", "Shown", t => t.ExitTime(1f))
                .Transition("Open", "Close", t => t.If("tClose"))
                .Transition("Shown", "Close", t => t.If("tClose"))
                .Transition("Close", "Open", t => t.If("tOpen")))
            .Build();
        panel.AddComponent<Menu>();
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A panel's title strip and its message place, as the message pop-up lays them out.</summary>
    public static (Text Header, Text Message) PanelTexts(SceneObject panel)
    {
        var body = panel.Find("AnimationHolder/Body")!;
        var header = SceneKit.Place(body.AddChild("HeaderHolder", ui: true), new Vector2(0, 192), new Vector2(500, 70));
        var title = SceneKit.Label(header, "TextHeader", "", 40, Vector2.Zero, new Vector2(500, 64));
        title.Color = Color.White;
        var content = SceneKit.Place(body.AddChild("ContentHolder", ui: true), new Vector2(0, 10), new Vector2(520, 260));
        var textBg = SceneKit.Place(content.AddChild("TextBG", ui: true), Vector2.Zero, new Vector2(500, 240));
        return (title, SceneKit.Label(textBg, "TextMessage", "", 34, Vector2.Zero, new Vector2(480, 220)));
    }

    /// <summary>
    /// Ends a scene's canvas: "PopUps" with the message pop-up (and the scene's own pop-ups), then "BlockAll" over
    /// everything with the scene's <see cref="BlockClicks"/>.
    /// </summary>
    public static SceneObject Finish(SceneObject canvas, GameEngine engine, MenuManager menu, Action<SceneObject>? popups = null)
    {
        var popUps = canvas.AddChild(BabyScenes.PopUpsName, ui: true);
        popUps.RectTransform!.StretchToParent();
        var message = Panel(popUps, "PopUpMessage", engine, new Vector2(600, 500));
        PanelTexts(message);
        Button(message.Find("AnimationHolder/Body")!, "ButtonOk", engine, BabyArt.ButtonOk, new Vector2(0, -200), 120, menu,
            nameof(MenuManager.ClosePopUpMenu), message);
        popups?.Invoke(popUps);
        var block = canvas.AddChild(BabyScenes.BlockAllName, ui: true);
        block.RectTransform!.StretchToParent();
        block.AddComponent<Image>(i => i.Color = new Color(1f, 1f, 1f, 0f));
        block.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        block.AddComponent<BlockClicks>();
        return popUps;
    }
}
