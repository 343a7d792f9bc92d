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
    public static SceneObject Build(SceneObject canvas, GameEngine engine, MenuManager menu, MiniGameManager manager, Vector2 nextAt)
    {
        var menus = canvas.AddChild("Menus", ui: true);
        menus.RectTransform!.StretchToParent();
        var top = new Vector2(0.5f, 1f);
        var holder = SceneKit.Place(menus.AddChild("ProgressBarHolder", ui: true), new Vector2(0, -95), new Vector2(380, 70), top);
        holder.AddComponent<Image>(i => { i.Sprite = Sprite(engine, "Effects/progress_frame.svg"); i.RaycastTarget = false; });
        var bar = SceneKit.Picture(holder, "ProgressBar", Sprite(engine, "Effects/progress_fill.svg"), new Vector2(15, -2), new Vector2(324, 28));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.5f;

        var nextHolder = SceneKit.Place(menus.AddChild("ButtonNextHolder", ui: true), nextAt, new Vector2(220, 220));
        AnimalFrameKit.Button(nextHolder, "ButtonNext", engine, AnimalArt.ButtonNext, Vector2.Zero, 220, menu, manager,
            nameof(MiniGameManager.FinishedMiniGame));
        nextHolder.SetActive(false);

        AnimalFrameKit.Button(menus, "ButtonHome", engine, AnimalArt.ButtonHome, new Vector2(85, -95), 120, menu, menu,
            nameof(MenuManager.HomeButtonPressed), anchor: AnimalFrameKit.TopLeft);
        AnimalFrameKit.Button(menus, "ButtonPetSelect", engine, AnimalArt.ButtonPetSelect, new Vector2(-85, -95), 120, menu, manager,
            nameof(MiniGameManager.LoadPetSelectScene), anchor: AnimalFrameKit.TopRight);
        return menus;
    }

    private static Sprite Sprite(GameEngine engine, string file) => engine.Resources.LoadSprite(AnimalArt.Root + file);
}
