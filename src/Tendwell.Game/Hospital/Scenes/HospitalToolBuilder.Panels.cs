using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Hospital;

public static partial class HospitalToolBuilder
{
    /// <summary>The X-ray tool: dropped on the broken arm it opens the bone puzzle, with the X-ray plate above the board.</summary>
    public static SceneObject XRay(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = Plain(ctx, toolEntry);
        var panel = HospitalPuzzlePanels.BonePuzzle<ItemGame>(ctx.Canvas, ctx.Engine, Hold(tool));
        LauncherToolBuilder.XRayFilm<Rendgen>(panel, ctx.Engine, "art/Hospital/Panels/xray_bones.svg");
        return tool;
    }

    /// <summary>
    /// The needle: dropped on an open wound it opens the suture game. Each spot holds its open wound and, hidden
    /// until the game is won there, the sewn one (the game swaps them on its first child).
    /// </summary>
    public static SceneObject Suture(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = Plain(ctx, toolEntry);
        SewingWoundSpots.Add(ctx.Engine, Hold(tool), toolEntry.SpotArt, HospitalLevelTools.SewnWoundArt);
        HospitalPuzzlePanels.Suture<ItemGame>(ctx.Canvas, ctx.Engine, Hold(tool));
        return tool;
    }

    /// <summary>The tongue depressor: dropped on the mouth it opens the mouth bacteria game, whose win finishes it.</summary>
    public static SceneObject MouthBacteria(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = Plain(ctx, toolEntry);
        HospitalPuzzlePanels.MouthBacteria<ItemGame>(ctx.Canvas, ctx.Engine, Hold(tool));
        return tool;
    }

    /// <summary>The potion launcher: a button until its potion is made, then a treatment tool with its own picture and spots.</summary>
    public static SceneObject Potion(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = ToolFactory.Build<HoldItemOverItem, ItemDragScript>(ctx.Engine, toolEntry, ctx.Tray, ctx.Injuries, ctx.ButtonsHolder, HospitalLevelTools.Look);
        var hold = Hold(tool);
        hold.UseHintPanel(HintPanel(ctx), ctx.Engine.Resources.LoadSprite(toolEntry.Art));
        HospitalToolEffects.Working(ctx.Engine, tool, hold);
        hold.soundNeedsToPlayWhenOnTarget = true;
        hold.soundName = "SyrupSound";
        HospitalPuzzlePanels.MagicPotion<ClickItem, ItemGame>(ctx, toolEntry, tool);
        return tool;
    }
}
