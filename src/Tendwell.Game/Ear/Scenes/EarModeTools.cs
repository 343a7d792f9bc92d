using System.Numerics;
using Dentist;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// Builds the ear's tools of the other ways of working with the dentist's builders and the ear's classes: the clock
/// tool, the travelling camera with its sub-tools and the colouring tool.
/// </summary>
public static class EarModeTools
{
    public const string PaintPlaceArt = "art/Ear/Level/paint_stud.svg";

    /// <summary>Where the colour pen paints: studs on the ear's rim and lobe.</summary>
    public static readonly string[] PaintPlaces = ["T1", "R0", "R1", "L0"];

    // An ear doctor's cotton stick and spray clean what the camera found.
    public static readonly ModeToolBuilder.SubToolsLook SubToolsLook = new("art/Ear/Frame/panel.svg", "art/Ear/Level/ear_big.svg",
        "art/Ear/Level/spot_dirt.svg", "art/Ear/Level/spot_ring.svg", "art/Ear/Frame/check_mark.svg",
        BrushArt: "art/Tools/04_Ear/07_CottonStick.svg", SprayArt: "art/Ear/Level/tool_spray.svg");

    /// <summary>The level's clock, shown while a clock tool's spot finishes (the dentist's "ClockHolder").</summary>
    public static SceneObject ClockHolder(SceneObject canvas, GameEngine engine)
    {
        var clock = SceneKit.Place(canvas.AddChild("ClockHolder"), new Vector2(-120, -300), new Vector2(180, 180), new Vector2(1f, 1f));
        SceneKit.Picture(clock, "SmallClock", engine.Resources.LoadSprite("art/Tools/10_Foot/08_Watch.svg"), Vector2.Zero, new Vector2(180, 180))
            .SceneObject.AddComponent<Animator>(a => a.Controller = TrayAnimations.SmallClock());
        clock.SetActive(false);
        return clock;
    }

    public static SceneObject ClockTool(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = EarToolBuilder.Plain(ctx, toolEntry);
        tool.GetComponent<HoldItemOverItem>()!.needsToShowClockAnimation = true;
        return tool;
    }

    public static SceneObject TravellingCamera(ToolContext ctx, TrayTool toolEntry) =>
        ModeToolBuilder.TravellingCamera<HoldItemOverItem, ItemDragScript>(ctx, EarToolBuilder.Plain(ctx, toolEntry), SubToolsLook);

    /// <summary>A paint pen: a short tap opens its pop-up of colours, a drag paints the ear's studs the chosen colour.</summary>
    public static SceneObject ColorTool(ToolContext ctx, TrayTool toolEntry)
    {
        static ToolPopupPanels.Choice Choice(string hex) => new("Color", null, Color.FromHex(hex));
        return PopupToolBuilder.ColorTool<StickerTool, ItemDragScript, PopupItem>(ctx, toolEntry, Studs(ctx),
            [Choice("#ef5350"), Choice("#ffca28"), Choice("#66bb6a"), Choice("#4fc3f7"), Choice("#9575cd")]);
    }

    /// <summary>White studs tagged "Tooth": the colouring tool paints what carries that tag.</summary>
    private static List<SceneObject> Studs(ToolContext ctx)
    {
        var sprite = ctx.Engine.Resources.LoadSprite(PaintPlaceArt);
        var studs = new List<SceneObject>();
        foreach (var at in PaintPlaces)
        {
            var stud = SceneKit.Child(ctx.Injuries, $"PaintStud{at}", new Vector3(EarLevelTools.SpotPlaces[at] * 1.12f, 0));
            stud.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
            stud.Tag = DecoratingTool.ToothTag;
            SceneKit.Sprite(stud, sprite, 5);
            stud.AddComponent<CircleCollider2D>(c => { c.Radius = 0.9f; c.IsTrigger = true; });
            studs.Add(stud);
        }
        return studs;
    }
}
