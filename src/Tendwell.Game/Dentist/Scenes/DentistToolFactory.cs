/*
 * Assembles a draggable tray tool together with the spots it treats on the patient. Build hangs
 * the tool under the tray with its picture, collider, drag component and done mark, has Spot
 * create an object under the injuries for each listed place, and then hands spots, markers and
 * settings to the hold component. The generic overload takes the component types and a Look, so
 * the same steps can serve another game.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Dentist;

/// <summary>Builds a tray tool with its drag component, behaviour, done mark and candidate spots on the patient.</summary>
public static class DentistToolFactory
{
    /// <summary>The tool's scale in the tray's canvas-unit space: a 200-unit picture shows 1.3 world units wide.</summary>
    public const float ToolScale = 65f;
    private const float SpotScale = 0.5f;

    /// <summary>What a game's tools look like and where their spots sit: the one difference between the games' tool builders.</summary>
    public sealed record Look(IReadOnlyDictionary<string, Vector2> SpotPlaces, float SpotScale, string DoneMarkArt, string MarkerArt, float SpotRadius = 0.3f);

    public static readonly Look DentistLook = new(DentistLevelTools.SpotPlaces, SpotScale, "art/Dentist/done_mark.svg", "art/Dentist/spot_marker.svg");

    public static SceneObject Build(GameEngine engine, DentistLevelTools.Tool spec, SceneObject tray, SceneObject injuries, SceneObject buttons) =>
        Build<HoldItemOverItem, ItemDragScript>(engine, spec, tray, injuries, buttons, DentistLook);

    /// <summary>A tool with another game's tool and drag classes and look.</summary>
    public static SceneObject Build<THold, TDrag>(GameEngine engine, DentistLevelTools.Tool spec, SceneObject tray, SceneObject injuries, SceneObject buttons, Look look)
        where THold : HoldItemOverItem, new() where TDrag : ItemDragScript, new()
    {
        var res = engine.Resources;
        var tool = tray.AddChild(spec.Name);
        tool.Transform.LocalScale = new Vector3(ToolScale, ToolScale, 1);
        SceneKit.Sprite(tool, res.LoadSprite(spec.Art), 10);
        tool.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(1.1f, 1.1f); b.IsTrigger = true; });
        tool.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var anim = tool.AddComponent<Animator>(a => a.Controller = DentistLevelAnimations.Tool(spec.Name));
        tool.AddComponent<TDrag>(d =>
        {
            d.draggingSpeed = 20f;
            d.scaleWhenGrabbed = true;
            // Scales are absolute, so the 15% growth has to start from ToolScale: 65 becomes
            // 74.75. A bare 1.15 would shrink the held tool to almost nothing.
            d.scaleVector = new Vector3(ToolScale * 1.15f, ToolScale * 1.15f, 1);
        });
        // Half of the 1.1 box in both directions, which puts the mark on the collider's upper
        // right corner.
        var mark = SceneKit.Child(tool, "DoneMark", new Vector3(0.55f, 0.55f, 0));
        SceneKit.Sprite(mark, res.LoadSprite(look.DoneMarkArt), 11);
        // Zero scale keeps the mark out of sight until something scales it up.
        mark.Transform.LocalScale = Vector3.Zero;
        mark.AddComponent<Animator>(a => a.Controller = DentistLevelAnimations.DoneMark());

        // ToList runs Spot once per place. The lists below walk this result several times, and a
        // lazy query would add new spot objects to the patient on every pass.
        var spots = spec.Spots.Select(p => Spot(engine, spec, p, injuries, look)).ToList();
        tool.AddComponent<THold>(h =>
        {
            h.allTargetItems = spots;
            h.targetItemsCountMin = spec.Min;
            h.targetItemsCountMax = spec.Max;
            h.progressTime = spec.ProgressTime;
            h.itemsProgressSpeed = 1f;
            h.anim = anim;
            h.animationName = spec.Name + "Work";
            h.itemAnimatedWhenOverItem = spec.Use != DentistLevelTools.Use.TimedDrop;
            h.rub = spec.Use == DentistLevelTools.Use.Rub;
            // A timed drop sets both flags and, above, turns off the working animation; other uses
            // leave both false.
            h.justDragToAppropriatePlace = h.needsWaitTime = spec.Use == DentistLevelTools.Use.TimedDrop;
            h.waitTime = 0.8f;
            h.fadeout = spec.Fade;
            h.scale = spec.Scale;
            h.allFadeoutImages = spots.Select(s => (IPaintable)s.GetComponent<SpriteRenderer>()!).ToList();
            // The name must match the child made in Spot, or the list would hold nulls.
            h.allIndicatorImagesObjectHolders = spots.Select(s => s.Find("Marker")!).ToList();
            h.buttonsHolder = buttons;
            h.finishedUsingItemMarkHolder = mark;
            h.thisItemMakesCharacterSad = spec.Use == DentistLevelTools.Use.Hold;
        });
        return tool;
    }

    private static SceneObject Spot(GameEngine engine, DentistLevelTools.Tool spec, string place, SceneObject injuries, Look look)
    {
        var res = engine.Resources;
        // A place name missing from the look's dictionary throws here, while the tool is being
        // built.
        var at = look.SpotPlaces[place];
        var spot = SceneKit.Child(injuries, $"{spec.Name}Spot{place}", new Vector3(at, 0));
        spot.Transform.LocalScale = new Vector3(look.SpotScale, look.SpotScale, 1);
        SceneKit.Sprite(spot, res.LoadSprite(spec.SpotArt), 3);
        // The radius is in the spot's own space: 0.3 at scale 0.5 covers 0.15 of the parent's
        // units.
        spot.AddComponent<CircleCollider2D>(c => { c.Radius = look.SpotRadius; c.IsTrigger = true; });
        var marker = spot.AddChild("Marker");
        SceneKit.Sprite(marker, res.LoadSprite(look.MarkerArt), 4);
        return spot;
    }
}
