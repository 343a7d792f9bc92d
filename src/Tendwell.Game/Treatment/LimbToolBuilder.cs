using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// What the limb games' tool builders share: the hint panel above the tray, tools that act once dropped, the picture
/// slots a drop or a choice fills, dressings, pairs of tools that wait on each other, and the choice trays of the
/// pop-up tools. Each game's builder names its own classes and pictures.
/// </summary>
public static class LimbToolBuilder
{
    /// <summary>"TapToolHint": the hint panel in a limb game's own pictures, above the tray.</summary>
    public static SceneObject HintPanel(ToolContext ctx, string frame, string sparkle, string doneMark) =>
        ToolDress.HintPanel(ctx, new Vector2(0, 300), new Vector2(330, 121), frame + "hint_panel.svg", sparkle, doneMark);

    /// <summary>A tool that acts once it is dropped on a spot.</summary>
    public static LimbTool Drop(SceneObject tool)
    {
        var hold = tool.GetComponent<LimbTool>()!;
        hold.justDragToAppropriatePlace = true;
        hold.rub = hold.needsWaitTime = hold.itemAnimatedWhenOverItem = hold.thisItemMakesCharacterSad = false;
        return hold;
    }

    /// <summary>A tool whose drop opens its pop-up: the choice finishes the spot, so closing without one leaves it to do.</summary>
    public static LimbTool PopupTool(SceneObject tool)
    {
        var hold = Drop(tool);
        hold.opensPopup = hold.justOpensPopup = true;
        return hold;
    }

    /// <summary>An empty picture on a spot that a drop or a choice fills, above the mark.</summary>
    public static void PictureSlot<TTarget>(SceneObject spot, string name, int order, bool second = false) where TTarget : TargetSpot, new()
    {
        var slot = SceneKit.Child(spot, name, Vector3.Zero).AddComponent<SpriteRenderer>(r => r.SortingOrder = order);
        spot.AddComponent<TTarget>(t => { if (second) t.imageHolderForAnimatedSprite2 = slot; else t.imageHolderForAnimatedSprite = slot; });
    }

    /// <summary>A dropped tool that leaves its dressing on each spot it is dropped on.</summary>
    public static LimbTool Wraps<TTarget>(GameEngine engine, LimbTool hold, string dressing) where TTarget : TargetSpot, new()
    {
        hold.needSpriteSetAndAnimationPlay = true;
        hold.spriteThatNeedsToBeSet = engine.Resources.LoadSprite(dressing);
        foreach (var spot in hold.allTargetItems) PictureSlot<TTarget>(spot, "Dressing", 5);
        return hold;
    }

    /// <summary>
    /// Makes <paramref name="dependent"/> wait on <paramref name="first"/>'s spots, spot by spot. Its marks lie under the
    /// first's (the treated look the first leaves); a first that only looks (<paramref name="firstLooksOnly"/>) has no
    /// marks of its own and the dependent's show.
    /// </summary>
    public static void Pair(SceneObject first, SceneObject dependent, bool firstLooksOnly = false)
    {
        var pre = first.GetComponent<LimbTool>()!;
        var dep = dependent.GetComponent<LimbTool>()!;
        pre.itemDependsOnThisItem = true;
        pre.itemThatDependsOnThisItem = dep;
        dep.itemNeedsToBeDoneBeforeThisOne = true;
        dep.itemThatNeedToBeDone = pre;
        if (firstLooksOnly)
            foreach (var spot in pre.allTargetItems)
            {
                spot.GetComponent<SpriteRenderer>()!.Enabled = false;
                // Looking leaves a ring on the spot, so the child sees where the waiting tool may work now.
                spot.AddComponent<LookedAtMark>(m => { m.looker = pre; m.worker = dep; });
            }
        else
            foreach (var spot in dep.allTargetItems) spot.GetComponent<SpriteRenderer>()!.SortingOrder = 2;
    }

    /// <summary>A tool's tray of choices, a pop-up of the level's menu.</summary>
    public static SceneObject Tray<TItem>(ToolContext ctx, string name, SceneObject tool, ToolPopupPanels.PanelArt art,
        IReadOnlyList<ToolPopupPanels.Choice> choices) where TItem : UnlockedChoice, new()
    {
        var popup = ToolPopupPanels.ChoicePanel<TItem>(ctx, name, tool, choices, art);
        popup.AddComponent<ToolTrayPanel>();
        return popup;
    }

    /// <summary>Each choice of the tray dries on its spot for <paramref name="seconds"/> before it counts.</summary>
    public static SceneObject Dries(SceneObject popup, float seconds)
    {
        foreach (var item in popup.GetComponentsInChildren<PopupChoice>(includeInactive: true))
        {
            item.needsWaitTime = true;
            item.timeWait = seconds;
        }
        return popup;
    }
}
