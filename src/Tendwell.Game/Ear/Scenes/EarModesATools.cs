using System.Numerics;
using Dentist;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// Builders of the ear's pump, ear muffs, light-gated drops and side-tool holder, on the dentist's builders with the
/// ear's classes and look.
/// </summary>
public static class EarModesATools
{
    public const string PumpPlace = "P0", SideToolsName = "SideTools", DryerName = "EarDryerTool", DryingPlaceName = "DryingPlace";

    /// <summary>The tray tools the ear muffs wait for: the shower and the cotton stick.</summary>
    public static readonly string[] MuffsPrerequisites = ["Item1", "Item3"];

    /// <summary>The pump's spot beside the lobe, the muffs' place over the ear and the canal, in the ear picture's units.</summary>
    private static readonly Vector2 PumpAt = new(0.75f, -1.2f);
    public static readonly Vector3 MuffsPlaceAt = new(0.25f, 0.25f, 0), CanalAt = new(-0.35f, -0.1f, 0);
    /// <summary>The light's rest, off the ear to the right: the canal is dark until it is brought over.</summary>
    public static readonly Vector3 OverlayRest = new(1.9f, -0.1f, -1f);
    /// <summary>Large enough that the dark covers the whole screen wherever the light is over the ear.</summary>
    private const float OverlayScale = 0.31f;

    private static readonly ToolFactory.Look PumpLook = EarLevelTools.Look with
    {
        SpotPlaces = new Dictionary<string, Vector2>(EarLevelTools.SpotPlaces) { [PumpPlace] = PumpAt },
    };

    /// <summary>The pump: its cuff on the lobe, pumped four times while its read-out beside the patient changes.</summary>
    public static SceneObject Pump(ToolContext ctx, TrayTool toolEntry) =>
        TapToolBuilder.Pump<TapingItem, ItemDragScript, BloodPressureGenerator>(ctx, toolEntry, PumpLook,
            new Vector2(330, -230), new Vector2(0f, 1f), "art/Ear/Frame/panel.svg");

    /// <summary>Soft ear muffs dropped over the ear once the shower and the cotton stick are done; the patient then wears them.</summary>
    public static SceneObject Muffs(ToolContext ctx, TrayTool toolEntry) =>
        DressingLightToolBuilder.Dressing<HoldItemOverItem, ItemDragScript, DressingItem>(ctx, toolEntry, EarLevelTools.Look, MuffsPrerequisites, MuffsPlaceAt);

    /// <summary>Drops for a spot deep in the canal, reached only under the dragged light.</summary>
    public static SceneObject DeepDrops(ToolContext ctx, TrayTool toolEntry) =>
        DressingLightToolBuilder.LightGated<HoldItemOverItem, ItemDragScript, ThroatObject, BlacknesDragScript>(ctx, toolEntry, EarLevelTools.Look, CanalAt, OverlayRest, OverlayScale);

    /// <summary>
    /// The side tools beside the tray: the dryer, which blows the wet ear dry. It counts nothing, so every level can
    /// offer it; while it works the tray hides.
    /// </summary>
    public static SceneObject SideTools(ToolContext ctx)
    {
        var holder = SceneKit.Child(ctx.ItemsHolder, SideToolsName, new Vector3(0, 0.85f, 0));
        holder.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        // Its picture stays inside the game area: its air lines reach to its right edge.
        var dryer = SideToolBuilder.Tool<SideTool, ItemDragScript>(ctx, holder, DryerName, "art/Tools/03_Animal/05_Dryer.svg", new Vector3(284, -330, 0), "BlanketSound");
        var side = dryer.GetComponent<SideTool>()!;
        side.target = SideToolBuilder.BlowPlace(ctx, ctx.Injuries, DryingPlaceName, MuffsPlaceAt, new Vector2(1.6f, 2.2f));
        side.playTargetAnimation = true;
        side.puffs = EarToolEffects.Puffs(ctx.Engine, dryer);
        return holder;
    }
}
