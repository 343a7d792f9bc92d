using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>
/// Builds the foot level's two panel games on the level's canvas, switched off, as the hand's with the foot's
/// pictures, bones and classes. The level passes its canvas and engine, the built opening tool and its
/// <c>ItemGame</c> class.
/// </summary>
public static class FootPuzzlePanels
{
    public static readonly PuzzleArt Look = LimbPanelArt.LookOf("Foot");

    /// <summary>The foot on the X-ray board: the five toe bones, waiting at full size in the panel's margins.</summary>
    public static readonly BonePuzzleBuilder.Layout Toes = new(
    [
        new(new(-70.5f, 118.5f), new(43, 107), new(-235f, 150f), "bone_piece_1.svg", "bone_slot_1.svg"),
        new(new(-20f, 135f), new(32, 98), new(235f, 120f), "bone_piece_2.svg", "bone_slot_2.svg"),
        new(new(18f, 131.5f), new(28, 93), new(-235f, 10f), "bone_piece_3.svg", "bone_slot_3.svg"),
        new(new(51f, 120f), new(30, 86), new(235f, -30f), "bone_piece_4.svg", "bone_slot_4.svg"),
        new(new(78.5f, 102.5f), new(31, 77), new(-235f, -130f), "bone_piece_5.svg", "bone_slot_5.svg"),
    ], 1f, WholeTooth: true) { FrameAt = LimbPanelArt.BoardAt, PiecesTray = false };

    /// <summary>
    /// The X-ray tool's bone puzzle "BonePuzzlePanel" with its progress bar. The puzzle has no close operation of its
    /// own: the panel's close button asks the canvas's menu, and waits while a win is being booked.
    /// </summary>
    public static SceneObject BonePuzzle<TGame>(SceneObject canvas, GameEngine engine, TreatmentTool xRayTool)
        where TGame : PanelGameEnd, new() =>
        TrayBonePuzzleBuilder.WithProgressBar<BonePuzzleManager, BonePartScript, TGame>(canvas, engine, xRayTool, Look, Toes);

    /// <summary>The needle tool's sewing game "SuturePanel"; its wound leans on the first two spots.</summary>
    public static SceneObject Sewing<TGame>(SceneObject canvas, GameEngine engine, TreatmentTool needleTool)
        where TGame : PanelGameEnd, new() =>
        SutureBuilder.WithoutFinishedHint<TGame, NeedleControls, NeedleScript>(canvas, engine, needleTool, LimbPanelArt.SewingLookOf(Look));
}
