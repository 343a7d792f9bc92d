using System.Numerics;
using Dentist;
using Tendwell.Engine;
using Tendwell.Game;

namespace Ear;

/// <summary>Builds the ear tools with the shared tool builder and gives the special ones their rules, pop-up and panel.</summary>
public static class EarToolBuilder
{
    /// <summary>The ear light's look inside takes this long (its zoom's three waits add up to it).</summary>
    public const float EarLightTime = 1.6f;

    public static SceneObject[] BuildAll(DentistToolContext ctx)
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

        foreach (var name in new[] { EarLevelTools.PopupTool, EarLevelTools.PanelTool })
        {
            var t = Tool(name);
            t.justDragToAppropriatePlace = true;
            t.itemAnimatedWhenOverItem = false;
            t.thisItemMakesCharacterSad = false;
        }
        return tools;
    }

    /// <summary>An ear treatment tool: the shared tool builder with the ear's tool classes and look.</summary>
    public static SceneObject Plain(DentistToolContext ctx, DentistLevelTools.Tool spec) =>
        DentistToolFactory.Build<HoldItemOverItem, ItemDragScript>(ctx.Engine, spec, ctx.Tray, ctx.Injuries, ctx.ButtonsHolder, EarLevelTools.Look);

    /// <summary>The X-ray pop-up of "Item14" and the sewing panel of "Item15" (its game comes with the mini-games).</summary>
    public static void Popups(SceneObject canvas, GameEngine engine, MenuManager menu, SceneObject[] tools)
    {
        var xray = Panel(canvas, engine, menu, EarLevelTools.PopupName, "art/Ear/Puzzles/bone_panel.svg");
        var xrayTool = tools[EarLevelTools.IndexOf(EarLevelTools.PopupTool)].GetComponent<HoldItemOverItem>()!;
        xrayTool.opensPopup = true;
        xrayTool.itemPopup = xray;

        var sewing = Panel(canvas, engine, menu, EarLevelTools.PanelName, "art/Ear/Puzzles/suture_panel.svg");
        sewing.AddComponent<ItemGame>(g => g.partOfPhase = true);
        var needle = tools[EarLevelTools.IndexOf(EarLevelTools.PanelTool)].GetComponent<HoldItemOverItem>()!;
        needle.opensPanel = true;
        needle.thisItemOpensMiniGame = true;
        needle.itemPanel = sewing;
    }

    private static SceneObject Panel(SceneObject canvas, GameEngine engine, MenuManager menu, string name, string art)
    {
        var panel = DentistFrameKit.Panel(canvas, name, engine, new Vector2(620, 760));
        var body = panel.Find("AnimationHolder/Body")!;
        body.GetComponent<Image>()!.Sprite = engine.Resources.LoadSprite("art/Ear/Frame/panel.svg");
        SceneKit.Picture(body, "Picture", engine.Resources.LoadSprite(art), new Vector2(0, -20), new Vector2(520, 520));
        DentistFrameKit.Button(body, "CloseButton", engine, "art/Ear/Frame/button_close.svg", new Vector2(270, 340), 110, menu,
            nameof(MenuManager.ClosePopUpMenu), panel);
        panel.SetActive(false);
        return panel;
    }
}
