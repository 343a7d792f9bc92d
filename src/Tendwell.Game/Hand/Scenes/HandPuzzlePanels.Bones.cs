using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Hand;

public static partial class HandPuzzlePanels
{
    /// <summary>
    /// The hand on the X-ray board (400 × 480, y up, its centre 40 below the panel's): the five finger bones, each put
    /// back into the slot drawn for it; the pieces wait at full size in the panel's margins beside the board.
    /// </summary>
    public static readonly BonePuzzleBuilder.Layout Fingers = new(
    [
        new(new(-82.5f, -54f), new(71, 104), new(-235f, 140f), "bone_piece_1.svg", "bone_slot_1.svg"),
        new(new(-58f, 69.5f), new(40, 133), new(235f, 130f), "bone_piece_2.svg", "bone_slot_2.svg"),
        new(new(-15.5f, 89.5f), new(33, 165), new(-235f, -40f), "bone_piece_3.svg", "bone_slot_3.svg"),
        new(new(24.5f, 81f), new(35, 152), new(235f, -80f), "bone_piece_4.svg", "bone_slot_4.svg"),
        new(new(64.5f, 49f), new(41, 112), new(-235f, -195f), "bone_piece_5.svg", "bone_slot_5.svg"),
    ], 1f, WholeTooth: true) { FrameAt = BoardAt, PiecesTray = false };

    /// <summary>The board's centre on the panel.</summary>
    public static readonly Vector2 BoardAt = LimbPanelArt.BoardAt;

    public const string ProgressFrameName = TrayBonePuzzleBuilder.ProgressFrameName, ProgressBarName = TrayBonePuzzleBuilder.ProgressBarName;

    /// <summary>
    /// The X-ray tool's bone puzzle "BonePuzzlePanel" with its progress bar. The level passes the level's canvas and
    /// engine, the built X-ray tool ("RendgenItem") and its <c>ItemGame</c> class. The tool becomes a drop tool that
    /// opens the panel on its spot; the close button closes it at any time.
    /// </summary>
    public static SceneObject BonePuzzle<TGame>(SceneObject canvas, GameEngine engine, TreatmentTool xRayTool)
        where TGame : PanelGameEnd, new()
    {
        var panel = TrayBonePuzzleBuilder.WithProgressBar<BonePuzzleManager, BonePartScript, TGame>(canvas, engine, xRayTool, Look, Fingers);
        var manager = panel.GetComponent<BonePuzzleManager>()!;
        manager.closesAtAnyTime = true;
        // The button is not held back while a win is booked: closing books it at once.
        manager.closeButton = null;
        return panel;
    }
}
