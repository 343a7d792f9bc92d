/*
 * Gives the pony screens their common parts, in a set order of calls. Canvas comes first and makes
 * the camera, the background and the menu manager; the scene then adds its own content, and
 * TopButtons and Finish close the build. Later siblings draw on top, so Finish must come last to
 * put the pop-ups over the content and the curtain over both. Buttons are wired by method name to
 * a component, often the menu manager that Canvas returns. PanelSlides stands apart and only makes
 * an animator controller for panels that slide sideways.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Tressel;

/// <summary>
/// What every pony screen's frame shares: "Canvas" with the menu manager over a background, the drag limits, Home,
/// back and sound buttons at the top, the message and dialog pop-ups, and the curtain "TransitionHolder" over all.
/// </summary>
public static class TresselFrameKit
{
    public const string Sky = "#f5e1fa";
    public const float TopButton = 120f;
    /// <summary>
    /// Anchors are fractions of the parent with y running upward, so offsets from the top left go
    /// right and down, as in the Home button's (90, -90).
    /// </summary>
    public static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), BottomRight = new(1, 0);
    /// <summary>
    /// Canvas places the empty objects "TopLimit" and "BotLimit" at these heights, which leave a
    /// range of 980 units between them.
    /// </summary>
    public const float TopLimitY = 420f, BotLimitY = -560f;

    public static (SceneObject Canvas, MenuManager Menu) Canvas(Scene scene, GameEngine engine, string background, bool back = true)
    {
        // The search covers a music manager that exists while Instance is still null, such as an
        // inactive one; without it a second set of kept objects could be added.
        if (MusicManager.Instance == null && engine.FindComponent<MusicManager>(includeInactive: true) == null)
            ShellObjects.AddKeptObjects(scene, engine);
        // Added only when no instance is set, so opening a scene directly still gets its globals
        // and arriving with them does not add another.
        if (GlobalVariables.Instance == null) scene.AddRoot(nameof(GlobalVariables)).AddComponent<GlobalVariables>();
        SceneKit.MainCamera(scene, Sky);
        var canvas = SceneKit.Canvas(scene);
        // Added before the scene's own content so that it draws behind it, and it takes no
        // touches.
        var bg = canvas.AddChild("Background", ui: true);
        bg.RectTransform!.StretchToParent();
        bg.AddComponent<Image>(i => { i.Sprite = engine.Resources.LoadSprite(TresselArt.Frame(background)); i.RaycastTarget = false; });
        var menu = canvas.AddComponent<MenuManager>();
        SceneKit.Place(canvas.AddChild("TopLimit", ui: true), new Vector2(0, TopLimitY), new Vector2(10, 10));
        SceneKit.Place(canvas.AddChild("BotLimit", ui: true), new Vector2(0, BotLimitY), new Vector2(10, 10));
        return (canvas, menu);
    }

    /// <summary>A picture button that clicks, then calls the target's method with one argument.</summary>
    public static SceneObject Button(SceneObject parent, string name, GameEngine engine, string art, Vector2 at, float size,
        MenuManager menu, Component target, string method, object? argument = null, Vector2? anchor = null, bool click = true)
    {
        var o = SceneKit.Place(parent.AddChild(name, ui: true), at, new Vector2(size, size), anchor);
        o.AddComponent<Image>(i => i.Sprite = engine.Resources.LoadSprite(TresselArt.Frame(art)));
        var button = o.AddComponent<Button>();
        // Home and back click by themselves; so do the carousel's arrows, when they move.
        if (click && (target != menu || method != nameof(MenuManager.Action_HomeClick) && method != nameof(MenuManager.Action_BackClick)))
            button.OnClick.Bind(menu, nameof(MenuManager.ButtonClickSound));
        // Bound after the click sound, so the sound is asked for before an action that may leave
        // the scene. Methods that need no value, such as the tab openers, are bound with the null
        // default.
        button.OnClick.Bind(target, method, argument);
        return o;
    }

    /// <summary>Home at the top left, back beside it (not on the entry scene), the sound button at the top right.</summary>
    public static void TopButtons(SceneObject canvas, GameEngine engine, MenuManager menu, bool back = true)
    {
        Button(canvas, "HomeButton", engine, "button_home", new Vector2(90, -90), TopButton, menu, menu, nameof(MenuManager.Action_HomeClick), anchor: TopLeft);
        // At 120 wide and 130 apart, Home and back have a gap of 10 between them.
        if (back) Button(canvas, "BackButton", engine, "button_back", new Vector2(220, -90), TopButton, menu, menu, nameof(MenuManager.Action_BackClick), anchor: TopLeft);
        var sound = SceneKit.Place(canvas.AddChild("SoundButton", ui: true), new Vector2(-90, -90), new Vector2(TopButton, TopButton), TopRight);
        sound.AddComponent<Image>(i => i.Sprite = engine.Resources.LoadSprite(TresselArt.Frame("button_sound")));
        var notes = SceneKit.Picture(sound, SoundSettings.NotesName, engine.Resources.LoadSprite(TresselArt.Frame("notes")), new Vector2(34, 30), new Vector2(50, 50));
        var mark = SceneKit.Picture(sound, SoundSettings.MarkName, engine.Resources.LoadSprite(TresselArt.Frame("sound_off_mark")), Vector2.Zero, new Vector2(TopButton, TopButton));
        // The starting look follows soundOn: 0 shows the mark and hides the notes, and other
        // values do the reverse. The mark's object stays active with only its picture switched
        // off, while the notes' whole object is deactivated.
        mark.Enabled = SoundManager.soundOn == 0;
        notes.SceneObject.SetActive(SoundManager.soundOn != 0);
        // Comes after the two pictures, which carry the names that SoundSettings declares; the
        // button then calls this component.
        var settings = sound.AddComponent<SoundSettings>();
        sound.AddComponent<Button>().OnClick.Bind(settings, nameof(SoundSettings.SoundOnOff));
    }

    /// <summary>The pop-ups and the curtain, last, so they draw over everything.</summary>
    public static void Finish(SceneObject canvas, GameEngine engine, MenuManager menu)
    {
        var popUps = canvas.AddChild("PopUps", ui: true);
        popUps.RectTransform!.StretchToParent();
        // The two pop-ups differ only in their own name and the name of their text. Header and
        // text start empty, to be filled when a pop-up is used.
        foreach (var (name, textName) in new[] { ("PopUpMessage", "TextMessage"), ("PopUpDialog", "TextDialog") })
        {
            var panel = FrameKit.Panel<Menu>(popUps, name, engine, new Vector2(600, 500), art: TresselArt.Frame("panel"));
            // Relies on the layout that FrameKit.Panel builds; if this path is missing there, the
            // build fails on the next step.
            var body = panel.Find("AnimationHolder/Body")!;
            var header = SceneKit.Place(body.AddChild("HeaderHolder", ui: true), new Vector2(0, 215), new Vector2(300, 60));
            SceneKit.Label(header, "TextHeader", "", 34, Vector2.Zero, new Vector2(290, 56)).Color = Color.White;
            var content = SceneKit.Place(body.AddChild("ContentHolder", ui: true), new Vector2(0, 20), new Vector2(520, 300));
            var textBg = SceneKit.Place(content.AddChild("TextBG", ui: true), Vector2.Zero, new Vector2(500, 280));
            SceneKit.Label(textBg, textName, "", 34, Vector2.Zero, new Vector2(480, 260));
            // The panel is passed as the argument, so each OK button closes its own pop-up.
            Button(body, "ButtonOk", engine, "button_next", new Vector2(0, -190), 110, menu, menu, nameof(MenuManager.ClosePopUpMenu), panel);
            panel.SetActive(false);
        }
        // A screen opened during a load starts covered, so the curtain can lift away from it. The
        // main scene is the exception and starts open even then.
        Curtain(canvas, engine, covered: GlobalVariables.levelIsLoading && canvas.Scene?.Name != TresselScenes.Main);
    }

    /// <summary>
    /// "TransitionHolder": a curtain that waits above the screen, drops over it ("LoadingArriving") and lifts away
    /// ("LoadingDeparting"); while it covers the screen it takes every touch.
    /// </summary>
    public static SceneObject Curtain(SceneObject canvas, GameEngine engine, bool covered)
    {
        // The name is MenuManager's own path for the curtain, so it must stay a direct child of
        // the canvas under that name.
        var holder = canvas.AddChild(MenuManager.CurtainPath, ui: true);
        holder.RectTransform!.StretchToParent();
        holder.AddComponent<Image>(i => i.Sprite = engine.Resources.LoadSprite(TresselArt.Frame("curtain")));
        // How far above its resting place the curtain waits. The hidden state, both slides and the
        // starting position share it, so they join without a jump.
        const float off = 1400f;
        var hidden = AnimationClip.Create("Hidden", 0.1f).PositionY("", (0f, off)).Build();
        var cover = AnimationClip.Create("Covered", 0.1f).PositionY("", (0f, 0f)).Build();
        // Falls from 1400 to -30 in 0.5 seconds, then springs back to 0 at 0.6. Departing dips to
        // -30 first, at 0.2 seconds, and is back at 1400 by 0.7.
        var arrive = AnimationClip.Create(MenuManager.Arriving, 0.6f).PositionY("", (0f, off), (0.5f, -30f), (0.6f, 0f)).Build();
        var depart = AnimationClip.Create(MenuManager.Departing, 0.7f).PositionY("", (0f, 0f), (0.2f, -30f), (0.7f, off)).Build();
        holder.AddComponent<Animator>().Controller = AnimatorController.Create("TresselCurtain")
            .Layer("Base", l => l.State("Hidden", hidden).State("Covered", cover).State(MenuManager.Arriving, arrive)
                .State(MenuManager.Departing, depart).DefaultState(covered ? "Covered" : "Hidden"))
            .Build();
        // Matches the default state chosen above, so the curtain is already in place before the
        // animator first moves it.
        holder.Transform.LocalPosition = new Vector3(0, covered ? 0 : off, 0);
        holder.SetAsLastSibling();
        return holder;
    }

    /// <summary>A slide-in panel's states: it arrives from one side and departs to one side.</summary>
    public static AnimatorController PanelSlides(string name, float home)
    {
        // Slides run 800 units to or from home, the panel's resting x. With home at 100,
        // ArriveLeft goes from -700 to 100 and DepartRight from 100 to 900.
        AnimationClip Slide(string state, float from, float to) => AnimationClip.Create(state, 0.6f).PositionX("", (0f, from), (0.6f, to)).Build();
        return AnimatorController.Create(name).Layer("Base", l => l
            .State("Shown", AnimationClip.Create("Shown", 0.1f).PositionX("", (0f, home)).Build())
            .State(LevelManeCareManager.ArriveLeft, Slide(LevelManeCareManager.ArriveLeft, home - 800f, home))
            .State(LevelManeCareManager.ArriveRight, Slide(LevelManeCareManager.ArriveRight, home + 800f, home))
            .State(LevelManeCareManager.DepartLeft, Slide(LevelManeCareManager.DepartLeft, home, home - 800f))
            .State(LevelManeCareManager.DepartRight, Slide(LevelManeCareManager.DepartRight, home, home + 800f))
            .DefaultState("Shown")).Build();
    }
}
