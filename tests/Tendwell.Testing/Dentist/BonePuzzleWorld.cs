using Dentist;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>
/// The level with the X-ray puzzle's panel on its canvas and the first tool of phase 1 made into the X-ray tool
/// (one spot, opening the panel when dropped there), as the level will author it.
/// </summary>
internal sealed class BonePuzzleWorld
{
    public const string PanelPath = "Canvas/" + BonePuzzlePanel.Name;

    public BonePuzzleWorld(int patient = 0)
    {
        World = new DentistLevelWorld().Start(patient);
        World.OpenMouth();
        Panel = BonePuzzlePanel.Build(World.Engine.Find("Canvas")!, World.Engine);
        Manager = Panel.GetComponent<BonePuzzleManager>()!;
        XRay = World.PhaseTools(0).First();
        MakeXRayTool(XRay, Panel);
        Manager.rendgenItem = XRay;
    }

    public DentistLevelWorld World { get; }
    public PlayDriver Play => World.Play;
    public LevelManager Level => World.Level;
    public SceneObject Panel { get; }
    public BonePuzzleManager Manager { get; }
    public TreatmentTool XRay { get; }

    public static string PiecePath(int k) => $"{PanelPath}/XRayFrame/BonePiece{k + 1}";
    public static string SlotPath(int k) => $"{PanelPath}/XRayFrame/BoneSlot{k + 1}";

    public BonePartScript Piece(int k) => Manager.boneParts[k].GetComponent<BonePartScript>()!;

    private static void MakeXRayTool(TreatmentTool tool, SceneObject panel)
    {
        Keep(tool.targetItems); Keep(tool.itemsDone); Keep(tool.progressTimeByItem); Keep(tool.indicatorImagesObjects); Keep(tool.fadeoutImages);
        tool.rub = tool.needsWaitTime = tool.itemAnimatedWhenOverItem = tool.fadeout = tool.scale = false;
        tool.justDragToAppropriatePlace = tool.justOpensPopup = tool.opensPanel = true;
        tool.itemPanel = panel;
    }

    private static void Keep<T>(List<T> list) { if (list.Count > 1) list.RemoveRange(1, list.Count - 1); }

    /// <summary>The child drops the X-ray tool on its spot; the panel opens.</summary>
    public void OpenWithTool()
    {
        Play.Drag(DentistLevelWorld.ToolPath(XRay.SceneObject), DentistLevelWorld.SpotPath(XRay.targetItems[0]), 0.1f);
        Play.RunUntil(() => Panel.ActiveInHierarchy, 1f, "the puzzle panel opens");
        Play.Advance(0.5f);
    }

    public void DropPiece(int piece, int slot)
    {
        Play.Drag(PiecePath(piece), SlotPath(slot), 0.3f);
        Play.Advance(0.4f);
    }

    public void SolvePuzzle()
    {
        for (var k = 0; k < Manager.boneParts.Length; k++)
            if (!Piece(k).boneMatched) DropPiece(k, k);
    }

    /// <summary>Every tray tool of the phase on screen can be dragged again.</summary>
    public bool TrayDraggable() =>
        World.PhaseTools(Level.currentPhase).All(t => t.GetComponent<ToolDrag>()!.Enabled);
}
