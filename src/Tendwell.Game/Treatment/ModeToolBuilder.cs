using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Tendwell.Game.Treatment;

/// <summary>Builds the travelling camera with its sub-tools, with a game's own classes and look.</summary>
public static class ModeToolBuilder
{
    public const string SubToolsPanelName = "SubToolsPanel";

    /// <summary>What a game's sub-tools panel shows: the board, the big picture the sub-tools clean and the dirt on it.</summary>
    public sealed record SubToolsLook(string Board, string Picture, string Dirt, string Marker, string Check, string BrushArt, string SprayArt);

    /// <summary>Makes a built tool a travelling camera whose sub-tools are of a game's own classes.</summary>
    public static SceneObject TravellingCamera<THold, TDrag>(ToolContext ctx, SceneObject tool, SubToolsLook look)
        where THold : TreatmentTool, new() where TDrag : ToolDrag, new()
    {
        var hold = tool.GetComponent<TreatmentTool>()!;
        hold.opensPopup = hold.goesToAppropriatePositionAndAnimate = true;
        hold.justDragToAppropriatePlace = hold.justOpensPopup = true;
        hold.thisItemMakesCharacterSad = false;
        hold.itemPopup = SubToolsPanel<THold, TDrag>(ctx, tool, look);
        return tool;
    }

    private static SceneObject SubToolsPanel<THold, TDrag>(ToolContext ctx, SceneObject parentTool, SubToolsLook look)
        where THold : TreatmentTool, new() where TDrag : ToolDrag, new()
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
        PuzzlePanelFrame.DoneButton(panel, ctx.Engine, new Vector2(160, 330), look.Check);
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
        where THold : TreatmentTool, new() where TDrag : ToolDrag, new() =>
        SubTool<THold, TDrag>(ctx, tools, spots, parentTool, name, art, home, rub, look.Marker, [new SubSpot(look.Dirt, spotAt, new Vector2(60, 60))]);

    /// <summary>A sub-tool's spot in its panel: the picture it clears, where, its size, its scale and its touch radius.</summary>
    public sealed record SubSpot(string Art, Vector2 At, Vector2 Size, float Scale = 0.9f, float Radius = 35f);

    /// <summary>A sub-tool of a panel, dragged in the panel's space onto its spots, whose pictures fade as it works; it finishes a spot of the tool that opened the panel.</summary>
    public static THold SubTool<THold, TDrag>(ToolContext ctx, SceneObject tools, SceneObject spotsHolder, SceneObject parentTool,
        string name, string art, Vector2 home, bool rub, string markerArt, IReadOnlyList<SubSpot> spotList)
        where THold : TreatmentTool, new() where TDrag : ToolDrag, new()
    {
        var res = ctx.Engine.Resources;
        var spots = new List<SceneObject>();
        var markers = new List<SceneObject>();
        var pictures = new List<IPaintable>();
        for (var k = 0; k < spotList.Count; k++)
        {
            var s = spotList[k];
            var spot = SceneKit.Place(spotsHolder.AddChild(spotList.Count == 1 ? name + "Spot" : $"{name}Spot{k + 1}"), s.At, s.Size);
            spot.Transform.LocalScale = new Vector3(s.Scale, s.Scale, 1);
            pictures.Add(spot.AddComponent<Image>(i => { i.Sprite = res.LoadSprite(s.Art); i.RaycastTarget = false; }));
            spot.AddComponent<CircleCollider2D>(c => { c.Radius = s.Radius; c.IsTrigger = true; });
            markers.Add(SceneKit.Picture(spot, "Marker", res.LoadSprite(markerArt), Vector2.Zero, s.Size * 1.5f).SceneObject);
            spots.Add(spot);
        }

        var tool = SceneKit.Place(tools.AddChild(name), home, new Vector2(100, 100));
        tool.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1);
        tool.AddComponent<Image>(i => { i.Sprite = res.LoadSprite(art); i.RaycastTarget = false; });
        tool.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(110, 110); b.IsTrigger = true; });
        tool.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var anim = tool.AddComponent<Animator>(a => a.Controller = TrayAnimations.Tool(name));
        tool.AddComponent<TDrag>(d => d.draggingSpeed = 20f);
        return tool.AddComponent<THold>(h =>
        {
            h.subItem = true;
            h.parentItem = parentTool;
            h.allTargetItems = spots;
            h.targetItemsCountMin = h.targetItemsCountMax = spots.Count;
            h.allIndicatorImagesObjectHolders = markers;
            h.allFadeoutImages = pictures;
            h.fadeout = true;
            h.rub = rub;
            h.progressTime = 1f;
            h.anim = anim;
            h.animationName = name + "Work";
            h.itemAnimatedWhenOverItem = true;
        });
    }
}
