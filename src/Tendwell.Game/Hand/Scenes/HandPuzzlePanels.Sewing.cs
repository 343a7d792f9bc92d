using Tendwell.Engine;
using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Hand;

public static partial class HandPuzzlePanels
{
    /// <summary>
    /// The needle tool's sewing game "SuturePanel", without the finished hint. The level passes the level's canvas and
    /// engine, the built needle tool and its <c>ItemGame</c> class (which only celebrates: the game counts the tool
    /// itself, with its last wound). The spots need the wound contract (a first child holding the open wound, then the
    /// sewn one); the level tints the panel's "Skin" image with the patient's skin colour.
    /// </summary>
    public static SceneObject Sewing<TGame>(SceneObject canvas, GameEngine engine, TreatmentTool needleTool)
        where TGame : PanelGameEnd, new() =>
        SutureBuilder.WithoutFinishedHint<TGame, NeedleControls, NeedleScript>(canvas, engine, needleTool, SewingLook);
}
