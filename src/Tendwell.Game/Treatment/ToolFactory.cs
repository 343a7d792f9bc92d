using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Tendwell.Game.Treatment;

/// <summary>Builds a tray tool with its drag component, behaviour, done mark and candidate spots on the patient.</summary>
public static class ToolFactory
{
    /// <summary>The tool's scale in the tray's canvas-unit space: a 200-unit picture shows 1.3 world units wide.</summary>
    public const float ToolScale = 65f;

    /// <summary>What a game's tools look like and where their spots sit: the one difference between the games' treatment tools.</summary>
    public sealed record Look(IReadOnlyDictionary<string, Vector2> SpotPlaces, float SpotScale, string DoneMarkArt, string MarkerArt, float SpotRadius = 0.3f);

    /// <summary>A treatment tool with a game's tool and drag classes and its look.</summary>
    public static SceneObject Build<THold, TDrag>(GameEngine engine, TrayTool toolEntry, SceneObject tray, SceneObject injuries, SceneObject buttons, Look look)
        where THold : TreatmentTool, new() where TDrag : ToolDrag, new()
    {
        var res = engine.Resources;
        var tool = tray.AddChild(toolEntry.Name);
        tool.Transform.LocalScale = new Vector3(ToolScale, ToolScale, 1);
        SceneKit.Sprite(tool, res.LoadSprite(toolEntry.Art), 10);
        tool.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(1.1f, 1.1f); b.IsTrigger = true; });
        tool.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var anim = tool.AddComponent<Animator>(a => a.Controller = TrayAnimations.Tool(toolEntry.Name));
        tool.AddComponent<TDrag>(d =>
        {
            d.draggingSpeed = 20f;
            d.scaleWhenGrabbed = true;
            d.scaleVector = new Vector3(ToolScale * 1.15f, ToolScale * 1.15f, 1);
        });
        var mark = SceneKit.Child(tool, "DoneMark", new Vector3(0.55f, 0.55f, 0));
        SceneKit.Sprite(mark, res.LoadSprite(look.DoneMarkArt), 11);
        mark.Transform.LocalScale = Vector3.Zero;
        mark.AddComponent<Animator>(a => a.Controller = TrayAnimations.DoneMark());

        var spots = toolEntry.Spots.Select(p => Spot(engine, toolEntry, p, injuries, look)).ToList();
        tool.AddComponent<THold>(h =>
        {
            h.allTargetItems = spots;
            h.targetItemsCountMin = toolEntry.Min;
            h.targetItemsCountMax = toolEntry.Max;
            h.progressTime = toolEntry.ProgressTime;
            h.itemsProgressSpeed = 1f;
            h.anim = anim;
            h.animationName = toolEntry.Name + "Work";
            h.itemAnimatedWhenOverItem = toolEntry.Use != ToolUse.TimedDrop;
            h.rub = toolEntry.Use == ToolUse.Rub;
            h.justDragToAppropriatePlace = h.needsWaitTime = toolEntry.Use == ToolUse.TimedDrop;
            h.waitTime = 0.8f;
            h.fadeout = toolEntry.Fade;
            h.scale = toolEntry.Scale;
            // Only a tool that fades or shrinks its spots' pictures takes them: the draw removes the pictures it does not take.
            h.allFadeoutImages = toolEntry.Fade || toolEntry.Scale ? spots.Select(s => (IPaintable)s.GetComponent<SpriteRenderer>()!).ToList() : new();
            h.allIndicatorImagesObjectHolders = spots.Select(s => s.Find("Marker")!).ToList();
            h.buttonsHolder = buttons;
            h.finishedUsingItemMarkHolder = mark;
            h.thisItemMakesCharacterSad = toolEntry.Use == ToolUse.Hold;
        });
        return tool;
    }

    private static SceneObject Spot(GameEngine engine, TrayTool toolEntry, string place, SceneObject injuries, Look look)
    {
        var res = engine.Resources;
        var at = look.SpotPlaces[place];
        var spot = SceneKit.Child(injuries, $"{toolEntry.Name}Spot{place}", new Vector3(at, 0));
        spot.Transform.LocalScale = new Vector3(look.SpotScale, look.SpotScale, 1);
        SceneKit.Sprite(spot, res.LoadSprite(toolEntry.SpotArt), 3);
        spot.AddComponent<CircleCollider2D>(c => { c.Radius = look.SpotRadius; c.IsTrigger = true; });
        var marker = spot.AddChild("Marker");
        SceneKit.Sprite(marker, res.LoadSprite(look.MarkerArt), 4);
        return spot;
    }
}
