using System.Numerics;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist's mini-game launchers, dressing and light tools, built on the shared builders with the dentist's classes and look.</summary>
public static class DentistLauncherTools
{
    /// <summary>The tray tools the dressing tool waits for, by object name.</summary>
    public static readonly string[] DressingPrerequisites = ["Item01", "Item02"];

    private static readonly Vector3 DressingPlaceAt = new(0, -1.5f, 0), ThroatAt = new(0, -0.4f, 0);
    /// <summary>The overlay's rest, beside the mouth: the throat is dark until the light is brought over it.</summary>
    public static readonly Vector3 OverlayRest = new(1.4f, -0.4f, -1f);

    /// <summary>A tray tool that opens the potion panel; once the potion is made it is a treatment tool with its own picture.</summary>
    public static Tendwell.Engine.SceneObject PotionLauncher(ToolContext ctx, TrayTool toolEntry) =>
        LauncherToolBuilder.PotionLauncher<ClickItem>(ctx, toolEntry, DentistLevelTools.TreatmentTool(ctx, toolEntry),
            MagicPotionPanel.Build(ctx.Canvas, ctx.Engine), LauncherToolBuilder.Art);

    /// <summary>A treatment tool with one spot whose drop opens the bone puzzle; the puzzle's win counts and finishes the spot.</summary>
    public static Tendwell.Engine.SceneObject XRay(ToolContext ctx, TrayTool toolEntry) =>
        LauncherToolBuilder.XRay<Rendgen>(ctx, DentistLevelTools.TreatmentTool(ctx, toolEntry), BonePuzzlePanel.Build(ctx.Canvas, ctx.Engine),
            LauncherToolBuilder.Art + "xray_bones.svg");

    public static Tendwell.Engine.SceneObject Dressing(ToolContext ctx, TrayTool toolEntry) =>
        DressingLightToolBuilder.Dressing<HoldItemOverItem, ItemDragScript, DressingItem>(ctx, toolEntry, DentistLevelTools.Look, DressingPrerequisites, DressingPlaceAt);

    /// <summary>A treatment tool whose one spot is in the throat and can be reached only under the dragged light.</summary>
    public static Tendwell.Engine.SceneObject LightGated(ToolContext ctx, TrayTool toolEntry) =>
        DressingLightToolBuilder.LightGated<HoldItemOverItem, ItemDragScript, ThroatObject, BlacknesDragScript>(ctx, toolEntry, DentistLevelTools.Look, ThroatAt, OverlayRest);
}
