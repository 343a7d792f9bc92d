using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Hand;

public static partial class HandPuzzlePanels
{
    /// <summary>
    /// The needle tool's sewing game "SuturePanel". The level passes the level's canvas and engine, the built needle
    /// tool and its <c>ItemGame</c> class (which only celebrates: the game counts the tool itself, with its last
    /// wound). The spots need the wound contract (a first child holding the open wound, then the sewn one); the level
    /// tints the panel's "Skin" image with the patient's skin colour.
    /// </summary>
    public static SceneObject Sewing<TGame>(SceneObject canvas, GameEngine engine, TreatmentTool needleTool)
        where TGame : PanelGameEnd, new() =>
        Sewing<TGame, NeedleControls, NeedleScript>(canvas, engine, needleTool, SewingLook);

    /// <summary>The game with a game's own classes and pictures: the hospital's panel without the finished hint.</summary>
    public static SceneObject Sewing<TGame, TControls, TNeedle>(SceneObject canvas, GameEngine engine, TreatmentTool needleTool,
        Hospital.HospitalPuzzlePanels.SutureArt art)
        where TGame : PanelGameEnd, new() where TControls : NeedleControls, new() where TNeedle : NeedleScript, new()
    {
        var panel = Hospital.HospitalPuzzlePanels.Suture<TGame, TControls, TNeedle>(canvas, engine, needleTool, art);
        var game = panel.GetComponent<TControls>()!;
        if (game.closeButtonFinishedAnimationHolder is { } hint) engine.DestroyNow(hint);
        game.closeButtonFinishedAnimationHolder = null;
        return panel;
    }
}
