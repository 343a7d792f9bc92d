using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

public static partial class CheckUpMinigameScene
{
    /// <summary>
    /// "MainPanel/ItemsHolder": the five tools in phase order, all waiting below the screen, and the two points the
    /// tools slide between. Returns the thermometer, whose pop-up is built with the pop-ups.
    /// </summary>
    private static SceneObject ToolsHolder(SceneObject main, GameEngine engine, MiniGame6Manager manager)
    {
        var holder = main.AddChild("ItemsHolder", ui: true);
        holder.RectTransform!.StretchToParent();
        manager.itemsHolder = holder;
        manager.itemPositionOnScreen = SceneKit.Place(main.AddChild("ItemPositionOnScreen", ui: true), new Vector2(ToolRestX, ToolRestY), new Vector2(1, 1)).Transform;
        manager.itemPositionOffScreen = SceneKit.Place(main.AddChild("ItemPositionOffScreen", ui: true), new Vector2(0, ToolHiddenY), new Vector2(1, 1)).Transform;
        var spots = main.Find("PetSpots")!;

        var thermometer = PetToolKit.Tool(holder, engine, ToolArt(Tools[0], "thermometer", "thermometer_hot", new Vector2(58, 142), "ThermometerSound"),
            Hidden, t =>
            {
                Targets(t, spots.Find(ThermometerPlace)!);
                t.justDragToAppropriatePlace = true;
                t.opensPopup = true;
                t.needSpriteSetAndAnimationPlay = true;
                t.needsWaitTime = true;
                t.waitTime = ThermometerSeconds;
                t.graphicsDissappearWhenTargetReached = true;
            });
        PetToolKit.Tool(holder, engine, ToolArt(Tools[1], "stethoscope", "stethoscope_on", new Vector2(100, 164), "StetoscopeSound"), Hidden,
            t => Holds(t, spots.Find(Heart)!));
        PetToolKit.Tool(holder, engine, ToolArt(Tools[2], "oxygen", "oxygen_on", new Vector2(75, 120), "BreathingMask"), Hidden,
            t => Holds(t, spots.Find(Breath)!));
        XrayTool(holder, engine, spots.Find(Leg)!);
        var medicine = PetToolKit.Tool(holder, engine, ToolArt(Tools[4], "medicine", "medicine_pour", new Vector2(150, 40), "SyrupSound"), Hidden,
            t => Holds(t, spots.Find(Mouth)!));
        // The pet opens its mouth for the spoon as soon as the medicine is picked up.
        medicine.GetComponent<ItemDragScript>()!.onBeginDrag.Bind(manager, nameof(MiniGame6Manager.PlayCharacterWaitForFoodAnimation));
        return thermometer;
    }

    private static readonly Vector2 Hidden = new(0, ToolHiddenY);

    /// <summary>A tool's pictures and sound; its touch box reaches from the work point to the picture's middle, where a finger picks it up.</summary>
    private static PetToolKit.ToolArt ToolArt(string name, string rest, string working, Vector2 workPoint, string sound)
    {
        var middle = new Vector2(100f - workPoint.X, workPoint.Y - 100f);
        return new(name, rest, working, workPoint, sound, new Vector2(70f + MathF.Abs(middle.X), 70f + MathF.Abs(middle.Y)));
    }

    private static void Targets(HoldItemOverItem t, SceneObject spot)
    {
        t.allTargetItems = [spot];
        t.targetItemsCountMin = t.targetItemsCountMax = 1;
        t.allIndicatorImagesObjectHolders = [spot.Find("IndicatorHolder")!];
    }

    /// <summary>A tool held on its spot for a while, working there; the spot's ring goes once it is done.</summary>
    private static void Holds(HoldItemOverItem t, SceneObject spot)
    {
        PetToolKit.Hold(t, [spot], ToolHoldSeconds);
        t.hideTargetGraphics = true;
    }

    /// <summary>
    /// "RendgenItem": the X-ray plate, whose dark window shows the pet's skeleton standing still beneath it as the
    /// plate moves. Brought to the pet's leg, it opens the bone puzzle; closing the solved puzzle ends its use.
    /// </summary>
    private static void XrayTool(SceneObject holder, GameEngine engine, SceneObject leg)
    {
        var plateSize = new Vector2(320, 270) * 0.75f;
        var tool = SceneKit.Place(holder.AddChild(Tools[3], ui: true), new Vector2(0, ToolHiddenY), plateSize);
        tool.AddComponent<Image>(i => i.Color = new Color(1f, 1f, 1f, 0f));
        // The window is the touch box: the plate reaches the leg only where the child aims it.
        tool.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(60, 50); b.IsTrigger = true; });
        tool.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var animation = SceneKit.Place(tool.AddChild("AnimationHolder", ui: true), Vector2.Zero, plateSize);
        var item = SceneKit.Place(animation.AddChild("ItemHolder", ui: true), Vector2.Zero, plateSize);
        // The window sits 10 plate units above the plate's middle; the dark background is centred on the tool.
        var plate = SceneKit.Picture(item, "RendgenImage", S(engine, "Xray/xray_plate.svg"), new Vector2(0, -7.5f), plateSize);
        plate.RaycastTarget = false;
        var black = SceneKit.Picture(plate.SceneObject, "RendgenBlackBackground", S(engine, "Xray/xray_black.svg"), new Vector2(0, 7.5f), new Vector2(228, 166) * 0.75f);
        black.RaycastTarget = false;
        black.SceneObject.AddComponent<RectMask2D>();
        // The skeleton's pivot is the pet point at the tool's grandparent's origin, so standing there it covers the pet.
        var bones = SceneKit.Picture(black.SceneObject, "CharacterImage", S(engine, "Pets/bunny_skeleton.svg"), Vector2.Zero, new Vector2(490, 800) * PetScale);
        bones.RaycastTarget = false;
        var origin = new Vector2(300f, 400f + PetCentre.Y / PetScale);
        bones.SceneObject.RectTransform!.Pivot = new Vector2((origin.X - 85f) / 490f, (800f - origin.Y) / 800f);
        var glow = SceneKit.Picture(item, "Glow", S(engine, "Tools/xray_on.svg"), new Vector2(-110, 60), new Vector2(90, 90));
        glow.RaycastTarget = false;
        glow.SceneObject.SetActive(false);
        var anim = tool.AddComponent<Animator>(a => a.Controller = CheckUpMinigameAnimations.Xray(Tools[3]));
        tool.AddComponent<AnimEvents>();
        tool.AddComponent<Rendgen>(r => r.bonesImage = bones.SceneObject);
        tool.AddComponent<ItemDragScript>(d => d.draggingSpeed = 20f);
        tool.AddComponent<HoldItemOverItem>(t =>
        {
            t.allTargetItems = [leg];
            t.targetItemsCountMin = t.targetItemsCountMax = 1;
            t.anim = anim;
            t.playAnimationWhenGrabbed = true;
            t.grabbedAnimationName = Tools[3] + CheckUpMinigameAnimations.Work;
            t.justDragToAppropriatePlace = true;
            t.needsWaitTime = true;
            t.waitTime = XrayWait;
            t.opensPanel = true;
            t.hideTargetGraphics = true;
            t.playFinishedItemUsingParticle = true;
        });
    }
}
