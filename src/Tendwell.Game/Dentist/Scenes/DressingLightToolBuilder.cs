using System.Numerics;
using Tendwell.Engine;

namespace Dentist;

/// <summary>Builds the dressing tool with its place on the patient, and the light-gated tool with its overlay and throat spot.</summary>
public static class DressingLightToolBuilder
{
    /// <summary>The tray tools the dressing tool waits for, by object name.</summary>
    public static readonly string[] DressingPrerequisites = ["Item01", "Item02"];

    private static readonly Vector3 DressingPlaceAt = new(0, -1.5f, 0), ThroatAt = new(0, -0.4f, 0);
    /// <summary>The overlay's rest, beside the mouth: the throat is dark until the light is brought over it.</summary>
    public static readonly Vector3 OverlayRest = new(1.4f, -0.4f, -1f);
    private const float OverlayScale = 0.22f, HoleRadius = 1.7f;

    public static SceneObject Dressing(DentistToolContext ctx, DentistLevelTools.Tool spec)
    {
        var res = ctx.Engine.Resources;
        var tool = DentistToolFactory.Build(ctx.Engine, spec, ctx.Tray, ctx.Injuries, ctx.ButtonsHolder);
        var place = DentistLevelScene.Child(ctx.Injuries, DressingItem.PlaceName, DressingPlaceAt);
        place.AddComponent<CircleCollider2D>(c => { c.Radius = 0.45f; c.IsTrigger = true; });
        var marker = place.AddChild("Marker");
        DentistLevelScene.Sprite(marker, res.LoadSprite("art/Dentist/spot_marker.svg"), 4);
        var hold = tool.GetComponent<HoldItemOverItem>()!;
        hold.allTargetItems = [place];
        hold.allIndicatorImagesObjectHolders = [marker];
        hold.allFadeoutImages = [];
        hold.targetItemsCountMin = hold.targetItemsCountMax = 1;
        hold.justDragToAppropriatePlace = true;
        hold.needsWaitTime = hold.itemAnimatedWhenOverItem = hold.rub = hold.fadeout = hold.scale = hold.thisItemMakesCharacterSad = false;
        tool.AddComponent<DressingItem>(d => d.lastTwoItems = DressingPrerequisites.Select(n => ctx.Tray.Find(n)).OfType<SceneObject>().ToArray());
        return tool;
    }

    /// <summary>A treatment tool whose one spot is in the throat and can be reached only under the dragged light.</summary>
    public static SceneObject LightGated(DentistToolContext ctx, DentistLevelTools.Tool spec)
    {
        var res = ctx.Engine.Resources;
        var tool = DentistToolFactory.Build(ctx.Engine, spec, ctx.Tray, ctx.Injuries, ctx.ButtonsHolder);
        var throat = DentistLevelScene.Child(ctx.Injuries, "ThroatObject", ThroatAt);
        throat.AddComponent<CircleCollider2D>(c => { c.Radius = 0.2f; c.IsTrigger = true; });
        throat.AddComponent<ThroatObject>();
        var spot = DentistLevelScene.Child(throat, spec.Name + "SpotThroat", Vector3.Zero);
        spot.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var picture = DentistLevelScene.Sprite(spot, res.LoadSprite(spec.SpotArt), 3);
        spot.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(0.6f, 0.6f); b.IsTrigger = true; b.Enabled = false; });
        var marker = spot.AddChild("Marker");
        DentistLevelScene.Sprite(marker, res.LoadSprite("art/Dentist/spot_marker.svg"), 4);
        var hold = tool.GetComponent<HoldItemOverItem>()!;
        hold.allTargetItems = [spot];
        hold.allIndicatorImagesObjectHolders = [marker];
        hold.allFadeoutImages = [picture];
        hold.targetItemsCountMin = hold.targetItemsCountMax = 1;

        var overlay = Overlay(ctx);
        tool.AddComponent<LightOverlayPhase>(p => p.overlay = overlay);
        tool.AddComponent<DestroysWithTool>(d => d.parts = [overlay, throat]);
        return tool;
    }

    private static SceneObject Overlay(DentistToolContext ctx)
    {
        var overlay = DentistLevelScene.Child(ctx.Injuries, "LightOverlay", OverlayRest);
        overlay.Transform.LocalScale = new Vector3(OverlayScale, OverlayScale, 1);
        DentistLevelScene.Sprite(overlay, ctx.Engine.Resources.LoadSprite(LauncherToolBuilder.Art + "light_overlay_wide.svg"), 6);
        // The hole takes the finger; its light is the child the throat objects and bacteria react to.
        overlay.AddComponent<CircleCollider2D>(c => { c.Radius = HoleRadius; c.IsTrigger = true; });
        var light = overlay.AddChild(LightContacts.LightName);
        // A little behind the hole's press shape, so a press lands on the overlay and not on its light.
        light.Transform.LocalPosition = new Vector3(0, 0, 0.1f);
        light.AddComponent<CircleCollider2D>(c => { c.Radius = HoleRadius; c.IsTrigger = true; });
        overlay.AddComponent<BlacknesDragScript>(d =>
        {
            d.draggingSpeed = 20f;
            d.startPosition = OverlayRest;
            d.returnToStartPosition = false;
        });
        overlay.SetActive(false);
        return overlay;
    }
}
