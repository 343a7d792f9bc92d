using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Dentist;

namespace Tendwell.Game.Treatment;

/// <summary>Builds the tools of the other ways of working: the clock tool, the prerequisite pair and the travelling camera with its sub-tools.</summary>
public static class ModeToolBuilder
{
    public const string SubToolsPanelName = "SubToolsPanel";
    private const string SubToolsTableName = "SubToolsTable";

    private static HoldItemOverItem Treatment(ToolContext ctx, TrayTool toolEntry, out SceneObject tool)
    {
        tool = DentistLevelTools.TreatmentTool(ctx, toolEntry);
        return tool.GetComponent<HoldItemOverItem>()!;
    }

    public static SceneObject ClockTool(ToolContext ctx, TrayTool toolEntry)
    {
        Treatment(ctx, toolEntry, out var tool).needsToShowClockAnimation = true;
        return tool;
    }

    public static SceneObject Numbing(ToolContext ctx, TrayTool toolEntry)
    {
        Treatment(ctx, toolEntry, out var tool).itemDependsOnThisItem = true;
        return tool;
    }

    /// <summary>Works the numbing drops' spots, each only once the drops have finished it; built after the drops.</summary>
    public static SceneObject AfterNumbing(ToolContext ctx, TrayTool toolEntry)
    {
        var hold = Treatment(ctx, toolEntry, out var tool);
        var first = ctx.Tray.Find("Item12")!.GetComponent<HoldItemOverItem>()!;
        hold.itemNeedsToBeDoneBeforeThisOne = true;
        hold.itemThatNeedToBeDone = first;
        first.itemThatDependsOnThisItem = hold;
        return tool;
    }

    /// <summary>The camera glides onto its spot by itself, films, and opens a panel where two small tools clean the tooth it found.</summary>
    /// <summary>What a game's sub-tools panel shows: the board, the big picture the sub-tools clean and the dirt on it.</summary>
    public sealed record SubToolsLook(string Board, string Picture, string Dirt, string Marker, string Check,
        string BrushArt = "art/Tools/03_Animal/04_Brush.svg", string SprayArt = "art/Tools/09_CatDoctor/01_Spray.svg");

    public static readonly SubToolsLook DentistSubTools = new("art/Dentist/panel.svg", PuzzlePanelFrame.Art + "filling_tooth.svg",
        "art/Dentist/spot_dirt.svg", "art/Dentist/spot_marker.svg", PuzzlePanelFrame.Art + "check_mark.svg",
        "art/Tools/01_Dentist/04_ToothBrush.svg", "art/Tools/01_Dentist/02_MouthSpray.svg");

    public static SceneObject TravellingCamera(ToolContext ctx, TrayTool toolEntry)
    {
        Treatment(ctx, toolEntry, out var tool);
        return TravellingCamera<HoldItemOverItem, ItemDragScript>(ctx, tool, DentistSubTools);
    }

    /// <summary>Makes a built tool a travelling camera whose sub-tools are of a game's own classes.</summary>
    public static SceneObject TravellingCamera<THold, TDrag>(ToolContext ctx, SceneObject tool, SubToolsLook look)
        where THold : HoldItemOverItem, new() where TDrag : ItemDragScript, new()
    {
        var hold = tool.GetComponent<HoldItemOverItem>()!;
        hold.opensPopup = hold.goesToAppropriatePositionAndAnimate = true;
        hold.justDragToAppropriatePlace = hold.justOpensPopup = true;
        hold.thisItemMakesCharacterSad = false;
        hold.itemPopup = SubToolsPanel<THold, TDrag>(ctx, tool, look);
        return tool;
    }

    private static SceneObject SubToolsPanel<THold, TDrag>(ToolContext ctx, SceneObject parentTool, SubToolsLook look)
        where THold : HoldItemOverItem, new() where TDrag : ItemDragScript, new()
    {
        var res = ctx.Engine.Resources;
        var panel = ctx.Canvas.AddChild(SubToolsPanelName, ui: true);
        panel.SetActive(false);
        panel.RectTransform!.StretchToParent();
        // Takes the touches meant for the level's buttons under the panel.
        panel.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(0f));
        var (close, _) = PuzzlePanelFrame.CloseButton(panel, ctx.Engine, new Vector2(250, 330), new Vector2(100, 100), null,
            "FinishedHint", new Vector2(-40, -40), new Vector2(60, 60));
        close.OnClick.Bind(() => LevelMenu.ClosePopUpMenu(ctx.Engine, panel));

        // The tools and the tooth are world objects: tools are dragged and touch their spots in the world.
        var table = ctx.Scene.AddRoot(SubToolsTableName);
        table.SetActive(false);
        table.Transform.Position = new Vector3(0, 0.5f, -20f);
        panel.AddComponent<PanelCompanion>(c => c.companion = table);
        var back = SceneKit.Child(table, "Backdrop", new Vector3(0, 0.3f, 0));
        back.Transform.LocalScale = new Vector3(6f, 7f, 1);
        SceneKit.Sprite(back, res.LoadSprite(look.Board), 30);
        // Presses on the panel stop here instead of reaching the tray below it.
        back.AddComponent<BoxCollider2D>(b => b.Size = Vector2.One);
        var tooth = SceneKit.Child(table, "BigTooth", new Vector3(0, 1.2f, 0));
        tooth.Transform.LocalScale = new Vector3(3f, 3.3f, 1);
        SceneKit.Sprite(tooth, res.LoadSprite(look.Picture), 31);
        var done = SceneKit.Child(table, "Button", new Vector3(2.1f, 3.1f, 0));
        var check = SceneKit.Child(done, "Done", Vector3.Zero);
        SceneKit.Sprite(check, res.LoadSprite(look.Check), 34);
        check.SetActive(false);

        var tools = SceneKit.Child(table, "SubTools", Vector3.Zero);
        SubTool<THold, TDrag>(ctx, tools, table, parentTool, look, "SubBrush", look.BrushArt, new Vector3(-1.4f, -1.9f, 0), new Vector3(-0.5f, 1.6f, 0), rub: true);
        SubTool<THold, TDrag>(ctx, tools, table, parentTool, look, "SubSpray", look.SprayArt, new Vector3(1.4f, -1.9f, 0), new Vector3(0.5f, 0.8f, 0), rub: false);
        return panel;
    }

    private static void SubTool<THold, TDrag>(ToolContext ctx, SceneObject tools, SceneObject table, SceneObject parentTool, SubToolsLook look,
        string name, string art, Vector3 home, Vector3 spotAt, bool rub)
        where THold : HoldItemOverItem, new() where TDrag : ItemDragScript, new()
    {
        var res = ctx.Engine.Resources;
        var spot = SceneKit.Child(table, name + "Spot", spotAt);
        spot.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        var dirt = SceneKit.Sprite(spot, res.LoadSprite(look.Dirt), 32);
        spot.AddComponent<CircleCollider2D>(c => { c.Radius = 0.35f; c.IsTrigger = true; });
        var marker = spot.AddChild("Marker");
        SceneKit.Sprite(marker, res.LoadSprite(look.Marker), 33);

        var tool = SceneKit.Child(tools, name, home);
        tool.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1);
        SceneKit.Sprite(tool, res.LoadSprite(art), 35);
        tool.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(1.1f, 1.1f); b.IsTrigger = true; });
        tool.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var anim = tool.AddComponent<Animator>(a => a.Controller = TrayAnimations.Tool(name));
        tool.AddComponent<TDrag>(d => d.draggingSpeed = 20f);
        tool.AddComponent<THold>(h =>
        {
            h.subItem = true;
            h.parentItem = parentTool;
            h.allTargetItems = [spot];
            h.allIndicatorImagesObjectHolders = [marker];
            h.allFadeoutImages = [dirt];
            h.fadeout = true;
            h.rub = rub;
            h.progressTime = 1f;
            h.anim = anim;
            h.animationName = name + "Work";
            h.itemAnimatedWhenOverItem = true;
        });
    }
}
