using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Hospital;

public static partial class HospitalToolBuilder
{
    public const string PlastersPopup = "PlastersPopup", ThermometersPopup = "ThermometersPopup", HammerPopup = "HammerPopup";

    /// <summary>Lock indices of the video-locked choices ("Hospital_" + index keeps each unlock).</summary>
    public const int PlasterLock1 = 1, PlasterLock2 = 2, ThermometerLock = 3, HammerLock = 4;

    /// <summary>Seconds a thermometer choice measures before the fever is gone.</summary>
    public const float ThermometerWait = 1.5f;

    private static ToolPopupPanels.Choice Choice(string kind, string art, int lockIndex = -1) =>
        new(kind, HospitalLevelArt.Popups + art, Color.White, lockIndex);

    /// <summary>The plaster box: dropped on a cut it opens the plaster tray; the chosen plaster covers that cut.</summary>
    public static SceneObject Plasters(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = Plain(ctx, toolEntry);
        var hold = PopupTool(tool);
        hold.needSpriteSetAndAnimationPlay = true;
        foreach (var spot in hold.allTargetItems)
        {
            // Empty until a plaster is chosen for this cut.
            var plaster = SceneKit.Child(spot, "Plaster", Vector3.Zero).AddComponent<SpriteRenderer>(r => r.SortingOrder = 5);
            spot.AddComponent<TargetItem>(t => t.imageHolderForAnimatedSprite = plaster);
        }
        hold.itemPopup = Panel(ctx, PlastersPopup, tool, [Choice("Plaster", "plaster_plain.svg"), Choice("Plaster", "plaster_dots.svg"),
            Choice("Plaster", "plaster_stripes.svg"), Choice("Plaster", "plaster_hearts.svg"), Choice("Plaster", "plaster_stars.svg", PlasterLock1),
            Choice("Plaster", "plaster_rainbow.svg", PlasterLock2)], 0f);
        return tool;
    }

    /// <summary>The thermometer: dropped on the fever it opens the thermometer tray; a chosen thermometer measures for a while and the fever goes.</summary>
    public static SceneObject Thermometers(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = Plain(ctx, toolEntry);
        var hold = PopupTool(tool);
        hold.itemPopup = Panel(ctx, ThermometersPopup, tool, [Choice("Thermometer", "thermometer_glass.svg"), Choice("Thermometer", "thermometer_digital.svg"),
            Choice("Thermometer", "thermometer_frog.svg"), Choice("Thermometer", "thermometer_star.svg", ThermometerLock)], ThermometerWait);
        var readout = SceneKit.Place(ctx.Canvas.AddChild("ThermometerReadout", ui: true), new Vector2(-110, -300), new Vector2(170, 110), new Vector2(1f, 1f));
        readout.AddComponent<Image>(i => { i.Sprite = ctx.Engine.Resources.LoadSprite(HospitalLevelArt.Frame + "panel.svg"); i.RaycastTarget = false; });
        var text = SceneKit.Label(readout, "Value", "", 48, Vector2.Zero, new Vector2(160, 100));
        var events = readout.AddComponent<AnimEvents>(e => e.thermometerText = text);
        tool.AddComponent<ThermometerReadout>(r => { r.readoutHolder = readout; r.events = events; });
        readout.SetActive(false);
        return tool;
    }

    /// <summary>The reflex hammer: it glides onto the knee by itself, taps it, then the hammer tray offers a hammer to keep.</summary>
    public static SceneObject Hammers(ToolContext ctx, TrayTool toolEntry)
    {
        var tool = Plain(ctx, toolEntry);
        var hold = PopupTool(tool);
        hold.goesToAppropriatePositionAndAnimate = true;
        hold.itemAnimatedWhenOverItem = true;
        hold.itemPopup = Panel(ctx, HammerPopup, tool, [Choice("Hammer", "hammer_wood.svg"), Choice("Hammer", "hammer_rubber.svg"),
            Choice("Hammer", "hammer_toy.svg"), Choice("Hammer", "hammer_gold.svg", HammerLock)], 0f);
        return tool;
    }

    /// <summary>A tool whose drop only opens its pop-up: the choice finishes the spot.</summary>
    private static HoldItemOverItem PopupTool(SceneObject tool)
    {
        var hold = Hold(tool);
        hold.justDragToAppropriatePlace = hold.opensPopup = hold.justOpensPopup = true;
        hold.rub = hold.needsWaitTime = hold.itemAnimatedWhenOverItem = hold.thisItemMakesCharacterSad = false;
        return hold;
    }

    private static SceneObject Panel(ToolContext ctx, string name, SceneObject tool, IReadOnlyList<ToolPopupPanels.Choice> choices, float wait)
    {
        var panel = ToolPopupPanels.ChoicePanel<PopupItem>(ctx, name, tool, choices, HospitalLevelArt.PopupArt);
        panel.AddComponent<ToolTrayPanel>();
        foreach (var item in panel.GetComponentsInChildren<PopupItem>(includeInactive: true))
        {
            item.needsWaitTime = wait > 0f;
            item.timeWait = wait;
        }
        return panel;
    }
}
