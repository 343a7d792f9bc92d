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

        var thermometer = Tool(holder, engine, Tools[0], "thermometer", new Vector2(58, 142), spots.Find(ThermometerPlace)!, t =>
        {
            t.justDragToAppropriatePlace = true;
            t.opensPopup = true;
            t.needSpriteSetAndAnimationPlay = true;
            t.needsWaitTime = true;
            t.waitTime = ThermometerSeconds;
            t.graphicsDissappearWhenTargetReached = true;
            t.hideTargetGraphics = false;
        });
        thermometer.AddComponent<CanvasGroup>();

        Tool(holder, engine, Tools[1], "stethoscope", new Vector2(100, 164), spots.Find(Heart)!, t => Holds(t, Tools[1], "StetoscopeSound"));
        Tool(holder, engine, Tools[2], "oxygen", new Vector2(75, 120), spots.Find(Breath)!, t => Holds(t, Tools[2], "BreathingMask"));
        XrayTool(holder, engine, spots.Find(Leg)!);
        var medicine = Tool(holder, engine, Tools[4], "medicine", new Vector2(150, 40), spots.Find(Mouth)!, t => Holds(t, Tools[4], "SyrupSound"));
        // The mouth's ring lies where the breath's does: it shows once the medicine is picked up.
        var mouthRing = spots.Find(Mouth + "/AnimationHolder")!;
        medicine.GetComponent<ItemDragScript>()!.onBeginDrag.Bind(() => mouthRing.SetActive(!medicine.GetComponent<HoldItemOverItem>()!.CheckIfAllItemsAreFinished()));
        return thermometer;
    }

    /// <summary>A tool held on its spot for a while, working (its second picture and its sound) while it is there.</summary>
    private static void Holds(HoldItemOverItem t, string name, string sound)
    {
        t.progressTime = ToolHoldSeconds;
        t.itemsProgressSpeed = 1f;
        t.itemAnimatedWhenOverItem = true;
        t.animationName = name + CheckUpMinigameAnimations.Work;
        t.soundNeedsToPlayWhenOnTarget = true;
        t.soundName = sound;
        t.playFinishedItemUsingParticle = true;
        t.hideTargetGraphics = true;
    }

    /// <summary>
    /// A tool below the screen: its picture (rest and working), its touch box at its work point, the pet tools' drag
    /// and treatment tool with its one spot.
    /// </summary>
    private static SceneObject Tool(SceneObject holder, GameEngine engine, string name, string art, Vector2 workPoint, SceneObject spot,
        Action<HoldItemOverItem> set, Vector2? size = null)
    {
        var s = size ?? new Vector2(200, 200);
        var tool = SceneKit.Place(holder.AddChild(name, ui: true), new Vector2(0, ToolHiddenY), s);
        // The work point (in the 200 × 200 picture, y down) is the tool's origin: the finger holds it there.
        tool.RectTransform!.Pivot = new Vector2(workPoint.X / s.X, 1f - workPoint.Y / s.Y);
        tool.AddComponent<Image>(i => i.Sprite = S(engine, $"Tools/{art}.svg"));
        // The touch box reaches from the work point to the picture's middle, where a finger picks the tool up.
        var middle = new Vector2(s.X / 2f - workPoint.X, workPoint.Y - s.Y / 2f);
        tool.AddComponent<BoxCollider2D>(b =>
        {
            b.Size = new Vector2(70f + MathF.Abs(middle.X), 70f + MathF.Abs(middle.Y));
            b.Offset = middle / 2f;
            b.IsTrigger = true;
        });
        tool.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        var anim = tool.AddComponent<Animator>(a => a.Controller = CheckUpMinigameAnimations.Tool(name, S(engine, $"Tools/{art}.svg"), S(engine, $"Tools/{art}_{WorkArt(art)}.svg")));
        tool.AddComponent<ItemDragScript>(d => d.draggingSpeed = 20f);
        tool.AddComponent<HoldItemOverItem>(t =>
        {
            t.allTargetItems = [spot];
            t.targetItemsCountMin = t.targetItemsCountMax = 1;
            t.anim = anim;
            set(t);
        });
        return tool;
    }

    private static string WorkArt(string art) => art switch
    {
        "thermometer" => "hot",
        "medicine" => "pour",
        _ => "on",
    };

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
