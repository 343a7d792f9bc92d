/*
 * Builds tray tools whose effect is picked in a pop-up. ColorTool makes the common draggable base
 * with TrayTool, hangs a swatch on it, gives the decorating component its places, then creates the
 * pop-up and links it to the drag component. Pressing a "Color" choice recolours the swatch and
 * the component together, and the held tool then paints the "Tooth" places it touches.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Dentist;

namespace Tendwell.Game.Treatment;

/// <summary>Builders of the tools that work through pop-ups: the colouring tool and the pieces a game's own pop-up tools share.</summary>
public static class PopupToolBuilder
{
    private const string Art = "art/Dentist/Puzzles/";

    /// <summary>A colouring tool of a game's own classes: its pop-up's colours paint the given places tagged "Tooth".</summary>
    public static SceneObject ColorTool<TSticker, TDrag, TItem>(ToolContext ctx, TrayTool toolEntry, List<SceneObject> places,
        IReadOnlyList<ToolPopupPanels.Choice> colours)
        where TSticker : DecoratingTool, new() where TDrag : ToolDrag, new() where TItem : PopupChoice, new()
    {
        var tool = TrayTool<TDrag>(ctx, toolEntry);
        var tip = SceneKit.Child(tool, "ColorHolder", new Vector3(-0.32f, -0.3f, 0));
        tip.Transform.LocalScale = new Vector3(0.35f, 0.35f, 1);
        var tint = SceneKit.Sprite(tip, ctx.Engine.Resources.LoadSprite(Art + "popup_color_swatch.svg"), 11);
        // The swatch is shared: a "Color" choice tints this same picture. isStickerTool stays
        // false, so places take a colour, not a sprite.
        tool.AddComponent<TSticker>(s => { s.stickerImageHolder = tint; s.places = places; });
        var popup = ToolPopupPanels.ChoicePanel<TItem>(ctx, "ColorsPopup", tool, colours);
        OpensAsSelector(tool, popup);
        if (Menu(ctx) is { } menu) menu.colorsPopup = popup;
        return tool;
    }

    internal static void OpensAsSelector(SceneObject tool, SceneObject popup)
    {
        // The tool must already carry its drag component, so this runs after TrayTool; otherwise
        // the next line throws.
        var drag = tool.GetComponent<ToolDrag>()!;
        drag.selectorType = true;
        drag.selectorPopup = popup;
    }

    internal static TrayMenuManager? Menu(ToolContext ctx) => ctx.Canvas.GetComponent<TrayMenuManager>();

    internal static SceneObject TrayTool<TDrag>(ToolContext ctx, TrayTool toolEntry) where TDrag : ToolDrag, new()
    {
        var tool = ctx.Tray.AddChild(toolEntry.Name);
        tool.Transform.LocalScale = new Vector3(ToolFactory.ToolScale, ToolFactory.ToolScale, 1);
        SceneKit.Sprite(tool, ctx.Engine.Resources.LoadSprite(toolEntry.Art), 10);
        // DecoratingTool paints from OnTriggerEnter, so the collider has to stay a trigger.
        tool.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(1.1f, 1.1f); b.IsTrigger = true; });
        tool.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        tool.AddComponent<Animator>(a => a.Controller = TrayAnimations.Tool(toolEntry.Name));
        tool.AddComponent<TDrag>(d =>
        {
            d.draggingSpeed = 20f;
            d.scaleWhenGrabbed = true;
            // Derived from the resting scale, so a held tool is 15% larger whatever ToolScale is.
            d.scaleVector = new Vector3(ToolFactory.ToolScale * 1.15f, ToolFactory.ToolScale * 1.15f, 1);
        });
        return tool;
    }
}
