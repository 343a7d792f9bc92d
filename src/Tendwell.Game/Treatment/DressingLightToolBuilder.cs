using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Tendwell.Game.Treatment;

/// <summary>Builds the dressing tool with its place on the patient, and the light-gated tool with its overlay and throat spot.</summary>
public static class DressingLightToolBuilder
{
    private const float OverlayScale = 0.22f, HoleRadius = 1.7f;

    /// <summary>A dressing tool with a game's classes and look, waiting for the named tray tools, its place on the spots' holder.</summary>
    public static SceneObject Dressing<THold, TDrag, TDressing>(ToolContext ctx, TrayTool toolEntry, ToolFactory.Look look,
        string[] prerequisites, Vector3 placeAt)
        where THold : TreatmentTool, new() where TDrag : ToolDrag, new() where TDressing : DressingTool, new()
    {
        var res = ctx.Engine.Resources;
        var tool = ToolFactory.Build<THold, TDrag>(ctx.Engine, toolEntry, ctx.Tray, ctx.Injuries, ctx.ButtonsHolder, look);
        var place = SceneKit.Child(ctx.Injuries, DressingTool.PlaceName, placeAt);
        place.AddComponent<CircleCollider2D>(c => { c.Radius = 0.45f; c.IsTrigger = true; });
        var marker = place.AddChild("Marker");
        SceneKit.Sprite(marker, res.LoadSprite(look.MarkerArt), 4);
        var hold = tool.GetComponent<TreatmentTool>()!;
        hold.allTargetItems = [place];
        hold.allIndicatorImagesObjectHolders = [marker];
        hold.allFadeoutImages = [];
        hold.targetItemsCountMin = hold.targetItemsCountMax = 1;
        hold.justDragToAppropriatePlace = true;
        hold.needsWaitTime = hold.itemAnimatedWhenOverItem = hold.rub = hold.fadeout = hold.scale = hold.thisItemMakesCharacterSad = false;
        tool.AddComponent<TDressing>(d => d.lastTwoItems = prerequisites.Select(n => ctx.Tray.Find(n)).OfType<SceneObject>().ToArray());
        return tool;
    }

    /// <summary>A treatment tool whose one spot can be reached only under the dragged light: a game's classes and look, its throat object and the overlay's rest on the spots' holder.</summary>
    public static SceneObject LightGated<THold, TDrag, TThroat, TOverlay>(ToolContext ctx, TrayTool toolEntry, ToolFactory.Look look,
        Vector3 throatAt, Vector3 overlayRest, float overlayScale = OverlayScale)
        where THold : TreatmentTool, new() where TDrag : ToolDrag, new() where TThroat : LightGatedObject, new() where TOverlay : LightOverlayDrag, new()
    {
        var res = ctx.Engine.Resources;
        var tool = ToolFactory.Build<THold, TDrag>(ctx.Engine, toolEntry, ctx.Tray, ctx.Injuries, ctx.ButtonsHolder, look);
        var throat = SceneKit.Child(ctx.Injuries, "ThroatObject", throatAt);
        throat.AddComponent<CircleCollider2D>(c => { c.Radius = 0.2f; c.IsTrigger = true; });
        throat.AddComponent<TThroat>();
        var spot = SceneKit.Child(throat, toolEntry.Name + "SpotThroat", Vector3.Zero);
        spot.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var picture = SceneKit.Sprite(spot, res.LoadSprite(toolEntry.SpotArt), 3);
        spot.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(0.6f, 0.6f); b.IsTrigger = true; b.Enabled = false; });
        var marker = spot.AddChild("Marker");
        SceneKit.Sprite(marker, res.LoadSprite(look.MarkerArt), 4);
        var hold = tool.GetComponent<TreatmentTool>()!;
        hold.allTargetItems = [spot];
        hold.allIndicatorImagesObjectHolders = [marker];
        hold.allFadeoutImages = [picture];
        hold.targetItemsCountMin = hold.targetItemsCountMax = 1;

        var overlay = Overlay<TOverlay>(ctx, overlayRest, overlayScale);
        tool.AddComponent<LightOverlayPhase>(p => p.overlay = overlay);
        tool.AddComponent<DestroysWithTool>(d => d.parts = [overlay, throat]);
        return tool;
    }

    private static SceneObject Overlay<TOverlay>(ToolContext ctx, Vector3 rest, float scale) where TOverlay : LightOverlayDrag, new()
    {
        var overlay = SceneKit.Child(ctx.Injuries, "LightOverlay", rest);
        overlay.Transform.LocalScale = new Vector3(scale, scale, 1);
        SceneKit.Sprite(overlay, ctx.Engine.Resources.LoadSprite(LauncherToolBuilder.Art + "light_overlay_wide.svg"), 6);
        // The hole takes the finger; its light is the child the throat objects and bacteria react to.
        overlay.AddComponent<CircleCollider2D>(c => { c.Radius = HoleRadius; c.IsTrigger = true; });
        var light = overlay.AddChild(LightContacts.LightName);
        // A little behind the hole's press shape, so a press lands on the overlay and not on its light.
        light.Transform.LocalPosition = new Vector3(0, 0, 0.1f);
        light.AddComponent<CircleCollider2D>(c => { c.Radius = HoleRadius; c.IsTrigger = true; });
        overlay.AddComponent<TOverlay>(d =>
        {
            d.draggingSpeed = 20f;
            d.startPosition = rest;
            d.returnToStartPosition = false;
        });
        overlay.SetActive(false);
        return overlay;
    }
}
