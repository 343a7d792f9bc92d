using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>
/// Builds the hand's tools on the kit's builders with the hand's classes: every tool with its rest and working
/// pictures, what it gives off, its sound on a spot and the level's hint panel; every spot turned and sized as the
/// art's anchor says, with its treated look under it where it has one.
/// </summary>
public static partial class HandToolBuilder
{
    private static readonly Vector3 Tip = new(-0.3f, -0.3f, 0);

    public static LimbTool Hold(SceneObject tool) => tool.GetComponent<LimbTool>()!;

    /// <summary>A hold, rub or timed tool with the hand's classes, dressed for work; a timed one shows the small clock.</summary>
    public static SceneObject Plain(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = ToolFactory.Build<HoldItemOverItem, ItemDragScript>(ctx.Engine, toolEntry, ctx.Tray, ctx.Injuries, ctx.ButtonsHolder, HandLevelTools.Look);
        var hold = Hold(tool);
        var res = ctx.Engine.Resources;
        var work = HandLevelTools.Work[toolEntry.Name];
        ToolDress.Pictures(ctx.Engine, tool, hold, toolEntry.Art, work.Art, work.Sound);
        ToolEffects.Working(ctx.Engine, tool, hold, work.Effect, Tip);
        ToolEffects.Finished(ctx.Engine, hold, HandLevelArt.Sparkle);
        hold.UseHintPanel(HintPanel(ctx), res.LoadSprite(toolEntry.Art));
        // A timed use (the ice pack on the bite) ends under the small clock.
        hold.needsToShowClockAnimation = hold.needsWaitTime;
        for (var k = 0; k < hold.allTargetItems.Count; k++)
        {
            var spot = hold.allTargetItems[k];
            var a = HandLevelTools.Anchors[toolEntry.Spots[k]];
            spot.Transform.LocalEulerAngles = new Vector3(0, 0, -a.Turn);
            spot.Transform.LocalScale = new Vector3(a.Scale, a.Scale, 1);
            if (HealedArt(toolEntry.Name, k) is { } healed) SceneKit.Sprite(SceneKit.Child(spot, "Healed", Vector3.Zero), res.LoadSprite(healed), 2);
        }
        return tool;
    }

    private static string? HealedArt(string tool, int k) =>
        tool == "Item2" ? $"{HandLevelArt.Injuries}cut_cream_{k + 1}.svg" : HandLevelTools.Healed.GetValueOrDefault(tool);

    /// <summary>"TapToolHint": the hint panel above the tray while a tool is held.</summary>
    public static SceneObject HintPanel(ToolContext ctx) => LimbToolBuilder.HintPanel(ctx, HandLevelArt.Frame, HandLevelArt.Sparkle, HandLevelArt.DoneMark);

    /// <summary>The bandage: dropped on the sore wrist it wraps it.</summary>
    public static SceneObject Bandage(ToolContext ctx, TrayTool toolEntry) =>
        LimbToolBuilder.Wraps<TargetItem>(ctx.Engine, LimbToolBuilder.Drop(Plain(ctx, toolEntry)), HandLevelArt.Injuries + "bandage_wrist.svg").SceneObject;

    /// <summary>The tweezers pull each thorn the magnifier has found (paired once both are built).</summary>
    public static SceneObject Tweezers(ToolContext ctx, TrayTool toolEntry) => Plain(ctx, toolEntry);
}
