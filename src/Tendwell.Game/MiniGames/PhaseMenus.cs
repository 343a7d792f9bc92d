using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.MiniGames;

/// <summary>
/// "Menus" of a phased mini-game scene: the bar (authored half full; the game empties it at its start), the Next
/// holder (shown at the finish), and the home and select buttons in the top corners. A game passes its pictures
/// and how its buttons are made.
/// </summary>
public static class PhaseMenus
{
    /// <summary>Where the bar (its frame and fill) and the home and select buttons stand, and what they hang from.</summary>
    public sealed record Layout(Vector2 BarAt, Vector2 BarSize, Vector2 FillAt, Vector2 FillSize,
        Vector2 HomeAt, Vector2 HomeAnchor, Vector2 SelectAt, Vector2 SelectAnchor);

    /// <summary>The bar at the top middle, the buttons in the top corners.</summary>
    public static readonly Layout Corners = new(new(0, -95), new(380, 70), new(15, -2), new(324, 28),
        new(85, -95), new(0, 1), new(-85, -95), new(1, 1));

    /// <summary>The pictures of the bar's frame and fill.</summary>
    public sealed record BarArt(Sprite Frame, Sprite Fill);

    /// <summary>A button: its name, picture, and the method of the target its press calls.</summary>
    public sealed record Press(string Name, string Art, Component Target, string Method);

    /// <summary>How a game makes a picture button of <paramref name="size"/> at <paramref name="position"/>.</summary>
    public delegate SceneObject ButtonMaker(SceneObject parent, Press press, Vector2 position, float size, Vector2? anchor);

    /// <param name="nextParent">what the Next holder hangs from; "Menus" unless told.</param>
    public static SceneObject Build(SceneObject canvas, BarArt bar, ButtonMaker button, Press next, Press home, Press select,
        Vector2 nextAt, Layout? layout = null, SceneObject? nextParent = null)
    {
        var l = layout ?? Corners;
        var menus = canvas.AddChild("Menus", ui: true);
        menus.RectTransform!.StretchToParent();
        var top = new Vector2(0.5f, 1f);
        var holder = SceneKit.Place(menus.AddChild("ProgressBarHolder", ui: true), l.BarAt, l.BarSize, top);
        holder.AddComponent<Image>(i => { i.Sprite = bar.Frame; i.RaycastTarget = false; });
        var fill = SceneKit.Picture(holder, "ProgressBar", bar.Fill, l.FillAt, l.FillSize);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.5f;

        var nextHolder = SceneKit.Place((nextParent ?? menus).AddChild("ButtonNextHolder", ui: true), nextAt, new Vector2(220, 220));
        button(nextHolder, next, Vector2.Zero, 220, null);
        nextHolder.SetActive(false);

        button(menus, home, l.HomeAt, 120, l.HomeAnchor);
        button(menus, select, l.SelectAt, 120, l.SelectAnchor);
        return menus;
    }
}
