using System.Numerics;
using Dentist;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>Builds the ear tools with the shared tool builder and gives the special ones their rules, pop-up and panel.</summary>
public static class EarToolBuilder
{
    /// <summary>The ear light's look inside takes this long (its zoom's three waits add up to it).</summary>
    public const float EarLightTime = 1.6f;

    public static SceneObject[] BuildAll(ToolContext ctx)
    {
        var tools = EarLevelTools.All.Select(t => t.Builder is { } build ? build(ctx, t) : Plain(ctx, t)).ToArray();
        var hold = tools.Select(t => t.GetComponent<HoldItemOverItem>()!).ToArray();
        HoldItemOverItem Tool(string name) => hold[EarLevelTools.IndexOf(name)];

        Tool(HoldItemOverItem.EarZoomTool).waitTime = EarLightTime;

        var pre = Tool(EarLevelTools.Prerequisite);
        var dep = Tool(EarLevelTools.Dependent);
        pre.itemDependsOnThisItem = true;
        pre.itemThatDependsOnThisItem = dep;
        dep.itemNeedsToBeDoneBeforeThisOne = true;
        dep.itemThatNeedToBeDone = pre;
        // The wound lies under the splinter: it shows once the splinter is out.
        foreach (var spot in dep.allTargetItems) spot.GetComponent<SpriteRenderer>()!.SortingOrder = 2;
        // A covered wound shows its plaster.
        ((HoldItemOverItem)dep).treatedSprite = ctx.Engine.Resources.LoadSprite(EarLevelTools.PlasterArt);

        EarToolEffects.Add(ctx.Engine, tools);

        foreach (var name in new[] { EarLevelTools.PopupTool, EarLevelTools.PanelTool, EarLevelTools.HearingTool })
        {
            var t = Tool(name);
            t.justDragToAppropriatePlace = true;
            t.itemAnimatedWhenOverItem = false;
            t.thisItemMakesCharacterSad = false;
        }
        return tools;
    }

    /// <summary>An ear treatment tool: the shared tool builder with the ear's tool classes and look.</summary>
    public static SceneObject Plain(ToolContext ctx, TrayTool toolEntry) =>
        ToolFactory.Build<HoldItemOverItem, ItemDragScript>(ctx.Engine, toolEntry, ctx.Tray, ctx.Injuries, ctx.ButtonsHolder, EarLevelTools.Look);

    /// <summary>The X-ray pop-up of "Item14", the sewing panel of "Item15" and the hearing test of "Item16".</summary>
    public static void Popups(ToolContext ctx, MenuManager menu, SceneObject[] tools)
    {
        var (canvas, engine) = (ctx.Canvas, ctx.Engine);
        EarSpecialTools.XrayPopup(ctx, tools[EarLevelTools.IndexOf(EarLevelTools.PopupTool)].GetComponent<HoldItemOverItem>()!);

        var needle = tools[EarLevelTools.IndexOf(EarLevelTools.PanelTool)].GetComponent<HoldItemOverItem>()!;
        OpensMiniGame(needle, NeedlePanel.Build(canvas, engine, menu, needle));
        var headphones = tools[EarLevelTools.IndexOf(EarLevelTools.HearingTool)].GetComponent<HoldItemOverItem>()!;
        OpensMiniGame(headphones, HearingTestPanel.Build(canvas, engine, menu, headphones));
    }

    /// <summary>The tool's spot is finished by the game on its panel, not by dropping the tool on it.</summary>
    private static void OpensMiniGame(HoldItemOverItem tool, SceneObject panel)
    {
        tool.opensPanel = tool.justOpensPopup = tool.thisItemOpensMiniGame = true;
        tool.itemPanel = panel;
    }

    /// <summary>
    /// A pop-up panel with its picture and its close button, switched off. A picture given its own size is framed
    /// already and stands in for the panel's board.
    /// </summary>
    public static SceneObject Panel(SceneObject canvas, GameEngine engine, TrayMenuManager menu, string name, string art, Vector2? pictureSize = null)
    {
        var panel = FrameKit.Panel<Menu>(canvas, name, engine, new Vector2(620, 760));
        var body = panel.Find("AnimationHolder/Body")!;
        var board = body.GetComponent<Image>()!;
        board.Sprite = engine.Resources.LoadSprite("art/Ear/Frame/panel.svg");
        if (pictureSize != null) board.Color = new Color(1f, 1f, 1f, 0f);
        SceneKit.Picture(body, "Picture", engine.Resources.LoadSprite(art), pictureSize != null ? Vector2.Zero : new Vector2(0, -20), pictureSize ?? new Vector2(520, 520));
        FrameKit.Button(body, "CloseButton", engine, "art/Ear/Frame/button_close.svg", pictureSize is { } p ? p / 2 - new Vector2(20, 20) : new Vector2(270, 340), 110, menu,
            nameof(MenuManager.ClosePopUpMenu), panel);
        panel.SetActive(false);
        return panel;
    }
}
