using System.Numerics;
using Tendwell.Engine;
using Dentist;
using Tendwell.Game;

namespace Tendwell.Game.Treatment;

/// <summary>
/// The frame every mini-game panel of the level shares: the panel picture on the canvas, its close button with the
/// pulsing "finished" hint, and the completion tail that counts the game as one task of the phase.
/// </summary>
public static class PuzzlePanelFrame
{
    public const string Art = "art/Dentist/Puzzles/";

    /// <summary>A 600 × 700 panel with its picture and the game's completion tail (the caller switches it off when built).</summary>
    public static SceneObject Panel(SceneObject canvas, GameEngine engine, string name, Vector2 at, string art) =>
        Panel<ItemGame>(canvas, engine, name, at, art, PuzzleArt.Dentist);

    /// <summary>The same panel with a game's own mini-game end and pictures.</summary>
    public static SceneObject Panel<TGame>(SceneObject canvas, GameEngine engine, string name, Vector2 at, string art, PuzzleArt look)
        where TGame : ItemGame, new()
    {
        var panel = SceneKit.Place(canvas.AddChild(name, ui: true), at, new Vector2(600, 700));
        panel.AddComponent<Image>(i => i.Sprite = engine.Resources.LoadSprite(look.Path(art)));
        panel.AddComponent<TGame>(g => g.partOfPhase = true);
        return panel;
    }

    /// <summary>"CloseButton" with its hint child, switched off until the game is won.</summary>
    public static (Button Button, SceneObject Hint) CloseButton(SceneObject panel, GameEngine engine, Vector2 at, Vector2 size, Vector2? anchor,
        string hintName, Vector2 hintAt, Vector2 hintSize, PuzzleArt? look = null)
    {
        var res = engine.Resources;
        look ??= PuzzleArt.Dentist;
        var close = SceneKit.Place(panel.AddChild("CloseButton"), at, size, anchor);
        close.AddComponent<Image>(i => i.Sprite = res.LoadSprite(look.Path("button_close.svg")));
        var button = close.AddComponent<Button>();
        var hint = SceneKit.Picture(close, hintName, res.LoadSprite(look.Path("check_mark.svg")), hintAt, hintSize).SceneObject;
        hint.AddComponent<Animator>(a => a.Controller = PulseHint());
        hint.SetActive(false);
        return (button, hint);
    }

    /// <summary>The hint pulses for as long as it shows.</summary>
    public static AnimatorController PulseHint() => AnimatorController.Create("CloseHint")
        .Layer("Base", l => l
            .State("CloseButtonFinished", AnimationClip.Create("CloseButtonFinished", 0.8f).Loop().Scale("", (0f, 1f), (0.4f, 1.2f), (0.8f, 1f)).Build())
            .DefaultState("CloseButtonFinished"))
        .Build();
}
