using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>
/// The hand treatment level "Hand_Level": the chosen patient's hand filling the screen, front or back as the phase
/// asks, with the marks of the level's tools on it; the patient's face in a corner; the phase trays below; the phase
/// buttons, the camera of the third phase, the hint panel, the small clock, the tools' pop-ups and the nail panels.
/// </summary>
public static partial class HandLevelScene
{
    public const string Name = "Hand_Level";
    public const string CameraButton = "CameraPhaseButton", PreviousButton = "PreviousPhaseButton", FlashName = LimbLevelLooks.FlashName;

    /// <summary>The patient's face in the top right corner, clear of the fingers.</summary>
    public static readonly Vector3 PatientAt = new(2.55f, 4.85f, 0);

    public static readonly LevelUi.Art Art = new(HandLevelArt.Frame + "button_play.svg", HandLevelArt.Frame + "button_home.svg",
        HandLevelArt.Frame + "button_next.svg", HandLevelArt.Frame + "panel.svg", HandLevelArt.Burst);

    /// <summary>The skin of each patient: the sewing wound's tint.</summary>
    public static readonly Color[] Skins = new[] { "#ffe1c7", "#f8d9b4", "#a06a48", "#c58a62", "#ffe6d2", "#e0ac7e" }.Select(Color.FromHex).ToArray();

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        var look = HandFrameKit.Look;
        look.EnsureState(scene);
        look.EnsureBoard(scene, engine);
        SceneKit.MainCamera(scene, "#e6f7f5");
        SceneKit.Sprite(scene.AddRoot("Background"), res.LoadSprite(HandLevelArt.Frame + "background_level.svg"), -10);
        var hand = BuildHand(scene, engine);
        var patient = scene.AddRoot("CharacterHolder");
        patient.Transform.Position = PatientAt;

        var tray = TrayLevelScene.BuildTray(scene, engine, HandLevelArt.Frame + "tray.svg", new Vector3(0, 0.85f, 0),
            width => TrayAnimations.Phases(width, LevelManager.MaxPhases));
        var ui = LevelUi.Build(scene, engine, Art);
        ui.OpenMouthButton.SetActive(false);
        var menu = ui.Canvas.AddComponent<MenuManager>();
        var previous = LevelUi.Button(ui.Canvas, PreviousButton, res.LoadSprite(HandLevelArt.Frame + "button_previous.svg"),
            new Vector2(100, 330), new Vector2(150, 150), Vector2.Zero);
        // Above the next-phase button's place, clear of the success pop-up that shows while it is there.
        var camera = LevelUi.Button(ui.Canvas, CameraButton, res.LoadSprite(HandLevelArt.Frame + "button_camera.svg"),
            new Vector2(-100, 520), new Vector2(150, 150), new Vector2(1f, 0f));
        foreach (var b in new[] { ui.NextPhaseButton, previous, camera }) b.AddComponent<CanvasGroup>();
        var clock = SceneKit.Place(ui.Canvas.AddChild("ClockHolder"), new Vector2(-110, -320), new Vector2(160, 180), new Vector2(1f, 1f));
        SceneKit.Picture(clock, "SmallClock", res.LoadSprite(HandLevelArt.Frame + "clock.svg"), Vector2.Zero, new Vector2(160, 180))
            .SceneObject.AddComponent<Animator>(a => a.Controller = TrayAnimations.SmallClock());
        clock.SetActive(false);
        var flash = LimbLevelLooks.Flash(ui.Canvas);

        var context = TrayLevelScene.Context(engine, scene, tray, hand.Front, ui, patient);
        var hint = HandToolBuilder.HintPanel(context);
        var tools = HandLevelTools.All.Select((t, i) =>
        {
            var ctx = context with { Injuries = GroupOf(hand, i) };
            return t.Builder is { } build ? build(ctx, t) : HandToolBuilder.Plain(ctx, t);
        }).ToArray();
        SceneObject Tool(string name) => tools[HandLevelTools.IndexOf(name)];
        LimbToolBuilder.Pair(Tool(HandLevelTools.MagnifierTool), Tool(HandLevelTools.TweezersTool), firstLooksOnly: true);
        LimbToolBuilder.Pair(Tool(HandLevelTools.NeedleTool), Tool(HandLevelTools.PlasterTool));
        LimbToolBuilder.Pair(Tool(HandLevelTools.NailKitTool), Tool(HandLevelTools.PolishTool));
        TrayLevelScene.Cover(scene, engine, HandLevelArt.Frame + "tray.svg");

        var particle = TrayLevelScene.SuccessParticle(scene, new Vector3(0, 1.5f, -1), 40, new FloatRange(0.6f, 1.2f), new FloatRange(0.2f, 0.4f), HandLevelArt.Sparkle);
        var parts = new TrayLevelScene.Parts(tray, patient, hand.Holder, HandLevelPatients.Templates(engine), tools, ui, particle, clock);
        var manager = TrayLevelScene.Manager<LevelManager>(scene, parts, m => Wire(m, engine, hand, tools, ui.Canvas));
        LimbLevelControls.Wire(manager, ui, menu, previous, camera, hint, flash);
        var popUps = FrameKit.MessagePopup<Menu>(ui.Canvas, engine, menu, look.Art.Panel);
        HandFrameKit.VideoNotAvailablePopup(popUps, engine, menu);
        // Last, so the curtain covers the whole level while it moves.
        menu.loadingHolder = FrameKit.Curtain(ui.Canvas, engine, look.Emblem, look.Art.Curtain);
    }

    /// <summary>The hand's pictures of each patient (the file names every limb game shares).</summary>
    public static readonly LimbDress.Art HandArt = new(HandLevelArt.Root, "hand_front", "hand_back", "arm_front", "arm_back", "finger");

    /// <summary>The level's hand: its two views, the turn, the injury groups and every picture slot the patient dresses.</summary>
    private static void Wire(LevelManager m, GameEngine engine, HandViews hand, SceneObject[] tools, SceneObject canvas)
    {
        var dress = new LimbDress(engine, HandLevelPatients.Count, tool => HandToolBuilder.Hold(tools[HandLevelTools.IndexOf(tool)]));
        dress.Dress(m, HandArt, new LimbDress.Views(hand.FrontHand, hand.BackHand, hand.FrontArm, hand.BackArm, hand.Animator),
            new LimbDress.MarkTools("Item3", "Item2", "Item1", HandLevelTools.IcePackTool, HandLevelTools.NeedleTool), canvas, Skins);
        m.frontHand = hand.Front;
        m.backHand = hand.Back;
        SceneObject? Group(string name) => hand.Front.Find(name) ?? hand.Back.Find(name);
        m.IceFingers = Group("IceFingers");
        m.fingersCalusses = Group("fingersCalusses");
        m.backCuts = Group("backCuts");
        m.cremeCuts = Group("cremeCuts");
        m.thorns = Group("thorns");
        m.blackHoles = Group("blackHoles");
        m.bite = Group("bite");
        m.cuts = Group("cuts");
        m.bandagePlace = Group("bandagePlace");
        m.nails = Group("nails");
    }
}
