using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Dentist;

namespace Tendwell.Game.Treatment;

/// <summary>Builds the travelling camera with its sub-tools, with a game's own classes and look.</summary>
public static class ModeToolBuilder
{
    public const string SubToolsPanelName = "SubToolsPanel";

    /// <summary>What a game's sub-tools panel shows: the board, the big picture the sub-tools clean and the dirt on it.</summary>
    public sealed record SubToolsLook(string Board, string Picture, string Dirt, string Marker, string Check,
        string BrushArt = "art/Tools/03_Animal/04_Brush.svg", string SprayArt = "art/Tools/09_CatDoctor/01_Spray.svg");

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

        // Canvas units from the canvas's centre; the sub-tools are dragged and meet their spots in the panel's space.
        SceneKit.Picture(panel, "Backdrop", res.LoadSprite(look.Board), new Vector2(0, 80), new Vector2(600, 700));
        SceneKit.Picture(panel, "BigTooth", res.LoadSprite(look.Picture), new Vector2(0, 170), new Vector2(300, 330));
        // Beside the close button, not under it.
        var done = SceneKit.Place(panel.AddChild("Button"), new Vector2(160, 330), new Vector2(80, 80));
        SceneKit.Picture(done, "Done", res.LoadSprite(look.Check), Vector2.Zero, new Vector2(80, 80)).SceneObject.SetActive(false);
        var (close, _) = PuzzlePanelFrame.CloseButton(panel, ctx.Engine, new Vector2(250, 330), new Vector2(100, 100), null,
            "FinishedHint", new Vector2(-40, -40), new Vector2(60, 60));
        close.OnClick.Bind(() => LevelMenu.ClosePopUpMenu(ctx.Engine, panel));

        // A spot touched comes last among the spots, still under the tools.
        var spots = SceneKit.Place(panel.AddChild("Spots"), Vector2.Zero, Vector2.Zero);
        var tools = SceneKit.Place(panel.AddChild("SubTools"), Vector2.Zero, Vector2.Zero);
        SubTool<THold, TDrag>(ctx, tools, spots, parentTool, look, "SubBrush", look.BrushArt, new Vector2(-140, -140), new Vector2(-50, 210), rub: true);
        SubTool<THold, TDrag>(ctx, tools, spots, parentTool, look, "SubSpray", look.SprayArt, new Vector2(140, -140), new Vector2(50, 130), rub: false);
        return panel;
    }

    private static void SubTool<THold, TDrag>(ToolContext ctx, SceneObject tools, SceneObject spots, SceneObject parentTool, SubToolsLook look,
        string name, string art, Vector2 home, Vector2 spotAt, bool rub)
        where THold : HoldItemOverItem, new() where TDrag : ItemDragScript, new()
    {
        var res = ctx.Engine.Resources;
        var spot = SceneKit.Place(spots.AddChild(name + "Spot"), spotAt, new Vector2(60, 60));
        spot.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        var dirt = spot.AddComponent<Image>(i => { i.Sprite = res.LoadSprite(look.Dirt); i.RaycastTarget = false; });
        spot.AddComponent<CircleCollider2D>(c => { c.Radius = 35f; c.IsTrigger = true; });
        var marker = SceneKit.Picture(spot, "Marker", res.LoadSprite(look.Marker), Vector2.Zero, new Vector2(90, 90)).SceneObject;

        var tool = SceneKit.Place(tools.AddChild(name), home, new Vector2(100, 100));
        tool.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1);
        tool.AddComponent<Image>(i => { i.Sprite = res.LoadSprite(art); i.RaycastTarget = false; });
        tool.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(110, 110); b.IsTrigger = true; });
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
