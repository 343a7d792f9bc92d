using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

public static partial class SkinMinigameScene
{
    /// <summary>The bar, the Next, home and pet-select buttons, and the game's curtain.</summary>
    private static void MenusAndFrame(Scene scene, SceneObject canvas, GameEngine engine, MiniGame1Manager manager)
    {
        var menus = canvas.AddChild("Menus", ui: true);
        menus.RectTransform!.StretchToParent();
        var top = new Vector2(0.5f, 1f);
        var holder = SceneKit.Place(menus.AddChild("ProgressBarHolder", ui: true), new Vector2(0, -90), new Vector2(400, 74), top);
        holder.AddComponent<Image>(i => { i.Sprite = S(engine, "Effects/progress_frame.svg"); i.RaycastTarget = false; });
        var bar = SceneKit.Picture(holder, "ProgressBar", S(engine, "Effects/progress_fill.svg"), new Vector2(16, -2), new Vector2(340, 30));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        // Authored half full: the game empties it at its start.
        bar.FillAmount = 0.5f;

        var nextHolder = SceneKit.Place(menus.AddChild("ButtonNextHolder", ui: true), new Vector2(0, -300), new Vector2(220, 220));
        var next = SceneKit.Place(nextHolder.AddChild("ButtonNext", ui: true), Vector2.Zero, new Vector2(220, 220));
        next.AddComponent<Image>(i => i.Sprite = S(engine, "Frame/button_next.svg"));
        next.AddComponent<Button>(b => b.OnClick.Bind(manager, nameof(MiniGameManager.FinishedMiniGame)));
        nextHolder.SetActive(false);

        MenuButton(menus, engine, "ButtonPetSelect", "Frame/button_pet_select.svg", new Vector2(290, -90), 120, top)
            .OnClick.Bind(manager, nameof(MiniGameManager.LoadPetSelectScene));
        FrameButtons(scene, canvas, menus, engine, manager);
    }

    private static Button MenuButton(SceneObject parent, GameEngine engine, string name, string art, Vector2 at, float size, Vector2 anchor)
    {
        var o = SceneKit.Place(parent.AddChild(name, ui: true), at, new Vector2(size, size), anchor);
        o.AddComponent<Image>(i => i.Sprite = S(engine, art));
        return o.AddComponent<Button>();
    }
}
