using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Hospital;

public static partial class HospitalPuzzlePanels
{
    /// <summary>
    /// The arm on the X-ray screen (the 400 × 480 frame, y up): upper arm, the two forearm bones and the hand, each
    /// put back into the slot drawn for it; the pieces wait in the tray below the screen at two thirds of their size.
    /// </summary>
    public static readonly BonePuzzleBuilder.Layout Arm = new(
    [
        new(new(0f, 123f), new(100, 230), new(-95f, -555f), "bone_piece_1.svg", "bone_slot_1.svg"),
        new(new(-33f, -65f), new(78, 214), new(225f, -555f), "bone_piece_2.svg", "bone_slot_2.svg"),
        new(new(38f, -65f), new(84, 214), new(-225f, -555f), "bone_piece_3.svg", "bone_slot_3.svg"),
        new(new(22f, -194f), new(164, 92), new(95f, -555f), "bone_piece_4.svg", "bone_slot_4.svg"),
    ], 0.66f, WholeTooth: true);

    /// <summary>
    /// The X-ray tool's bone puzzle "BonePuzzlePanel". The level tool passes the level's canvas and engine, the built
    /// X-ray tool, and its <c>ItemGame</c> class (which counts the tool once, with its last spot). The tool becomes a
    /// drop tool that opens the panel on each of its spots; each spot gets a fresh board, and the panel goes with the
    /// tool when the level does not use it.
    /// </summary>
    public static SceneObject BonePuzzle<TGame>(SceneObject canvas, GameEngine engine, TreatmentTool xRayTool)
        where TGame : PanelGameEnd, new() =>
        TrayBonePuzzleBuilder.Build<BonePuzzleManager, BonePartScript, TGame>(canvas, engine, xRayTool, Look, Arm);
}
