using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Tendwell.Game.Treatment;

/// <summary>
/// The frame every mini-game panel of the level shares: the panel picture on the canvas, its close button with the
/// pulsing "finished" hint, and the completion tail that counts the game as one task of the phase.
/// </summary>
public static class PuzzlePanelFrame
{
    public const string Art = "art/Dentist/Puzzles/";

    /// <summary>A 600 × 700 panel with its picture and a game's mini-game end (the caller switches it off when built).</summary>
    public static SceneObject Panel<TGame>(SceneObject canvas, GameEngine engine, string name, Vector2 at, string art, PuzzleArt look)
        where TGame : PanelGameEnd, new()
    {
        var backdrop = Backdrop(canvas, name);
        var panel = SceneKit.Place(canvas.AddChild(name, ui: true), at, new Vector2(600, 700));
        panel.AddComponent<Image>(i => i.Sprite = engine.Resources.LoadSprite(look.Path(art)));
        panel.AddComponent<TGame>(g => g.partOfPhase = true);
        // The level behind an open panel (tray, side tools, buttons) recedes under a shade that comes and goes with it.
        panel.AddComponent<PanelCompanion>(c => c.companion = backdrop);
        return panel;
    }

    /// <summary>The shade over the whole screen, just under the panel; only a picture, so it takes no touch.</summary>
    private static SceneObject Backdrop(SceneObject canvas, string panelName)
    {
        var shade = canvas.AddChild(panelName + BackdropSuffix, ui: true);
        var rt = shade.RectTransform!;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        shade.AddComponent<Image>(i => { i.Color = BackdropColor; i.RaycastTarget = false; });
        shade.SetActive(false);
        return shade;
    }

    public const string BackdropSuffix = "Backdrop";
    private static readonly Color BackdropColor = new(0.16f, 0.12f, 0.24f, 0.4f);

    /// <summary>
    /// "CloseButton" with its hint child, switched off until the game is won. The hint is the done mark laid over the
    /// whole cross (centred, at least the button's size, <paramref name="hintAt"/> no longer moves it off the
    /// centre), so a won game shows one state: the button that leads on.
    /// </summary>
    public static (Button Button, SceneObject Hint) CloseButton(SceneObject panel, GameEngine engine, Vector2 at, Vector2 size, Vector2? anchor,
        string hintName, Vector2 hintAt, Vector2 hintSize, PuzzleArt? look = null)
    {
        var res = engine.Resources;
        look ??= PuzzleArt.Dentist;
        var close = SceneKit.Place(panel.AddChild("CloseButton"), at, size, anchor);
        close.AddComponent<Image>(i => i.Sprite = res.LoadSprite(look.Path("button_close.svg")));
        var button = close.AddComponent<Button>();
        _ = hintAt;
        var hint = SceneKit.Picture(close, hintName, res.LoadSprite(look.Path("check_mark.svg")), Vector2.Zero, Vector2.Max(size, hintSize)).SceneObject;
        hint.AddComponent<Animator>(a => a.Controller = PulseHint());
        hint.SetActive(false);
        return (button, hint);
    }

    /// <summary>
    /// The panel's "Button" beside its close button, whose "Done" check shows once the panel's tools are done. The
    /// check looks like a button, so it is one: a press closes the panel as the close button does.
    /// </summary>
    public static SceneObject DoneButton(SceneObject panel, GameEngine engine, Vector2 at, string checkArt)
    {
        var done = SceneKit.Place(panel.AddChild("Button"), at, new Vector2(80, 80));
        SceneKit.Picture(done, "Done", engine.Resources.LoadSprite(checkArt), Vector2.Zero, new Vector2(80, 80)).SceneObject.SetActive(false);
        done.AddComponent<Button>().OnClick.Bind(() => LevelMenu.ClosePopUpMenu(engine, panel));
        return done;
    }

    /// <summary>The hint pulses for as long as it shows.</summary>
    public static AnimatorController PulseHint() => AnimatorController.Create("CloseHint")
        .Layer("Base", l => l
            .State("CloseButtonFinished", AnimationClip.Create("CloseButtonFinished", 0.8f).Loop().Scale("", (0f, 1f), (0.4f, 1.2f), (0.8f, 1f)).Build())
            .DefaultState("CloseButtonFinished"))
        .Build();
}
