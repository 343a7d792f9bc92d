using System.Numerics;
using Dentist;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Hospital;

public static partial class HospitalPuzzlePanels
{
    /// <summary>
    /// The arm on the X-ray screen (the 400 × 480 frame, y up): upper arm, the two forearm bones and the hand, each
    /// put back into the slot drawn for it; the pieces wait in the tray below the screen at two thirds of their size.
    /// </summary>
    public static readonly BonePuzzlePanel.Layout Arm = new(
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
        BonePuzzle<BonePuzzleManager, BonePartScript, TGame>(canvas, engine, xRayTool, Look, Arm);

    /// <summary>The same puzzle with a game's own manager, piece and mini-game end classes, pictures and pieces.</summary>
    public static SceneObject BonePuzzle<TManager, TPart, TGame>(SceneObject canvas, GameEngine engine, TreatmentTool xRayTool,
        Tendwell.Game.Treatment.PuzzleArt look, BonePuzzlePanel.Layout layout)
        where TManager : BonePuzzleManager, new() where TPart : BonePartScript, new() where TGame : PanelGameEnd, new()
    {
        var panel = BonePuzzlePanel.Build<TManager, TPart, TGame>(canvas, engine, look, layout);
        panel.AddComponent<PuzzlePanelMenu>();
        var manager = panel.GetComponent<BonePuzzleManager>()!;
        var frame = panel.Find("XRayFrame")!;
        foreach (var piece in manager.boneParts) piece.GetComponent<BonePartScript>()!.restScale = layout.RestScale;
        manager.slotAnimators = frame.Children.Where(c => c.GetComponent<BonePartScript>() is { part: false })
            .Select(c => c.GetComponent<Animator>()!).ToArray();
        AttachBonePuzzle(panel, xRayTool);
        return panel;
    }

    /// <summary>Makes a tool the X-ray tool of a built bone puzzle: its drop on a spot opens the panel, whose win finishes the spot.</summary>
    public static void AttachBonePuzzle(SceneObject panel, TreatmentTool tool)
    {
        tool.rub = tool.needsWaitTime = tool.itemAnimatedWhenOverItem = tool.fadeout = tool.scale = false;
        tool.justDragToAppropriatePlace = tool.justOpensPopup = tool.opensPanel = true;
        // A finished spot must not re-run the pop-up step: it has no pop-up and would freeze the tray.
        tool.thisItemOpensMiniGame = true;
        // Without fading, the spot pictures are not the tool's to remove: the set-up would take the spots with them.
        tool.allFadeoutImages = [];
        tool.itemPanel = panel;
        panel.GetComponent<BonePuzzleManager>()!.rendgenItem = tool;
        DestroysWith(tool, panel);
    }

    private static void DestroysWith(TreatmentTool tool, params SceneObject[] parts)
    {
        var d = tool.GetComponent<DestroysWithTool>() ?? tool.SceneObject.AddComponent<DestroysWithTool>();
        d.parts.AddRange(parts.Where(p => !d.parts.Contains(p)));
    }
}
