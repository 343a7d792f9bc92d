using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.DragTargets;

namespace Animal;

/// <summary>
/// "Animal_CheckUpMinigame": the chosen pet at the vet's, its check-up spots on it, and one tool at a time below it.
/// The canvas stands in front of the camera, so the tools and the spots meet as colliders in the world; the pet
/// (world pictures) hangs under the canvas's pet holder, scaled back up to world size, and draws behind the canvas.
/// </summary>
public static partial class CheckUpMinigameScene
{
    public const string Name = "Animal_CheckUpMinigame";
    public const string Art = "art/Animal/";
    public const int CanvasOrder = 50;

    /// <summary>The pet canvas (600 × 800) drawn at this scale, its centre at <see cref="PetCentre"/>.</summary>
    public const float PetScale = 0.8f;
    public static readonly Vector2 PetCentre = new(0, 40);
    // A little right of the middle, so a tool brought straight up passes beside the leg.
    public const float ToolRestX = 60f, ToolRestY = -450f, ToolHiddenY = -900f;

    public const string Spots = "MainPanel/PetSpots";
    public const string ThermometerPlace = "ThermometerPlace", Heart = "Heart", Breath = "Breath", Leg = "Leg", Mouth = "Mouth";
    public const string ThermometerPopUp = "ThermometerPopUp";
    public const string Puzzle = "InGamePanels/BonePuzzle";
    /// <summary>The tools in phase order: the holder's children 0 to 4.</summary>
    public static readonly string[] Tools = ["ThermometerItem", "StethoscopeItem", "OxygenItem", "RendgenItem", "MedicineItem"];
    public static readonly string[] ThermometerChoices = ["thermometer_glass", "thermometer_digital", "thermometer_bone", "thermometer_fish"];
    public const double ThermometerStart = 36.2;
    public const int ThermometerSteps = 8;
    public const float ThermometerSeconds = 3.2f, ToolHoldSeconds = 1.5f, XrayWait = 0.5f;

    private static Sprite S(GameEngine engine, string file) => engine.Resources.LoadSprite(Art + file);

    /// <summary>A point of the pet canvas (top-left origin, y down) in the spots' units.</summary>
    public static Vector2 OnPet(Vector2 p) => new((p.X - 300f) * PetScale, (400f - p.Y) * PetScale);

    public static void Build(Scene scene, GameEngine engine)
    {
        var manager = scene.AddRoot(MiniGameManager.ObjectName).AddComponent<MiniGame6Manager>();
        var (canvas, menu) = MiniGameKit.StageCanvas(scene, engine, Art + "Frame/background_checkup.svg", CanvasOrder);
        manager.miniGamePetsData = PetsData.Standard().miniGame6PetsData;
        EffectKit.TopLimit(canvas, 470);

        var main = canvas.AddChild("MainPanel", ui: true);
        main.RectTransform!.StretchToParent();
        PetAndSpots(main, engine);
        var thermometer = ToolsHolder(main, engine, manager);
        MiniGameKit.SuccessParticle(canvas, engine, new Vector2(0, 100));
        var panels = canvas.AddChild("InGamePanels", ui: true);
        panels.RectTransform!.StretchToParent();
        var xray = manager.itemsHolder!.Find(Tools[3])!.GetComponent<HoldItemOverItem>()!;
        xray.itemPanel = BonePuzzle(panels, engine, menu, xray);
        var menus = MiniGameMenus.Build(canvas, engine, menu, manager, new Vector2(0, -430));
        manager.progressBar = menus.Find("ProgressBarHolder/ProgressBar")!.GetComponent<Image>();
        AnimalFrameKit.Finish(canvas, engine, menu, popUps =>
        {
            AnimalFrameKit.LeaveDialog(popUps, engine, menu);
            ThermometerChoicesPopUp(popUps, engine, thermometer);
        });
    }

    /// <summary>
    /// The pet holder (the pet's feet at its origin; the pet is placed first at start) and over the pet its five
    /// check-up spots, laid out on the pet's canvas.
    /// </summary>
    private static void PetAndSpots(SceneObject main, GameEngine engine)
    {
        var feet = PetCentre + new Vector2(0, (400f - 790f) * PetScale);
        MiniGameKit.PetHolder(main, feet, PetScale);

        var spots = SceneKit.Place(main.AddChild("PetSpots", ui: true), PetCentre, new Vector2(600 * PetScale, 800 * PetScale));
        ThermometerSpot(spots, engine);
        Spot(spots, engine, Heart, new Vector2(350, 520), new Vector2(100, 100), "Marks/spot_heart.svg");
        Spot(spots, engine, Breath, new Vector2(300, 370), new Vector2(140, 100), "Marks/spot_breath.svg");
        Spot(spots, engine, Leg, new Vector2(221, 640), new Vector2(120, 180), "Marks/indicator.svg");
        // The mouth lies where the breath's ring does: its ring is only the hint while the medicine is held.
        Spot(spots, engine, Mouth, new Vector2(300, 360), new Vector2(120, 90), "Marks/spot_mouth.svg", "Marks/spot_mouth.svg")
            .Find("AnimationHolder")!.SetActive(false);
    }

    /// <summary>
    /// A spot: its trigger, its ring ("AnimationHolder", hidden once treated), the hint marker shown while its tool
    /// is held ("IndicatorHolder") and its sparkle.
    /// </summary>
    private static SceneObject Spot(SceneObject spots, GameEngine engine, string name, Vector2 at, Vector2 size, string art, string hint = "Marks/indicator.svg")
    {
        var s = size * PetScale;
        var spot = SceneKit.Place(spots.AddChild(name, ui: true), OnPet(at), s);
        spot.AddComponent<BoxCollider2D>(b => { b.Size = s; b.IsTrigger = true; });
        var ring = SceneKit.Picture(spot, "AnimationHolder", S(engine, art), Vector2.Zero, s);
        ring.RaycastTarget = false;
        var marker = SceneKit.Picture(spot, "IndicatorHolder", S(engine, hint), Vector2.Zero, s * 1.25f);
        marker.RaycastTarget = false;
        marker.SceneObject.SetActive(false);
        PetToolKit.Sparkle(spot, engine);
        return spot;
    }

    /// <summary>
    /// The thermometer place under the arm: its first child holds the ring, the chosen thermometer and the little
    /// screen whose reading the active state raises step by step.
    /// </summary>
    private static void ThermometerSpot(SceneObject spots, GameEngine engine)
    {
        var s = new Vector2(90, 90) * PetScale;
        var spot = SceneKit.Place(spots.AddChild(ThermometerPlace, ui: true), OnPet(new Vector2(262, 470)), s);
        spot.AddComponent<BoxCollider2D>(b => { b.Size = s; b.IsTrigger = true; });
        var holder = SceneKit.Place(spot.AddChild("AnimationHolder", ui: true), Vector2.Zero, s);
        SceneKit.Picture(holder, "Ring", S(engine, "Marks/spot_thermometer.svg"), Vector2.Zero, s).RaycastTarget = false;
        var items = SceneKit.Place(holder.AddChild("ItemHolder", ui: true), new Vector2(-20, 10), new Vector2(130, 130));
        SceneKit.Picture(items, "ThermometerImage", S(engine, "Popups/thermometer_glass.svg"), Vector2.Zero, new Vector2(130, 130)).RaycastTarget = false;
        items.SetActive(false);
        var readout = SceneKit.Place(holder.AddChild("Readout", ui: true), new Vector2(-150, 40), new Vector2(150, 75));
        readout.AddComponent<Image>(i => { i.Sprite = S(engine, "Popups/thermometer_readout.svg"); i.RaycastTarget = false; });
        var text = SceneKit.Label(readout, "Reading", AnimEvents.ThermometerReading(ThermometerStart - 0.2), 34, new Vector2(0, -2), new Vector2(120, 50));
        readout.SetActive(false);
        var marker = SceneKit.Picture(spot, "IndicatorHolder", S(engine, "Marks/indicator.svg"), Vector2.Zero, s * 1.4f);
        marker.RaycastTarget = false;
        marker.SceneObject.SetActive(false);
        holder.AddComponent<Animator>(a => a.Controller = CheckUpMinigameAnimations.ThermometerPlace(ThermometerSteps));
        holder.AddComponent<AnimEvents>(e => { e.thermometerValue = ThermometerStart - 0.2; e.thermometerText = text; });
    }

    /// <summary>"PopUps/ThermometerPopUp": the thermometers the thermometer tool offers on its place.</summary>
    private static void ThermometerChoicesPopUp(SceneObject popUps, GameEngine engine, SceneObject tool)
    {
        var popup = MiniGameKit.ChoiceTray(popUps, engine, ThermometerPopUp, "Thermometer", ThermometerChoices, 2, 200, new Vector2(140, 140),
            (tray, choice, picture) => MiniGameKit.LockableChoice(choice, picture, engine, tray, PopUpItemType.Thermometer, tool));
        tool.GetComponent<HoldItemOverItem>()!.itemPopup = popup;
    }
}
