using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

/// <summary>
/// "Menus" of every mini-game scene: the bar (authored half full; the game empties it at its start), the Next holder
/// (shown at the finish), and the home and pet-select buttons in the top corners.
/// </summary>
public static class MiniGameMenus
{
    /// <summary>Where the bar (its frame and fill) and the home and pet-select buttons stand, and what they hang from.</summary>
    public sealed record Layout(Vector2 BarAt, Vector2 BarSize, Vector2 FillAt, Vector2 FillSize,
        Vector2 HomeAt, Vector2 HomeAnchor, Vector2 PetSelectAt, Vector2 PetSelectAnchor);

    /// <summary>The bar at the top middle, the buttons in the top corners.</summary>
    public static readonly Layout Corners = new(new(0, -95), new(380, 70), new(15, -2), new(324, 28),
        new(85, -95), AnimalFrameKit.TopLeft, new(-85, -95), AnimalFrameKit.TopRight);

    /// <param name="nextParent">what the Next holder hangs from; "Menus" unless told.</param>
    public static SceneObject Build(SceneObject canvas, GameEngine engine, MenuManager menu, MiniGameManager manager, Vector2 nextAt,
        Layout? layout = null, SceneObject? nextParent = null)
    {
        var l = layout ?? Corners;
        var menus = canvas.AddChild("Menus", ui: true);
        menus.RectTransform!.StretchToParent();
        var top = new Vector2(0.5f, 1f);
        var holder = SceneKit.Place(menus.AddChild("ProgressBarHolder", ui: true), l.BarAt, l.BarSize, top);
        holder.AddComponent<Image>(i => { i.Sprite = Sprite(engine, "Effects/progress_frame.svg"); i.RaycastTarget = false; });
        var bar = SceneKit.Picture(holder, "ProgressBar", Sprite(engine, "Effects/progress_fill.svg"), l.FillAt, l.FillSize);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.5f;

        var nextHolder = SceneKit.Place((nextParent ?? menus).AddChild("ButtonNextHolder", ui: true), nextAt, new Vector2(220, 220));
        AnimalFrameKit.Button(nextHolder, "ButtonNext", engine, AnimalArt.ButtonNext, Vector2.Zero, 220, menu, manager,
            nameof(MiniGameManager.FinishedMiniGame));
        nextHolder.SetActive(false);

        AnimalFrameKit.Button(menus, "ButtonHome", engine, AnimalArt.ButtonHome, l.HomeAt, 120, menu, menu,
            nameof(MenuManager.HomeButtonPressed), anchor: l.HomeAnchor);
        AnimalFrameKit.Button(menus, "ButtonPetSelect", engine, AnimalArt.ButtonPetSelect, l.PetSelectAt, 120, menu, manager,
            nameof(MiniGameManager.LoadPetSelectScene), anchor: l.PetSelectAnchor);
        return menus;
    }

    private static Sprite Sprite(GameEngine engine, string file) => engine.Resources.LoadSprite(AnimalArt.Root + file);
}
