using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

public static partial class SkinMinigameScene
{
    /// <summary>The bar, the Next, home and pet-select buttons, the leave dialog the back key opens, and the curtain.</summary>
    private static void MenusAndFrame(SceneObject canvas, GameEngine engine, MenuManager menu, MiniGame1Manager manager)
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
        AnimalFrameKit.Button(nextHolder, "ButtonNext", engine, AnimalArt.ButtonNext, Vector2.Zero, 220, menu, manager, nameof(MiniGameManager.FinishedMiniGame));
        nextHolder.SetActive(false);
        AnimalFrameKit.Button(menus, "ButtonHome", engine, AnimalArt.ButtonHome, new Vector2(-290, -90), 120, menu, menu,
            nameof(MenuManager.HomeButtonPressed), anchor: top);
        AnimalFrameKit.Button(menus, "ButtonPetSelect", engine, AnimalArt.ButtonPetSelect, new Vector2(290, -90), 120, menu, manager,
            nameof(MiniGameManager.LoadPetSelectScene), anchor: top);

        AnimalFrameKit.Finish(canvas, engine, menu, popUps =>
        {
            AnimalFrameKit.LeaveDialog(popUps, engine, menu);
            PlasterChoicesPopUp(popUps, engine);
        });
    }
}
