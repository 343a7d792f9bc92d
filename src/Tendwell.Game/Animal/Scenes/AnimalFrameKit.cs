using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

/// <summary>
/// The pieces every pet care scene's frame shares: "Canvas" with the menu manager, the kept state, back key and
/// board, buttons that click, the mute button with its mark, the message pop-up and the curtain over everything.
/// </summary>
public static class AnimalFrameKit
{
    public const string Sky = "#fff0d6";
    public const float TopButtonSize = 130f;
    public static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1);

    /// <summary>
    /// "Canvas" with the menu manager over a background; the kept objects are made by the first scene that needs
    /// them. A scene with pets on the stage has its background on the stage, behind them.
    /// </summary>
    public static (SceneObject Canvas, MenuManager Menu) MenuCanvas(Scene scene, GameEngine engine, string background, bool onStage = false)
    {
        if (MusicManager.Instance == null && engine.FindComponent<MusicManager>(includeInactive: true) == null)
            ShellObjects.AddKeptObjects(scene, engine);
        if (GlobalVariables.Instance == null) scene.AddRoot(nameof(GlobalVariables)).AddComponent<GlobalVariables>();
        if (SystemBack.Instance == null) scene.AddRoot(nameof(SystemBack)).AddComponent<SystemBack>();
        SceneKit.MainCamera(scene, Sky);
        var canvas = SceneKit.Canvas(scene, AnimalScenes.CanvasName);
        if (onStage) SceneKit.Sprite(scene.AddRoot("Background"), engine.Resources.LoadSprite(background), -100);
        else
        {
            var bg = canvas.AddChild("Background", ui: true);
            bg.RectTransform!.StretchToParent();
            bg.AddComponent<Image>(i => { i.Sprite = engine.Resources.LoadSprite(background); i.RaycastTarget = false; });
        }
        return (canvas, canvas.AddComponent<MenuManager>());
    }

    /// <summary>A picture button that clicks, then calls a method of the target with one argument.</summary>
    public static SceneObject Button(SceneObject parent, string name, GameEngine engine, string art, Vector2 position, float size,
        MenuManager menu, Component target, string method, object? argument = null, Vector2? anchor = null)
    {
        var o = SceneKit.Place(parent.AddChild(name, ui: true), position, new Vector2(size, size), anchor);
        o.AddComponent<Image>(i => i.Sprite = engine.Resources.LoadSprite(art));
        var button = o.AddComponent<Button>();
        button.OnClick.Bind(menu, nameof(MenuManager.ButtonClickSound));
        button.OnClick.Bind(target, method, argument);
        return o;
    }

    /// <summary>"HomeButton" at the top left.</summary>
    public static SceneObject HomeButton(SceneObject parent, GameEngine engine, MenuManager menu, Component? target = null, string? method = null) =>
        Button(parent, "HomeButton", engine, AnimalArt.ButtonHome, new Vector2(100, -100), TopButtonSize, menu,
            target ?? menu, method ?? nameof(MenuManager.HomeButtonPressed), anchor: TopLeft);

    /// <summary>The mute button at the top right; its mark shows while the app-wide sound is off.</summary>
    public static SceneObject MuteButton(SceneObject parent, GameEngine engine, MenuManager menu)
    {
        var o = SceneKit.Place(parent.AddChild("SoundButton", ui: true), new Vector2(-100, -100), new Vector2(TopButtonSize, TopButtonSize), TopRight);
        o.AddComponent<Image>(i => i.Sprite = engine.Resources.LoadSprite(AnimalArt.ButtonSoundOn));
        var mark = SceneKit.Picture(o, "SoundOffMark", engine.Resources.LoadSprite(AnimalArt.SoundOffMark), Vector2.Zero,
            new Vector2(TopButtonSize, TopButtonSize)).SceneObject;
        mark.SetActive(SoundManager.soundOn != 1);
        var button = o.AddComponent<Button>();
        button.OnClick.Bind(menu, nameof(MenuManager.MuteUnmute), mark);
        button.OnClick.Bind(menu, nameof(MenuManager.ButtonClickSound));
        menu.soundOffIcon = mark;
        return o;
    }

    /// <summary>A pop-up panel (a <see cref="Menu"/>) whose "AnimationHolder/Body" pops in by "IsOpen"; switched on, the caller switches it off once filled.</summary>
    public static SceneObject Panel(SceneObject parent, string name, GameEngine engine, Vector2 size, string art) =>
        Tendwell.Game.Treatment.FrameKit.Panel<Menu>(parent, name, engine, size, art: art);

    /// <summary>A panel's title strip and text area, as the message pop-up and the leave dialog lay them out.</summary>
    public static (Text Header, Text Message) PanelTexts(SceneObject panel)
    {
        var body = panel.Find("AnimationHolder/Body")!;
        var header = SceneKit.Place(body.AddChild("HeaderHolder", ui: true), new Vector2(0, 186), new Vector2(360, 60));
        var title = SceneKit.Label(header, "TextHeader", "", 40, Vector2.Zero, new Vector2(350, 58));
        title.Color = Color.White;
        var content = SceneKit.Place(body.AddChild("ContentHolder", ui: true), new Vector2(0, -25), new Vector2(520, 330));
        var textBg = SceneKit.Place(content.AddChild("TextBG", ui: true), Vector2.Zero, new Vector2(500, 300));
        return (title, SceneKit.Label(textBg, "TextMessage", "", 34, Vector2.Zero, new Vector2(480, 280)));
    }

    /// <summary>Ends a scene: "PopUps" with the message pop-up (and the scene's own pop-ups), then the curtain over everything.</summary>
    public static SceneObject Finish(SceneObject canvas, GameEngine engine, MenuManager menu, Action<SceneObject>? popups = null)
    {
        var popUps = canvas.AddChild("PopUps", ui: true);
        popUps.RectTransform!.StretchToParent();
        var message = Panel(popUps, "PopUpMessage", engine, new Vector2(600, 500), AnimalArt.Panel);
        PanelTexts(message);
        Button(message.Find("AnimationHolder/Body")!, "ButtonOk", engine, AnimalArt.ButtonOk, new Vector2(0, -250), 120, menu, menu,
            nameof(MenuManager.ClosePopUpMenu), message);
        message.SetActive(false);
        popups?.Invoke(popUps);
        Curtain(canvas, engine);
        return popUps;
    }

    /// <summary>
    /// A mini-game's leave dialog "PopUps/PopUpDialog" (the back key opens it): yes goes home through the menu
    /// manager, no closes it. Built switched off.
    /// </summary>
    public static SceneObject LeaveDialog(SceneObject popUps, GameEngine engine, MenuManager menu)
    {
        var dialog = Panel(popUps, "PopUpDialog", engine, new Vector2(600, 500), AnimalArt.Panel);
        var (title, message) = PanelTexts(dialog);
        title.Content = "Leave?";
        message.Content = "Do you want to go back to the start?";
        var body = dialog.Find("AnimationHolder/Body")!;
        Button(body, "ButtonYes", engine, AnimalArt.ButtonOk, new Vector2(-110, -250), 120, menu, menu, nameof(MenuManager.HomeButtonPressed));
        Button(body, "ButtonNo", engine, AnimalArt.ButtonNo, new Vector2(110, -250), 120, menu, menu, nameof(MenuManager.ClosePopUpMenu), dialog);
        dialog.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// "LoadingPetHolder": its first child is the curtain, which waits above the screen, drops over it
    /// ("LoadingArrive") and lifts away ("LoadingDepart"). A scene reached behind it starts covered.
    /// </summary>
    public static SceneObject Curtain(SceneObject canvas, GameEngine engine)
    {
        var holder = canvas.AddChild(AnimalScenes.CurtainHolder, ui: true);
        holder.RectTransform!.StretchToParent();
        holder.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        // Invisible; takes every touch once a scene change has begun.
        holder.AddComponent<Image>(i => { i.Color = new Color(1f, 1f, 1f, 0f); i.RaycastTarget = false; });
        holder.AddComponent<PetCurtain>();
        var curtain = holder.AddChild("Curtain", ui: true);
        curtain.RectTransform!.StretchToParent();
        curtain.AddComponent<Image>(i => i.Sprite = engine.Resources.LoadSprite(AnimalArt.Curtain));
        const float off = 1400f;
        var hidden = AnimationClip.Create(PetCurtain.Hidden, 0.1f).PositionY("", (0f, off)).Build();
        var covered = AnimationClip.Create(PetCurtain.Covered, 0.1f).PositionY("", (0f, 0f)).Build();
        var arrive = AnimationClip.Create(AnimalScenes.LoadingArrive, 0.6f).PositionY("", (0f, off), (0.5f, -30f), (0.6f, 0f)).Build();
        var depart = AnimationClip.Create(AnimalScenes.LoadingDepart, 0.7f).PositionY("", (0f, 0f), (0.2f, -30f), (0.7f, off)).Build();
        curtain.AddComponent<Animator>().Controller = AnimatorController.Create("PetCurtain")
            .Layer("Base", l => l.State(PetCurtain.Hidden, hidden).State(PetCurtain.Covered, covered)
                .State(AnimalScenes.LoadingArrive, arrive).State(AnimalScenes.LoadingDepart, depart)
                .DefaultState(PetCurtain.arriving ? PetCurtain.Covered : PetCurtain.Hidden))
            .Build();
        holder.SetAsLastSibling();
        return holder;
    }
}
