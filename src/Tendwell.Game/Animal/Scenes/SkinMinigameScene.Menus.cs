using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

public static partial class SkinMinigameScene
{
    /// <summary>The bar, the Next, home and pet-select buttons, the leave dialog the back key opens, and the curtain.</summary>
    private static void MenusAndFrame(SceneObject canvas, GameEngine engine, MenuManager menu, MiniGame1Manager manager)
    {
        MiniGameMenus.Build(canvas, engine, menu, manager, new Vector2(0, -300));

        AnimalFrameKit.Finish(canvas, engine, menu, popUps =>
        {
            AnimalFrameKit.LeaveDialog(popUps, engine, menu);
            PlasterChoicesPopUp(popUps, engine);
        });
    }
}
