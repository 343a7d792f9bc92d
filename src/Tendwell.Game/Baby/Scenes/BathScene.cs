/*
 * Builds the bath mini-game as a tree of objects under one canvas and wires them into the
 * Minigame2 controller on the camera's object. RegisterTemplates makes the bubble known by name
 * and Build loads it for the soap and the shampoo rub, so registration has to come first. Build
 * adds the children from back to front, with Zone, Drops and Tool making the repeated pieces. A
 * tool and the place it works on are tied by a number: the tool carries it as ToolNo, and the
 * target's collider sits on the layer "Tool" + number + "Interact".
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>
/// "Baby_Minigame 2": the baby in the tub under the shower, the shower tap on the tub's side, the four tools in a
/// row below (soap, shampoo, plug, towel), the bath toys in the top menu and the toy's place on the water.
/// </summary>
public static class BathScene
{
    public const string Name = Minigame2.SceneName;
    public const string BubbleTemplate = "Baby/Bath/Bubble";
    public static readonly Vector2 BabyAt = new(0, -110);
    public const float BabyScale = 0.78f;
    public static readonly Vector2 SoapAt = new(-255, -585), ShampooAt = new(-95, -575), PlugAt = new(70, -585), TowelAt = new(245, -590);
    public static readonly Vector2 TapAt = new(285, -445), DrainAt = new(-215, -455), ToyAt = new(-170, -290);
    public static readonly string[] Toys = ["M05_01", "M05_02", "M05_03"];
    /// <summary>
    /// Runs parallel to Toys: ToyPicture picks the art by the toy's index, so "M05_02" at index 1
    /// shows "boat". A toy added without art here makes Build fail with an index out of range.
    /// </summary>
    public static readonly string[] ToyArt = ["duck", "boat", "fish"];

    public static Sprite S(GameEngine engine, string file) => engine.Resources.LoadSprite("art/Baby/Bath/" + file + ".svg");

    public static void RegisterTemplates(GameEngine engine) =>
        engine.Resources.RegisterTemplate(new ObjectTemplate(BubbleTemplate, e => Bubble(e)));

    /// <summary>
    /// Grows from a fifth of its size to full in 0.25 s, because "Show" is the default state. The
    /// "tHide" trigger shrinks it to nothing from any state; the clip only scales it, so taking the
    /// object away is a separate step.
    /// </summary>
    private static SceneObject Bubble(GameEngine engine)
    {
        var o = new SceneObject("Bubble", ui: true);
        SceneKit.Place(o, Vector2.Zero, new Vector2(54, 54));
        o.AddComponent<Image>(i => { i.Sprite = S(engine, "bubble"); i.RaycastTarget = false; });
        o.AddComponent<Animator>().Controller = AnimatorController.Create("Bubble").Trigger("tHide")
            .Layer("Base", l => l
                .State("Show", AnimationClip.Create("Show", 0.25f).Scale("", (0f, 0.2f), (0.25f, 1f)).Build())
                .State("Hide", AnimationClip.Create("Hide", 0.3f).Scale("", (0f, 1f), (0.3f, 0f)).Build())
                .FromAnyState("Hide", t => t.If("tHide"))
                .DefaultState("Show"))
            .Build();
        return o;
    }

    public static void Build(Scene scene, GameEngine engine)
    {
        // The layers must exist before the drain and the zones look them up by name. 1 is the
        // soap, 2 the shampoo, 3 the plug and 4 the towel, the same numbers that are passed to
        // Tool.
        foreach (var n in new[] { 1, 2, 3, 4 }) engine.Physics.Layers.Register("Tool" + n + "Interact");
        var (camera, canvas) = BabyStage.Stage(scene, engine, "art/Baby/Bath/background_bath.svg");
        var holder = camera.SceneObject.AddComponent<BubblesListHolder>();
        var game = camera.SceneObject.AddComponent<Minigame2>();
        game.bubblesAnimHolder = holder;

        // Siblings are drawn in the order they are added: tub back, baby, water, toy, tub front.
        // That order is what puts the baby and the toy inside the tub.
        SceneKit.Picture(canvas, "TubBack", S(engine, "tub_back"), new Vector2(0, -330), new Vector2(640, 300));
        var baby = BabyFigure.Build(engine, canvas, BabyAt, BabyScale);
        game.babyC = baby;
        var centre = new Vector2(BabyFigure.Width / 2f, BabyFigure.Height / 2f);
        // Three of the four contact zones hang on the baby, so they follow its place and scale.
        // The plug has none here, as its target is the drain.
        Zone(baby.SceneObject, "SoapZone", BabyFigure.At(280, 480, centre), 150f, "Tool1Interact");
        Zone(baby.SceneObject, "HeadZone", BabyFigure.At(280, 170, centre), 110f, "Tool2Interact");
        Zone(baby.SceneObject, "TowelZone", BabyFigure.At(280, 430, centre), 190f, "Tool4Interact");

        // The shampoo on the head: the blob falls on it from the bottle, and the child rubs it into bubbles.
        var head = baby.SceneObject.Find(BabyFigure.HeadPath)!;
        var blob = SceneKit.Picture(head, "ShampooBlob", S(engine, "shampoo_drop"), new Vector2(0, 120), new Vector2(110, 86));
        // The fall starts 200 units up and ends at y 120, the height where the blob is placed and
        // which "Idle" holds, so it does not jump when the clip is over.
        blob.SceneObject.AddComponent<Animator>().Controller = AnimatorController.Create("ShampooBlob")
            .Layer("Base", l => l
                .State("Idle", AnimationClip.Create("Idle", 0.1f).PositionY("", (0f, 120f)).Build())
                .State("ShampooDrop", AnimationClip.Create("ShampooDrop", 0.4f).PositionY("", (0f, 320f), (0.4f, 120f)).Build())
                .DefaultState("Idle"))
            .Build();
        blob.SceneObject.SetActive(false);
        var rub = SceneKit.Place(head.AddChild("ShampooHead", ui: true), new Vector2(0, 90), new Vector2(300, 200));
        // Fully transparent: the image only gives the rub a 300 by 200 surface that can take
        // touches.
        rub.AddComponent<Image>(i => i.Color = new Color(1f, 1f, 1f, 0f));
        game.shampooHead = rub.AddComponent<ItemAction>(a =>
        {
            a.gamePhaseState = ItemAction.ShampooHead;
            a.bDragForAction = true;
            a.bEnabled = false;
            a.BubblesPref = engine.Resources.LoadTemplate(BubbleTemplate);
            a.bubblesAnimHolder = holder;
            a.ShampoDrop = blob;
        });
        // The rub starts off in two ways, with bEnabled false and the object inactive; both have
        // to change before the child can use it.
        rub.SetActive(false);

        var water = SceneKit.Picture(canvas, "BathWater", S(engine, "water"), new Vector2(0, -330), new Vector2(600, 120));
        // Only the vertical scale moves: 0 to 1 in 3 s when filling, 1 to 0 in 2.5 s when
        // emptying. No transitions are declared, so the controller has to play the states by name.
        water.SceneObject.AddComponent<Animator>().Controller = AnimatorController.Create("BathWater")
            .Layer("Base", l => l
                .State("Low", AnimationClip.Create("Low", 0.1f).Scale("", (0f, new Vector3(1f, 0f, 1f))).Build())
                .State(Minigame2.Rise, AnimationClip.Create(Minigame2.Rise, 3f).Scale("", (0f, new Vector3(1f, 0f, 1f)), (3f, Vector3.One)).Build())
                .State(Minigame2.Empty, AnimationClip.Create(Minigame2.Empty, 2.5f).Scale("", (0f, Vector3.One), (2.5f, new Vector3(1f, 0f, 1f))).Build())
                .DefaultState("Low"))
            .Build();
        // With the pivot in the middle of the bottom edge, the vertical scale raises the surface
        // from the tub's floor; a centred pivot would stretch it both up and down.
        water.RectTransform.Pivot = new Vector2(0.5f, 0f);
        water.SceneObject.SetActive(false);
        game.animBathWater = water.SceneObject.GetComponent<Animator>();

        var toyPlace = SceneKit.Place(canvas.AddChild("FloatingToy", ui: true), ToyAt, new Vector2(10, 10));
        toyPlace.AddComponent<FloatInWater>(f => { f.a = 10f; f.a2 = 12f; });
        SceneKit.Picture(canvas, "TubFront", S(engine, "tub_front"), new Vector2(0, -440), new Vector2(640, 260));
        var drain = SceneKit.Place(canvas.AddChild("Drain", ui: true), DrainAt, new Vector2(60, 30));
        // A trigger reports contact without pushing anything. Its radius of 50 reaches past the 60
        // by 30 box, so the plug need not be met exactly.
        drain.AddComponent<CircleCollider2D>(c => { c.Radius = 50f; c.IsTrigger = true; });
        drain.Layer = engine.Physics.Layers["Tool3Interact"];

        // The shower over the tub: its jet shows while it fills and rinses.
        var shower = SceneKit.Picture(canvas, "Shower", S(engine, "shower"), new Vector2(250, 120), new Vector2(200, 300));
        var jet = SceneKit.Picture(shower.SceneObject, "Jet", S(engine, "water_jet"), new Vector2(-40, -330), new Vector2(110, 460));
        jet.SceneObject.SetActive(false);
        game.animShower = shower.SceneObject.AddComponent<Animator>();
        // The clips reach the jet by the child name "Jet", so the two must agree. Filling turns
        // the jet off by itself at 3.8 s, while the rinse loops with the jet on until WashBabyEnd
        // is played.
        game.animShower.Controller = AnimatorController.Create("Shower")
            .Layer("Base", l => l
                .State("Off", AnimationClip.Create("Off", 0.1f).Active("Jet", (0f, false)).Build())
                .State(Minigame2.FillWater, AnimationClip.Create(Minigame2.FillWater, 3.8f).Active("Jet", (0f, true), (3.8f, false)).Build())
                .State(Minigame2.WashBabyStart, AnimationClip.Create(Minigame2.WashBabyStart, 0.5f).Loop().Active("Jet", (0f, true)).Build())
                .State(Minigame2.WashBabyEnd, AnimationClip.Create(Minigame2.WashBabyEnd, 0.1f).Active("Jet", (0f, false)).Build())
                .DefaultState("Off"))
            .Build();
        var tap = BabyStage.Place(canvas, "ShowerTap", S(engine, "shower_tap"), TapAt, new Vector2(124, 124));
        tap.AddComponent<ItemAction>(a => { a.gamePhaseState = ItemAction.ShowerTap; a.bClickForAction = true; });

        // The drops hang on the canvas and not on the baby, so BabyAt is added by hand: the first
        // lands at (-80, -90).
        game.psBabyWet1 = Drops(canvas, engine, "BabyWet1", BabyAt + new Vector2(-80, 20));
        game.psBabyWet2 = Drops(canvas, engine, "BabyWet2", BabyAt + new Vector2(80, 20));
        game.psBabyWet3 = Drops(canvas, engine, "BabyWet3", BabyAt + new Vector2(0, -60));

        var tools = canvas.AddChild("Tools", ui: true);
        tools.RectTransform!.StretchToParent();
        var bubble = engine.Resources.LoadTemplate(BubbleTemplate);
        var soap = Tool(tools, engine, "Soap", "soap", SoapAt, new Vector2(150, 104), ToolType.soap, 1, "Clean", 0.5f);
        soap.GetComponent<CleaningTool>()!.BubblesPref = bubble;
        soap.GetComponent<CleaningTool>()!.toolBehavior = ToolBehavior.AnimateOnlyWhenMovingOverObject;
        var shampoo = Tool(tools, engine, "Shampoo", "shampoo", ShampooAt, new Vector2(100, 184), ToolType.shampoo, 2, "Pour", 1.4f);
        // The cap is a child of the tool and not of its "Picture", so the pouring turn of the
        // bottle leaves it alone.
        var cap = SceneKit.Picture(shampoo, "Cap", S(engine, "shampoo_cap"), new Vector2(0, 100), new Vector2(60, 54));
        shampoo.GetComponent<CleaningTool>()!.ShampooCover = cap.SceneObject;
        // This is the same blob that the rub area holds; the bottle and the rub must share one
        // object for the drop to be the shampoo that is rubbed.
        shampoo.GetComponent<CleaningTool>()!.ShampooDrop = blob.SceneObject;
        Tool(tools, engine, "BathtubPlug", "plug", PlugAt, new Vector2(100, 125), ToolType.bathtub_plug, 3, "Pull", 0.8f);
        var towel = Tool(tools, engine, "Towel", "towel_folded", TowelAt, new Vector2(180, 108), ToolType.towel, 4, "Rub", 0.5f);
        // The open towel hangs under "Picture" so that it moves with the rubbing clip. It starts
        // hidden, leaving the folded art in view.
        var open = SceneKit.Picture(towel.Find("Picture")!, "TowelOpen", S(engine, "towel_open"), Vector2.Zero, new Vector2(230, 210));
        open.SceneObject.SetActive(false);
        towel.GetComponent<CleaningTool>()!.TowelImage = open;

        var itemHolder = BabyStage.ItemHolder(canvas, 300f);
        var menu = TopMenuStrip.Build(canvas, engine, itemHolder, []);
        game.topMenu = menu;
        // Names and pictures are matched by position, and the place on the water is the one target
        // given for the toys.
        TopMenuStrip.LayOut(menu, engine, Toys, Toys.Select((_, i) => ToyPicture(engine, i)).ToArray(), [toyPlace]);
        BabyStage.Menus(canvas, engine, game, new Vector2(0, 200));
        game.psLevelCompleted = BabyStage.Burst(canvas, engine, new Vector2(0, 150));

        var points = canvas.AddChild("TutorialPoints", ui: true);
        points.RectTransform!.StretchToParent();
        SceneObject P(string n, Vector2 at) => BabyStage.Point(points, n, at);
        // A point on the baby becomes a canvas point by scaling its offset and adding the baby's
        // place. The same offsets place the zones, so the hand points at the spots the tools must
        // touch.
        var body = BabyAt + BabyFigure.At(280, 480, centre) * BabyScale;
        var headAt = BabyAt + BabyFigure.At(280, 170, centre) * BabyScale;
        P("TP2FS", SoapAt);
        P("TP8FS", TowelAt);
        // Starts and ends pair up by index, nine of each, so a hint added to one array needs an
        // entry in the other. A null end marks a tap in place; "Rub" to "Rub2" is a stroke of 120
        // units across the head.
        BabyStage.HintHand(canvas, engine,
            [P("Tap", TapAt), P("Toy", new Vector2(-170, TopMenuStrip.ShownY)), P("Soap", SoapAt), P("Shampoo", ShampooAt), P("Rub", headAt + new Vector2(-60, 0)),
             P("Tap2", TapAt), P("Tap3", TapAt), P("Plug", PlugAt), P("Towel", TowelAt)],
            [null, P("Water", ToyAt), P("Body", body), P("Head", headAt), P("Rub2", headAt + new Vector2(60, 0)), null, null, P("Drain", DrainAt), P("Body2", body)]);
        BabyStage.Finish(scene, engine, canvas);
    }

    public static Sprite ToyPicture(GameEngine engine, int i) => S(engine, ToyArt[i]);

    private static void Zone(SceneObject baby, string name, Vector2 at, float radius, string layer)
    {
        var zone = SceneKit.Place(baby.AddChild(name, ui: true), at, new Vector2(10, 10));
        zone.AddComponent<CircleCollider2D>(c => { c.Radius = radius; c.IsTrigger = true; });
        // A baby without an engine gives layer 0 instead of an exception, and the zone is then not
        // on its tool's layer.
        zone.Layer = baby.Engine?.Physics.Layers[layer] ?? 0;
    }

    /// <summary>
    /// A looping shower of drops that starts inactive and does not play on awake, so it needs both
    /// activating and playing. At 6 to 8 drops a second living 0.6 to 0.9 s, about 4 to 7 are in
    /// the air at once.
    /// </summary>
    private static ParticleSystem Drops(SceneObject canvas, GameEngine engine, string name, Vector2 at)
    {
        var o = SceneKit.Place(canvas.AddChild(name, ui: true), at, new Vector2(10, 10));
        var ps = o.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false; p.Loop = true; p.RateOverTime = new FloatRange(6f, 8f);
            p.StartLifetime = new FloatRange(0.6f, 0.9f); p.StartSpeed = new FloatRange(0.5f, 1f); p.StartSize = new FloatRange(0.18f, 0.26f);
            p.GravityModifier = 1f; p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.5f;
            p.Sprite = S(engine, "water_drop"); p.SortingOrder = 30;
        });
        o.SetActive(false);
        return ps;
    }

    /// <summary>
    /// A bath tool: the tool object takes the drag; its "Picture" child carries the animator (its trigger plays
    /// <paramref name="clip"/>, whose end event reaches the tool) and the animation-event receiver.
    /// </summary>
    private static SceneObject Tool(SceneObject parent, GameEngine engine, string name, string art, Vector2 at, Vector2 size,
        ToolType type, int number, string clip, float length)
    {
        var o = SceneKit.Place(parent.AddChild(name, ui: true), at, size);
        // The touch surface is this clear image on the tool itself; the visible picture is a
        // child, so the clips can swing it without moving what the finger holds.
        o.AddComponent<Image>(i => i.Color = new Color(1f, 1f, 1f, 0f));
        var picture = SceneKit.Picture(o, "Picture", S(engine, art), Vector2.Zero, size);
        SceneKit.Place(o.AddChild("TestPoint", ui: true), Vector2.Zero, new Vector2(10, 10));
        var trigger = type switch { ToolType.shampoo => CleaningTool.ShampooBottle, ToolType.bathtub_plug => CleaningTool.Plug, _ => CleaningTool.UpDownClean };
        var c = AnimationClip.Create(clip, length);
        // The shampoo and plug clips have fixed key times, so their length argument must stay 1.4
        // and 0.8. The soap and towel clip scales with length: at 0.5 it is 30 up and tilted 8
        // degrees at 0.25 s, back at 0.5 s, with its event at 0.48 s. The closing events sit just
        // before the end, ahead of the return to "Idle".
        c = type switch
        {
            ToolType.shampoo => c.RotationZ("", (0f, 0f), (0.3f, 150f), (1f, 150f), (1.4f, 0f))
                .Event(0.5f, nameof(AnimationEvents.ShampooBottleDrop)).Event(1.38f, nameof(AnimationEvents.ShampooBottleMoveBack)),
            ToolType.bathtub_plug => c.PositionY("", (0f, 0f), (0.4f, 60f), (0.8f, 80f)).Event(0.78f, nameof(AnimationEvents.BathTubgPlugMoveBack)),
            _ => c.PositionY("", (0f, 0f), (length / 2f, 30f), (length, 0f)).RotationZ("", (0f, 0f), (length / 2f, 8f), (length, 0f))
                .Event(length - 0.02f, nameof(AnimationEvents.CleaningAnimationFinished)),
        };
        // Zeroes both height and turn, because the plug's clip ends 80 units up and would
        // otherwise leave the picture there.
        var idle = AnimationClip.Create("Idle", 0.1f).PositionY("", (0f, 0f)).RotationZ("", (0f, 0f)).Build();
        var animator = picture.SceneObject.AddComponent<Animator>();
        // The trigger starts the clip from any state, and a full pass leads back to "Idle", so one
        // trigger gives one stroke.
        animator.Controller = AnimatorController.Create(name).Trigger(trigger)
            .Layer("Base", l => l.State("Idle", idle).State(clip, c.Build())
                .FromAnyState(clip, t => t.If(trigger)).Transition(clip, "Idle", t => t.ExitTime(1f)).DefaultState("Idle"))
            .Build();
        picture.SceneObject.AddComponent<AnimationEvents>();
        o.AddComponent<CleaningTool>(t => { t.toolType = type; t.ToolNo = number; t.AnimationChild = animator; });
        return o;
    }
}
