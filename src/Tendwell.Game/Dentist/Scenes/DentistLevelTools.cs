using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The level's tool list (indices of the level files) and where each tool's candidate spots sit in the mouth.</summary>
public static partial class DentistLevelTools
{
    /// <summary>Spot places in the patient's unzoomed space: upper teeth U0..U5, lower teeth L0..L5, gums GU0..2, GL0..2.</summary>
    public static readonly IReadOnlyDictionary<string, Vector2> SpotPlaces = BuildPlaces();

    /// <summary>How the dentist's tools look and where their spots sit (after the places it reads).</summary>
    public static readonly ToolFactory.Look Look = new(SpotPlaces, 0.5f, "art/Dentist/done_mark.svg", "art/Dentist/spot_marker.svg");

    /// <summary>Neighbouring teeth are 0.24 apart: two spots closer than this sit on one tooth.</summary>
    public const float SpotsApart = 0.15f;

    /// <summary>Where a spot on a taken place may move: a tooth to another tooth, a gum to another gum.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<Vector2>> SpotGroups =
    [
        SpotPlaces.Where(p => p.Key[0] != 'G').Select(p => p.Value).ToList(),
        SpotPlaces.Where(p => p.Key[0] == 'G').Select(p => p.Value).ToList(),
    ];

    private static Dictionary<string, Vector2> BuildPlaces()
    {
        var d = new Dictionary<string, Vector2>();
        float[] teethX = [-0.62f, -0.36f, -0.11f, 0.13f, 0.38f, 0.63f];
        for (var i = 0; i < 6; i++)
        {
            d[$"U{i}"] = new(teethX[i], -0.22f);
            d[$"L{i}"] = new(teethX[i] * 0.95f, -0.57f);
        }
        float[] gumX = [-0.5f, 0f, 0.5f];
        for (var i = 0; i < 3; i++)
        {
            d[$"GU{i}"] = new(gumX[i], -0.05f);
            d[$"GL{i}"] = new(gumX[i], -0.8f);
        }
        return d;
    }

    /// <summary>Index 3 is the rotten-tooth tool "Item20"; no shipped level uses it until its tooth pop-ups exist.</summary>
    /// <summary>Every tool in the level files' index order: the treatment tools, then each other kind's group.</summary>
    public static readonly TrayTool[] All = [.. Core, .. PanelTools, .. ModeTools, .. TapTools, .. LauncherTools, .. PopupTools];

    /// <summary>A dentist treatment tool: the kit's tool builder with the dentist's tool classes and look.</summary>
    public static SceneObject TreatmentTool(ToolContext ctx, TrayTool toolEntry) =>
        ToolFactory.Build<HoldItemOverItem, ItemDragScript>(ctx.Engine, toolEntry, ctx.Tray, ctx.Injuries, ctx.ButtonsHolder, Look);

    /// <summary>The index of a tool by its object name, for level files and tests.</summary>
    public static int IndexOf(string name) => Array.FindIndex(All, t => t.Name == name);

    private static TrayTool[] Core =>
    [
        new("Item01", "art/Tools/01_Dentist/04_ToothBrush.svg", ToolUse.Rub, "art/Dentist/spot_dirt.svg", ["U0", "U3", "L1"], 2, 4),
        new("Item02", "art/Tools/01_Dentist/02_MouthSpray.svg", ToolUse.Hold, "art/Dentist/spot_plaque.svg", ["U1", "L3", "L5"], 2, 2),
        new("Item03", "art/Tools/01_Dentist/03_ToothBend.svg", ToolUse.Hold, "art/Dentist/spot_plaque.svg", ["U4", "L0"], 1, 3, Fade: false, Scale: true),
        new("Item20", "art/Tools/01_Dentist/06_ToothForcept.svg", ToolUse.Hold, "art/Dentist/spot_caries.svg", [], 0, 0) { Builder = DentistToolBuilders.Clamp },
        new("Item04", "art/Tools/01_Dentist/05_ToothDrill.svg", ToolUse.Hold, "art/Dentist/spot_caries.svg", ["U2", "U5", "L4"], 1, 3),
        new("Item05", "art/Dentist/tool_gumgel.svg", ToolUse.TimedDrop, "art/Dentist/spot_gum.svg", ["GU0", "GL1"], 1, 3),
        new("Item06", "art/Tools/01_Dentist/01_MouthMirror.svg", ToolUse.Hold, "art/Dentist/spot_dirt.svg", ["L2"], 1, 1, ProgressTime: 0.6f),
        new("Item07", "art/Tools/01_Dentist/07_ToothRemover.svg", ToolUse.Hold, "art/Dentist/spot_dirt.svg", ["GU1", "GL0"], 1, 2),
        new("Item08", "art/Dentist/tool_cotton.svg", ToolUse.TimedDrop, "art/Dentist/spot_gum.svg", ["GU2", "GL2"], 1, 2),
    ];
}
