/*
 * Assembles a cat patient in code, from body and face to injury marks, treatment tools and
 * overlays. Template wraps Build, which creates an inactive root, fills in the Patient component
 * as it goes and returns the root. Parts are made by small helpers: Pic for plain pictures, Place
 * for parts with a collider, Tool and Pincette for draggable items, Slot for their tray places.
 * Injury marks gather in one array of rows, shared with EarMouthAndBone, which fills some of them.
 * Order matters throughout: later siblings are drawn over earlier ones, and wounds and slots must
 * exist before the tools that receive them.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Cat;

/// <summary>
/// The six cat patients as templates: body parts, face, the marks of every injury, the tools with their tray slots,
/// the fever bar, the thought bubble and the high-five paw. Places are given on the 480 × 640 patient canvas.
/// </summary>
public static partial class CatLevelPatients
{
    public const string Art = "art/Cat/";
    public const int Count = 6;
    /// <summary>The vaccine's liquid before any potion has been mixed.</summary>
    public static readonly Color VaccineGreen = Color.FromHex("#aed581");
    /// <summary>
    /// Indexed by patient number less one, so numbers start at 1: patient 1 takes the first tint
    /// and patient 6 the last. A number above the length wraps round, 7 taking the first again.
    /// </summary>
    public static readonly string[] FurTints = ["#ffb060", "#aab6cc", "#574d66", "#fffaf2", "#f7e6cc", "#ffffff"];

    /// <summary>
    /// Build runs when the template calls the lambda, not here, so making a template loads no art.
    /// The path carries n and differs for each patient.
    /// </summary>
    public static ObjectTemplate Template(int n) => new($"Prefabs/Cat/Patient{n}", engine => Build(engine, n));

    /// <summary>A point of the patient canvas (y down from its top-left) as a position from its centre.</summary>
    public static Vector2 C(float x, float y) => new(x - 240, 320 - y);

    /// <summary>
    /// Turns a picture's top-left corner and size into its centre, which is what the placing
    /// helpers expect. The body at (90, 280), 300 by 340, has its centre at canvas (240, 450),
    /// giving (0, -130).
    /// </summary>
    private static Vector2 TopLeft(float x, float y, float w, float h) => C(x + w / 2, y + h / 2);

    /// <summary>
    /// Adds a picture without a collider. Parts that a dragged tool has to touch go through Place
    /// instead.
    /// </summary>
    private static Image Pic(SceneObject parent, string name, Sprite sprite, Vector2 at, Vector2 size) =>
        SceneKit.Picture(parent, name, sprite, at, size);

    /// <summary>
    /// Where the pincette drops what it pulls out (the thorn tray, the creature jar): hidden until the first catch,
    /// with one slot per catch at its point on the picture (top-left origin).
    /// </summary>
    private static (SceneObject Holder, SceneObject[] Slots) Collector(SceneObject root, string name, float left, float top, Vector2 size,
        Sprite sprite, params (float X, float Y)[] slotPoints)
    {
        var holder = Place(root, name, TopLeft(left, top, size.X, size.Y), size, sprite);
        // A slot point is measured from the picture's top-left and turned into an offset from its
        // centre: (50, 50) on a 240 by 110 tray becomes (-70, 5). ToArray matters because Select
        // is lazy; without it the slots would be added when the sequence is read, and again on
        // every further reading.
        var slots = slotPoints.Select((p, k) => SceneKit.Place(holder.AddChild($"Slot{k + 1}", ui: true),
            new Vector2(p.X - size.X / 2, size.Y / 2 - p.Y), Vector2.One)).ToArray();
        holder.SetActive(false);
        return (holder, slots);
    }

    /// <summary>
    /// The collider takes the full size given, even when no sprite is passed, so an area can be
    /// touched without showing anything. Its picture is no raycast target and lets pointer input
    /// through to what lies under it.
    /// </summary>
    private static SceneObject Place(SceneObject parent, string name, Vector2 at, Vector2 size, Sprite? sprite = null, bool trigger = true)
    {
        var o = SceneKit.Place(parent.AddChild(name, ui: true), at, size);
        if (sprite != null) o.AddComponent<Image>(i => { i.Sprite = sprite; i.RaycastTarget = false; });
        o.AddComponent<BoxCollider2D>(b => { b.Size = size; b.IsTrigger = trigger; });
        return o;
    }

    /// <summary>
    /// Body parts are added from back to front: tail, body, legs, arms, head, then face. Moving one
    /// of these calls changes what covers what.
    /// </summary>
    private static SceneObject Build(GameEngine engine, int n)
    {
        var res = engine.Resources;
        Sprite S(string file) => res.LoadSprite(Art + file);
        var pd = $"Patients/cat_{n}_";
        var root = new SceneObject($"Cat{n}", ui: true);
        root.RectTransform!.SizeDelta = new Vector2(480, 640);
        root.SetActive(false);
        // The tint is stored on the patient as well as used here: the fur patches over the cuts
        // read it further down, so it has to be set before them.
        var patient = root.AddComponent<Patient>(p => p.fur = Color.FromHex(FurTints[(n - 1) % FurTints.Length]));
        root.AddComponent<SwapPatientsControl>();

        var tail = Pic(root, "Tail", S(pd + "tail.svg"), TopLeft(320, 330, 170, 280), new Vector2(170, 280));
        // The pivot is the tail's root, 30 from the left and 250 from the top of its 170 by 280
        // picture, so the walk swings the tail about that point. The position is then set to the
        // same point on the canvas, (320 + 30, 330 + 250) = (350, 580); changing the pivot alone
        // would shift the picture.
        tail.RectTransform.Pivot = new Vector2(30f / 170f, 1f - 250f / 280f);
        tail.RectTransform.AnchoredPosition = C(350, 580);
        Pic(root, "Body", S(pd + "body.svg"), TopLeft(90, 280, 300, 340), new Vector2(300, 340));
        Pic(root, "Legs", S(pd + "legs_stand.svg"), TopLeft(90, 540, 300, 100), new Vector2(300, 100));
        Arm(root, "ArmLeft", S(pd + "arm_left.svg"), 118, 163);
        var armRight = Arm(root, "ArmRight", S(pd + "arm_right.svg"), 272, 317);
        Pic(root, "Head", S(pd + "head.svg"), TopLeft(40, 0, 400, 320), new Vector2(400, 320));
        // The walk clips find their parts by the names "Legs", "Tail", "ArmLeft" and "ArmRight"
        // given above. Renaming one of those children would cut it off from the animation.
        root.AddComponent<Animator>(a => a.Controller = CatLevelAnimations.Walk(S(pd + "legs_stand.svg"), S(pd + "legs_step_1.svg"), S(pd + "legs_step_2.svg")));

        foreach (var (side, cx) in new[] { ("Left", 175f), ("Right", 305f) })
        {
            // An empty point at the pupil's starting place, kept as a separate sibling, so that it
            // does not move with the pupil and can serve as its reference.
            var rest = SceneKit.Place(root.AddChild("EyeRest" + side, ui: true), C(cx, 165), Vector2.One);
            var pupil = Pic(root, "Pupil" + side, S(pd + $"pupil_{side.ToLowerInvariant()}.svg"), C(cx, 165), new Vector2(56, 56));
            pupil.SceneObject.AddComponent<EyesFollow>(e => { e.reference = rest; e.limit = 0.14f; });
        }

        var nose = Place(root, "Nose", C(240, 205), new Vector2(60, 44), S("Patients/nose.svg"));
        // Subtracting two canvas points gives an offset within the nose: (262, 236) against (240,
        // 205) is (22, -31), to the right and down. The same pattern serves wherever a child is
        // placed from canvas points.
        Pic(nose, "Runny", S("Injuries/nose_runny.svg"), C(262, 236) - C(240, 205), new Vector2(36, 56));
        var mouth = Place(root, "Mouth", C(240, 254), new Vector2(80, 56), S("Patients/mouth_sad.svg"));
        mouth.AddComponent<Animator>(a => a.Controller = CatLevelAnimations.Mouth(res, Art + "Patients/"));
        patient.brows = Pic(root, "Brows", S("Patients/brows_sad.svg"), TopLeft(110, 88, 260, 60), new Vector2(260, 60));
        patient.browsHappy = S("Patients/brows_happy.svg");
        var forhead = Pic(root, "Forhead", S("Injuries/fever_forehead.svg"), C(240, 76), new Vector2(220, 80)).SceneObject;

        // Has to be set before EarMouthAndBone is called, since that method reads patient.mouth to
        // hang the germs on it and skips them if it is null.
        patient.mouth = mouth;
        patient.nose = nose;
        patient.forhead = forhead;

        // One row per kind of injury: 0 fever, 1 thorns and ticks, 2 ear, 3 mouth, 4 creatures, 5
        // cuts, 6 stomach, 7 arm. Rows start as empty arrays, not null, so 8 and 9, which nothing
        // fills, can still be looped over.
        var marks = new SceneObject?[10][];
        for (var i = 0; i < 10; i++) marks[i] = [];
        var tray = root.AddChild("ToolTray", ui: true);
        // At the centre of the cat and without size, so children of the tray can use the same
        // canvas positions as children of the root. SlotAt relies on this.
        SceneKit.Place(tray, Vector2.Zero, Vector2.Zero);
        var still = SceneKit.Place(root.AddChild("NotAnimatedObjects", ui: true), Vector2.Zero, Vector2.Zero);

        // Fever and cold: thermometer into the mouth, ice bag on the forehead, nose drops, syrup.
        var icePlace = Place(root, "ForheadPlace", C(240, 76), new Vector2(220, 90));
        ItemHints.SetImage(icePlace, false);
        var iceHint = Pic(icePlace, "Hint", S("Injuries/forehead_hint.svg"), Vector2.Zero, new Vector2(220, 90));
        iceHint.Enabled = false;
        marks[0] = [icePlace];
        patient.thermometerItem = Tool(engine, tray, "ThermometerItem", "thermometer", "thermometer_hot", 0, t =>
            { t.AddComponent<ThermometerItem>(); Work(t, res, "ThermometerIdle", "thermometer", "ThermometerHot", "thermometer_hot"); });
        patient.iceBag = Tool(engine, tray, "IceBag", "ice_bag", "ice_bag_cold", 1, t =>
            t.AddComponent<DragItemToAppropriatePlace>(d => { d.placesToDragItem = [icePlace]; }));
        patient.noseDropsBottle = Tool(engine, tray, "NoseDropsBottle", "nose_drops", "nose_drops_drip", 2, t =>
        {
            t.AddComponent<HoldingItemOverItem>(h => h.neededTime = 2f);
            Work(t, res, "NoseDropsInactive", "nose_drops", "NoseDropsActive", "nose_drops_drip");
        });
        patient.spoon = Tool(engine, tray, "Spoon", "spoon", "spoon_syrup", 3, t =>
        {
            t.AddComponent<DragItemToAppropriatePlace>(d => { d.placesToDragItem = [mouth]; d.justDropItem = true; });
            Work(t, res, "SpoonIdle", "spoon", "GiveSirup", "spoon_syrup");
        });
        patient.thermometerHolder = Slot(tray, res, 0);
        patient.noseDropsHolder = Slot(tray, res, 2);
        patient.sirupHolder = Slot(tray, res, 3);
        // Fills rows 2, 3 and 7 of the same marks array, and adds its tools to the same tray. The
        // right arm is passed along so that the crack becomes its child and swings with it.
        EarMouthAndBone(engine, root, tray, patient, marks, armRight.SceneObject);

        // Thorns and ticks: four thorns to pick over their wounds, five ticks, then creme and cotton stick.
        var thornCentres = new[] { C(163, 530), C(317, 530), C(170, 600), C(310, 600) };
        // The order counts: the four thorn wounds come first and the small wound fifth. The creme
        // is given all five, the cotton stick only the first four.
        var wounds = new List<SceneObject>();
        var thorns = new List<ThornScrpt>();
        var thornMarks = new List<SceneObject?>();
        for (var k = 0; k < 4; k++)
        {
            var w = Wound(root, res, "ThornWound", "Injuries/thorn_wound.svg", thornCentres[k]);
            wounds.Add(w);
            thornMarks.Add(w);
        }
        var small = Wound(root, res, "SmallWound", "Injuries/small_wound.svg", C(240, 420));
        wounds.Add(small);
        thornMarks.Add(small);
        // A second loop, after all the wounds, so that the thorns are drawn over them. The mark is
        // the spot, while the thorn inside it goes to the pincette's list.
        for (var k = 0; k < 4; k++)
        {
            var spot = SceneKit.Place(root.AddChild($"ThornSpot{k + 1}", ui: true), thornCentres[k], new Vector2(70, 70));
            var thorn = Place(spot, "Thorn", Vector2.Zero, new Vector2(70, 70), S("Injuries/thorn.svg"));
            thorns.Add(thorn.AddComponent<ThornScrpt>());
            thornMarks.Add(spot);
        }
        foreach (var (at, k) in new[] { C(96, 190), C(384, 190), C(240, 380), C(240, 530), C(140, 470) }.Select((p, k) => (p, k)))
        {
            var tick = Place(root, "Tick", at, new Vector2(70, 60), S("Injuries/tick.svg"));
            // Ticks and fur patches share one mechanism: ShawingWound on the thing removed and
            // ShawingItem on the tool, here the spray bottle and later the shaver.
            tick.AddComponent<ShawingWound>(s => s.shawingSpeed = 2.5f);
            thornMarks.Add(tick);
        }
        // Four points for four thorns; a further thorn needs a further point. The negative left
        // edge puts the tray partly outside the patient canvas, centred at canvas (10, 615).
        var (thornTray, slots) = Collector(root, "RemovedThorns", -110, 560, new Vector2(240, 110), S("Injuries/removed_thorns_tray.svg"),
            (50f, 50f), (95f, 52f), (145f, 52f), (190f, 50f));
        patient.removedThorns = thornTray;
        // Copied once both loops are done: five wounds, four thorn spots and five ticks, 14 marks
        // in all. Anything added to the list after this would not reach the patient.
        marks[1] = thornMarks.ToArray();
        patient.pincetteItem = Pincette(engine, tray, "PincetteItem", "pincette", "pincette_grab", 0, slots, thorns.ToArray());
        patient.tickRemovalBottle = Tool(engine, tray, "TickRemovalBottle", "tick_spray", "tick_spray_on", 1, t =>
        {
            t.AddComponent<ShawingItem>();
            Work(t, res, "TickSprayIdle", "tick_spray", "TickSprayOn", "tick_spray_on");
            Mist(t, res, "Effects/spray_mist.svg");
        });
        patient.cremeItem = Tool(engine, tray, "Creme", "creme", "creme_squeeze", 2, t =>
        {
            t.AddComponent<HoldingItemOverItem>(h => { h.wounds = wounds.ToArray(); h.neededTime = 2.5f; });
            Work(t, res, "CremeIdle", "creme", "CremeActive", "creme_squeeze");
        });
        patient.cottonStickItem = Tool(engine, tray, "CottonStickItem", "cotton_stick", "cotton_stick_dirty", 3, t =>
        {
            // One number serves for x and y, which puts the patches at (-44, -44) and (44, 44), on
            // the two ends of the slanting stick. They start with alpha 0, so the stick looks
            // unused.
            foreach (var (name, x) in new[] { ("DirtTop", -44f), ("DirtBottom", 44f) })
                Pic(t, name, S("Tools/cotton_stick_dirt.svg"), new Vector2(x, x), new Vector2(32, 45)).Color = new Color(1, 1, 1, 0);
            t.AddComponent<HoldingItemOverItem>(h => { h.wounds = wounds.Take(4).ToArray(); h.neededTime = 2.5f; });
        });
        patient.pinceteThornsHolder = Slot(tray, res, 0);
        patient.tickRemoveHolder = Slot(tray, res, 1);
        patient.cremeHolder = Slot(tray, res, 2);
        patient.cottonStickHolder = Slot(tray, res, 3);

        // Creatures: the clamp picks the four into their jar, then the vaccine goes onto its place on the arm.
        var vaccinePlace = Place(root, "VaccinePlace", C(163, 420), new Vector2(90, 90), S("Injuries/vaccine_place.svg"));
        ItemHints.SetImage(vaccinePlace, false);
        var creatureMarks = new List<SceneObject?> { vaccinePlace };
        var creatures = new List<ThornScrpt>();
        // Select supplies the index along with the point, and k + 1 names both the spot and the
        // picture file, so the list may not grow beyond the creature pictures that exist.
        foreach (var (at, k) in new[] { C(240, 400), C(200, 520), C(290, 500), C(330, 440) }.Select((p, k) => (p, k)))
        {
            var spot = SceneKit.Place(root.AddChild($"CreatureSpot{k + 1}", ui: true), at, new Vector2(80, 80));
            var creature = Place(spot, "Creature", Vector2.Zero, new Vector2(80, 80), S($"Injuries/creature_{k + 1}.svg"));
            creatures.Add(creature.AddComponent<ThornScrpt>());
            creatureMarks.Add(spot);
        }
        var (jar, jarSlots) = Collector(root, "RemovedCreatures", -110, 420, new Vector2(200, 200), S("Injuries/removed_creatures_jar.svg"),
            (75f, 110f), (125f, 110f), (75f, 155f), (125f, 155f));
        patient.removedCreatures = jar;
        marks[4] = creatureMarks.ToArray();
        // The clamp is the pincette with other pictures: same component, same state names
        // "PincetteRelease" and "PincetteGrab", with the jar's slots and the creatures in place of
        // the tray's and the thorns.
        patient.clampItem = Pincette(engine, tray, "ClampItem", "clamp", "clamp_grab", 0, jarSlots, creatures.ToArray());
        patient.removeCreaturesHolder = Slot(tray, res, 0);
        patient.vakcineItem = Tool(engine, tray, "Vakcine", "vaccine", "vaccine_shot", 2, t =>
        {
            t.AddComponent<DragItemToAppropriatePlace>(d => { d.placesToDragItem = [vaccinePlace]; d.justDropItem = true; });
            // The liquid is its own layer, tinted the colour the potion was mixed; the shot empties it with the plunger.
            var liquid = Pic(t, "Liquid", S("Tools/vaccine_liquid.svg"), Vector2.Zero, new Vector2(150, 150));
            liquid.Color = VaccineGreen;
            // Sits on the object named "Liquid", the name the syringe controller animates. The
            // controller changes its sprite but not its colour, so a tint set here survives the
            // shot.
            liquid.SceneObject.AddComponent<VakcineLiquid>();
            t.AddComponent<Animator>(a => a.Controller = CatLevelAnimations.Syringe("VakcineIdle", S("Tools/vaccine.svg"), S("Tools/vaccine_liquid.svg"),
                "VakcineShot", S("Tools/vaccine_shot.svg"), S("Tools/vaccine_shot_liquid.svg")));
        });
        patient.vakcineHolder = Slot(tray, res, 2);

        // Cuts: shave the fur off each, clean both with alcohol, sew each, then a plaster on each.
        var cuts = new List<SceneObject>();
        var cutMarks = new List<SceneObject?>();
        // Apart, so neither fur patch is drawn over the other.
        foreach (var at in new[] { C(165, 430), C(310, 490) })
        {
            var skin = Pic(root, "ShavedSkin", S("Injuries/shaved_skin.svg"), at, new Vector2(120, 110));
            // Only alpha changes; the skin's own colour is kept. It starts clear under the fur
            // patch, which is its child and carries its own colour.
            skin.Color = skin.Color with { A = 0f };
            var fur = Place(skin.SceneObject, "Wound", Vector2.Zero, new Vector2(120, 110), S("Injuries/fur_patch.svg"));
            // Tinted with the cat's own fur colour, so one patch picture fits all the patients.
            fur.GetComponent<Image>()!.Color = patient.fur;
            fur.AddComponent<ShawingWound>();
            // Its first child is the open cut, its second the sewn one (on after sewing).
            var cut = Place(root, "ShawingWound", at, new Vector2(110, 60));
            Pic(cut, "Open", S("Injuries/cut_open.svg"), Vector2.Zero, new Vector2(110, 60));
            Pic(cut, "Sewn", S("Injuries/cut_sewn.svg"), Vector2.Zero, new Vector2(110, 60)).Enabled = false;
            cuts.Add(cut);
            // Two marks per cut, skin then cut, giving skin, cut, skin, cut. The fur patch needs
            // no entry because it is a child of the skin and is switched on and off with it.
            cutMarks.Add(skin.SceneObject);
            cutMarks.Add(cut);
        }
        marks[5] = cutMarks.ToArray();
        patient.shawingItem = Tool(engine, tray, "ShawingItem", "shaver", "shaver_on", 0, t =>
        {
            t.AddComponent<ShawingItem>();
            Work(t, res, "ShaverIdle", "shaver", "ShaverOn", "shaver_on");
            Mist(t, res, "Effects/fur_bit.svg");
        });
        patient.alcoholCotonItem = Tool(engine, tray, "AlcoholCoton", "alcohol_cotton", "alcohol_cotton_wet", 1, t =>
        {
            // Takes a copy of the list, so it has to come after the loop that fills it. The order
            // of the cuts is the order of the places above.
            t.AddComponent<HoldingItemOverItem>(h => { h.wounds = cuts.ToArray(); h.neededTime = 2f; });
            Work(t, res, "AlcoholCotonIdle", "alcohol_cotton", "AlcoholCotonWet", "alcohol_cotton_wet");
        });
        patient.needleItem = Tool(engine, tray, "Needle", "needle", "needle_work", 2, t =>
        {
            t.AddComponent<DragItemToAppropriatePlace>();
            Work(t, res, "NeedleIdle", "needle", "NeedleWork", "needle_work");
        });
        patient.shawingHolder = Slot(tray, res, 0);
        patient.alcoholCottonHolder = Slot(tray, res, 1);
        patient.needleHolder = Slot(tray, res, 2);

        // Stomach ache: the probe is held on the tummy; the ache calms once the cat has eaten.
        var ache = Pic(root, "StomachAche", S("Injuries/stomach_ache.svg"), C(240, 480), new Vector2(140, 120)).SceneObject;
        ache.AddComponent<StomachAche>(a => a.calm = S("Injuries/stomach_calm.svg"));
        var stomach = Place(root, "StomackPlace", C(240, 480), new Vector2(160, 140), S("Injuries/stomach_place.svg"));
        ItemHints.SetImage(stomach, false);
        patient.stomackPlace = stomach;
        marks[6] = [ache, stomach];
        patient.ultraSoundItem = Tool(engine, tray, "UltraSound", "ultrasound", "ultrasound_on", 1, t =>
        {
            t.AddComponent<HoldingItemOverItem>(h => h.neededTime = 2f);
            Work(t, res, "UltraSoundIdle", "ultrasound", "UltraSoundOn", "ultrasound_on");
        });
        patient.ultrasoundHolder = Slot(tray, res, 1);

        // The other injuries' marks are drawn but no tools of this build treat them yet: they stay off.
        patient.injuryMarks = marks;

        var fever = SceneKit.Place(root.AddChild("FeverBar", ui: true), C(530, 370), new Vector2(120, 380));
        fever.AddComponent<Image>(i => { i.Sprite = S("Frame/fever_bar_frame.svg"); i.RaycastTarget = false; });
        // Hangs the fill 34 below the top edge of the frame: half the frame's height (190), less
        // 34, less half the fill's height (135), gives y = 21.
        var fill = Pic(fever, "Fill", S("Frame/fever_bar_fill.svg"), new Vector2(0, 190 - 34 - 135), new Vector2(36, 270));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        // With a height of 270, 0.15 shows 40.5 units of the fill to begin with.
        fill.FillAmount = 0.15f;
        fill.SceneObject.AddComponent<FeverBarLook>();
        fever.SetActive(false);
        // The patient holds the fill, not the frame around it. The frame is the inactive parent,
        // so it must be activated before the fill can be seen.
        patient.thermometerProgressBar = fill.SceneObject;

        var bubble = Pic(root, "ThoughtBubble", S("Injuries/thought_bubble.svg"), TopLeft(300, -150, 300, 260), new Vector2(300, 260));
        // Places a 160 by 160 picture with its top-left corner at (88, 32) inside the 300 by 260
        // bubble. From the centre that is 88 + 80 - 150 = 18 across and 130 - 32 - 80 = 18 up.
        patient.injuryImage = Pic(bubble.SceneObject, "InjuryImage", S("Injuries/injury_9.svg"), new Vector2(88 + 80 - 150, 130 - 32 - 80), new Vector2(160, 160));

        var hand = SceneKit.Place(root.AddChild("HighFiveHand", ui: true), TopLeft(320, 120, 200, 240), new Vector2(200, 240));
        var paw = Pic(hand, "Paw", S(pd + "high_five.svg"), Vector2.Zero, new Vector2(200, 240)).SceneObject;
        var button = SceneKit.Place(paw.AddChild("HighFiveButton", ui: true), new Vector2(0, 20), new Vector2(132, 132));
        // An image with alpha 0 gives the button an area to be pressed while leaving only the paw
        // visible.
        button.AddComponent<Image>(i => i.Color = new Color(1, 1, 1, 0));
        button.AddComponent<Button>();
        hand.SetActive(false);
        patient.highfiveHand = hand;
        patient.notAnimatedObjectsHolder = still;
        patient.toolTray = tray;
        // The tray was created before most of the marks and would otherwise lie under them. Each
        // call moves its object to the end, so the final order is tray, fever bar, bubble, hand,
        // still objects, with the last on top.
        foreach (var o in new[] { tray, fever, bubble.SceneObject, hand, still }) o.SetAsLastSibling();
        // The tray and each tool in it are inactive separately, so a tool appears only when both
        // have been switched on.
        tray.SetActive(false);
        _ = armRight;
        return root;
    }

    /// <summary>
    /// pivotX is the shoulder's canvas x, and the shoulder lies 24 below the picture's top. For the
    /// left arm (163 - 118) / 90 = 0.5, the middle of the picture; the position then uses the same
    /// point, y = 360 + 24 = 384, so the arm stays in place and turns about the shoulder.
    /// </summary>
    private static Image Arm(SceneObject root, string name, Sprite sprite, float x, float pivotX)
    {
        var arm = Pic(root, name, sprite, TopLeft(x, 360, 90, 220), new Vector2(90, 220));
        arm.RectTransform.Pivot = new Vector2((pivotX - x) / 90f, 1f - 24f / 220f);
        arm.RectTransform.AnchoredPosition = C(pivotX, 384);
        return arm;
    }

    /// <summary>
    /// The hint is larger than the wound, 90 against 70, so it shows around the edge once enabled.
    /// It has no collider, and the area to touch stays 70 by 70.
    /// </summary>
    private static SceneObject Wound(SceneObject root, ResourceStore res, string name, string file, Vector2 at)
    {
        var w = Place(root, name, at, new Vector2(70, 70), res.LoadSprite(Art + file));
        var hint = Pic(w, "Hint", res.LoadSprite(Art + "Injuries/wound_hint.svg"), Vector2.Zero, new Vector2(90, 90));
        hint.Enabled = false;
        return w;
    }

    /// <summary>The centre of tray slot k under the cat (the treatment room's doctor panel).</summary>
    public static Vector2 SlotAt(int k) => C(-15 + 165 * k, 940);

    private static SceneObject Slot(SceneObject tray, ResourceStore res, int k)
    {
        var slot = Pic(tray, $"Slot{k + 1}", res.LoadSprite(Art + "Tray/tool_slot.svg"), SlotAt(k), new Vector2(160, 160)).SceneObject;
        // Slots are created after their tools but must be drawn behind them, hence the move to the
        // front of the list. Treatments reuse the same places, so several slots can share one
        // position and only those of the current treatment should be active.
        slot.SetAsFirstSibling();
        return slot;
    }

    private static SceneObject Tool(GameEngine engine, SceneObject tray, string name, string rest, string work, int slot, Action<SceneObject> setup)
    {
        var res = engine.Resources;
        var t = SceneKit.Place(tray.AddChild(name, ui: true), SlotAt(slot), new Vector2(150, 150));
        t.AddComponent<Image>(i => i.Sprite = res.LoadSprite(Art + $"Tools/{rest}.svg"));
        t.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(110, 110); b.IsTrigger = true; });
        t.AddComponent<ItemDragScritp>(d => d.draggingSpeed = 20f);
        // Runs after the image, collider and drag component are there, so a setup can build on
        // them, and before the tool is switched off.
        setup(t);
        _ = work;
        t.SetActive(false);
        return t;
    }

    /// <summary>
    /// Takes state names and file names separately: rest and work are what other code plays,
    /// restFile and workFile are bare names under Tools, without folder or extension.
    /// </summary>
    private static void Work(SceneObject t, ResourceStore res, string rest, string restFile, string work, string workFile) =>
        t.AddComponent<Animator>(a => a.Controller = CatLevelAnimations.Swap(rest, res.LoadSprite(Art + $"Tools/{restFile}.svg"), work, res.LoadSprite(Art + $"Tools/{workFile}.svg")));

    private static void Mist(SceneObject t, ResourceStore res, string file)
    {
        var o = SceneKit.Place(t.AddChild("Mist", ui: true), new Vector2(-40, 50), new Vector2(10, 10));
        o.SetAsFirstSibling();
        o.AddComponent<ParticleSystem>(p =>
        {
            // Does not start by itself, and loops until stopped, so the tool's behaviour has to
            // start and stop it. The shaver uses the same child, still named "Mist", with bits of
            // fur.
            p.PlayOnAwake = false; p.Loop = true; p.RateOverTime = 24f; p.StartLifetime = new FloatRange(0.3f, 0.5f);
            p.StartSpeed = new FloatRange(0.8f, 1.4f); p.StartSize = new FloatRange(0.3f, 0.5f); p.Sprite = res.LoadSprite(Art + file);
        });
    }

    private static SceneObject Pincette(GameEngine engine, SceneObject tray, string name, string rest, string work, int slot, SceneObject[] slots, ThornScrpt[] thorns)
    {
        var res = engine.Resources;
        var t = SceneKit.Place(tray.AddChild(name, ui: true), SlotAt(slot), new Vector2(150, 150));
        var pictureImage = Pic(t, "Picture", res.LoadSprite(Art + $"Tools/{rest}.svg"), Vector2.Zero, new Vector2(150, 150));
        // The root has no image of its own here, unlike in Tool, so the picture has to receive the
        // pointer for the item to be dragged.
        pictureImage.RaycastTarget = true;
        var picture = pictureImage.SceneObject;
        picture.AddComponent<Animator>(a => a.Controller = CatLevelAnimations.Swap("PincetteRelease", res.LoadSprite(Art + $"Tools/{rest}.svg"),
            "PincetteGrab", res.LoadSprite(Art + $"Tools/{work}.svg")));
        // The tip is at (58, 173) on a picture 200 wide and high, drawn at 150. Scaled and
        // measured from the centre, that is 43.5 - 75 = -31.5 and 75 - 129.75 = -54.75, the lower
        // left.
        var tip = new Vector2(58f / 200f * 150 - 75, 75 - 173f / 200f * 150);
        var holder = SceneKit.Place(t.AddChild("Tip", ui: true), tip, Vector2.One);
        // Small, so that a thorn next to the tray is picked without the tray already being touched.
        t.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(50, 50); b.IsTrigger = true; });
        t.AddComponent<ItemDragScritp>(d => d.draggingSpeed = 20f);
        // Both callers pass four slots and four things to pick. A caught object is held at the
        // tip, so moving the tip's point means moving the picture's too.
        t.AddComponent<PincetteItem>(p => { p.removedThorns = slots; p.thorns = thorns; p.pickedObjectHolder = holder; });
        t.SetActive(false);
        return t;
    }
}
