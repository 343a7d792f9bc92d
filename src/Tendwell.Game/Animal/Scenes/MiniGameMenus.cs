/*
 * Gives the pet mini-games their progress bar and their Next, Home and pet-select buttons by
 * handing pictures and press targets to PhaseMenus.Build, which returns the "Menus" object.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.MiniGames;

namespace Animal;

/// <summary>"Menus" of every pet mini-game scene in pet care's pictures, with clicking buttons.</summary>
public static class MiniGameMenus
{
    /// <param name="nextParent">what the Next holder hangs from; "Menus" unless told.</param>
    public static SceneObject Build(SceneObject canvas, GameEngine engine, MenuManager menu, MiniGameManager manager, Vector2 nextAt,
        PhaseMenus.Layout? layout = null, SceneObject? nextParent = null)
    {
        var bar = new PhaseMenus.BarArt(Sprite(engine, "Effects/progress_frame.svg"), Sprite(engine, "Effects/progress_fill.svg"));
        // PhaseMenus calls the lambda for its buttons, and each press names its receiver and
        // method: Next and pet-select go to the manager, Home to the menu manager. The mouth scene
        // later finds its bar by path under the returned object.
        return PhaseMenus.Build(canvas, bar,
            (parent, press, at, size, anchor) =>
                AnimalFrameKit.Button(parent, press.Name, engine, press.Art, at, size, menu, press.Target, press.Method, anchor: anchor),
            new("ButtonNext", AnimalArt.ButtonNext, manager, nameof(MiniGameManager.FinishedMiniGame)),
            new("ButtonHome", AnimalArt.ButtonHome, menu, nameof(MenuManager.HomeButtonPressed)),
            new("ButtonPetSelect", AnimalArt.ButtonPetSelect, manager, nameof(MiniGameManager.LoadPetSelectScene)),
            nextAt, layout, nextParent);
    }

    private static Sprite Sprite(GameEngine engine, string file) => engine.Resources.LoadSprite(AnimalArt.Root + file);
}
