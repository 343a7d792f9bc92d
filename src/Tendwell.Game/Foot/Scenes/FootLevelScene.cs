using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>
/// The foot treatment level "Foot_Level": the chosen patient's foot filling the screen, its sole in the first phase
/// and its top in the second and third, with the marks of the tools on it; the patient beside the sole; the phase
/// trays below with every tool placed by the scene; the phase buttons, the camera of the third phase, the hint panel,
/// the small clock, the tools' pop-ups and the sewing and bone panels.
/// </summary>
public static partial class FootLevelScene
{
    public const string Name = FootScenes.Level;
    public const string CameraButton = "CameraPhaseButton", PreviousButton = "PreviousPhaseButton";

    /// <summary>The patient's face in the top right corner, clear of the toes.</summary>
    public static readonly Vector3 PatientAt = new(2.6f, 4.95f, 0);

    public static readonly LevelUi.Art Art = new(FootLevelArt.Frame + "button_play.svg", FootLevelArt.Frame + "button_home.svg",
        FootLevelArt.Frame + "button_next_patient.svg", FootLevelArt.Frame + "panel.svg", FootLevelArt.Burst);

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        var (canvas, menu) = FootFrameKit.MenuCanvas(scene, engine, FootLevelArt.Frame + "background_level.svg");
        // The room is drawn behind the foot, in the world; the canvas keeps only the level's controls.
        canvas.Find("Background")!.SetActive(false);
        SceneKit.Sprite(scene.AddRoot("Background"), res.LoadSprite(FootLevelArt.Frame + "background_level.svg"), -10);
        var foot = BuildFoot(scene, engine);
        var patient = scene.AddRoot("CharacterHolder");
        patient.Transform.Position = PatientAt;

        var tray = TrayLevelScene.BuildTray(scene, engine, FootLevelArt.Frame + "tray.svg", new Vector3(0, 0.85f, 0),
            width => TrayAnimations.Phases(width, FootLevelTools.PerPhase.Length));
        var screen = FootFrameKit.Screen(canvas, "LevelMenu");
        var ui = LevelUi.Build(canvas, engine, Art);
        ui.OpenMouthButton.SetActive(false);
        // The toes reach near the top of the screen: a held tool may go higher than on a hand.
        canvas.Find("TopLimit")!.RectTransform!.AnchoredPosition = new Vector2(0, -80);
        var previous = LevelUi.Button(canvas, PreviousButton, res.LoadSprite(FootLevelArt.Frame + "button_previous.svg"),
            new Vector2(100, 330), new Vector2(150, 150), Vector2.Zero);
        var camera = LevelUi.Button(canvas, CameraButton, res.LoadSprite(FootLevelArt.Frame + "button_camera.svg"),
            new Vector2(-100, 330), new Vector2(150, 150), new Vector2(1f, 0f));
        ui.NextPhaseButton.GetComponent<Image>()!.Sprite = res.LoadSprite(FootLevelArt.Frame + "button_next.svg");
        foreach (var b in new[] { ui.NextPhaseButton, previous, camera }) b.AddComponent<CanvasGroup>();
        var clock = SceneKit.Place(canvas.AddChild("ClockHolder"), new Vector2(-110, -320), new Vector2(160, 180), new Vector2(1f, 1f));
        SceneKit.Picture(clock, "SmallClock", res.LoadSprite(FootLevelArt.Frame + "clock.svg"), Vector2.Zero, new Vector2(160, 180))
            .SceneObject.AddComponent<Animator>(a => a.Controller = TrayAnimations.SmallClock());
        clock.SetActive(false);
        var flash = Hand.HandLevelScene.Flash(canvas);

        var context = TrayLevelScene.Context(engine, scene, tray, foot.Front, ui, patient);
        var hint = FootToolBuilder.HintPanel(context);
        var tools = FootLevelTools.All.Select((t, i) => FootToolBuilder.Build(context with { Injuries = GroupOf(foot, i) }, t)).ToArray();
        PlaceTools(tools);
        SceneObject Tool(string name) => tools[FootLevelTools.IndexOf(name)];
        Hand.HandToolBuilder.Pair(Tool(FootLevelTools.TorchTool), Tool(FootLevelTools.TweezersTool), firstLooksOnly: true);
        Hand.HandToolBuilder.Pair(Tool(FootLevelTools.SyringeTool), Tool(FootLevelTools.LaserTool));
        Hand.HandToolBuilder.Pair(Tool(FootLevelTools.NeedleTool), Tool(FootLevelTools.PlasterTool));
        Hand.HandToolBuilder.Pair(Tool(FootLevelTools.NailKitTool), Tool(FootLevelTools.PolishTool));
        TrayLevelScene.Cover(scene, engine, FootLevelArt.Frame + "tray.svg");

        var particle = TrayLevelScene.SuccessParticle(scene, new Vector3(0, 1.5f, -1), 40, new FloatRange(0.6f, 1.2f), new FloatRange(0.2f, 0.4f), FootLevelArt.Sparkle);
        var parts = new TrayLevelScene.Parts(tray, patient, foot.Holder, FootLevelPatients.Templates(engine), tools, ui, particle, clock);
        var manager = TrayLevelScene.Manager<LevelManager>(scene, parts, m => Wire(m, engine, foot, tools, canvas));
        manager.previousPhaseButton = previous;
        manager.cameraPhaseButton = camera;
        manager.menuManager = menu;
        manager.tutorialHolder = hint;
        manager.flashAnimator = flash;
        ui.NextPhaseButton.GetComponent<Button>()!.OnClick.Bind(manager, nameof(LevelManager.NextPhaseClicked));
        previous.GetComponent<Button>()!.OnClick.Bind(manager, nameof(LevelManager.PreviousPhaseClicked));
        camera.GetComponent<Button>()!.OnClick.Bind(manager, nameof(LevelManager.CameraPhaseClicked));
        ui.NextPatientButton.GetComponent<Button>()!.OnClick.Bind(menu, nameof(MenuManager.NextPatientPressed));
        ui.HomeButton.GetComponent<Button>()!.OnClick.Bind(menu, nameof(MenuManager.HomeButtonPressed));
        FootFrameKit.Finish(canvas, engine, menu, screen, []);
    }

    /// <summary>Every tool in its phase's tray slot; the drag scripts take these as their homes.</summary>
    private static void PlaceTools(SceneObject[] tools)
    {
        var k = 0;
        for (var p = 0; p < FootLevelTools.PerPhase.Length; p++)
        {
            var m = FootLevelTools.PerPhase[p];
            for (var slot = 0; slot < m; slot++, k++)
            {
                var tool = tools[k];
                tool.Transform.LocalPosition = new Vector3(FootLevelTools.SlotX(m, slot) + p * TrayLevelScene.PhaseWidth, -600f, 0);
                var s = FootLevelTools.SlotScale(m);
                if (s == 1f) continue;
                tool.Transform.LocalScale *= new Vector3(s, s, 1);
                if (tool.GetComponent<ItemDragScript>() is { } drag) drag.scaleVector *= new Vector3(s, s, 1);
            }
        }
    }

    /// <summary>The level's foot: its two views, the turn, and every picture slot the patient dresses.</summary>
    private static void Wire(LevelManager m, GameEngine engine, FootViews foot, SceneObject[] tools, SceneObject canvas)
    {
        var res = engine.Resources;
        var count = FootPatients.Count;
        Sprite?[] PerPatient(Func<int, string> art) => Enumerable.Range(1, count).Select(n => (Sprite?)res.LoadSprite(art(n))).ToArray();
        Sprite?[] Blocks(int size, Func<int, int, string> art) =>
            Enumerable.Range(1, count).SelectMany(n => Enumerable.Range(0, size).Select(k => (Sprite?)res.LoadSprite(art(n, k)))).ToArray();
        IPaintable[] Spots(string tool, Func<string, bool>? place = null) => FootToolBuilder.Hold(tools[FootLevelTools.IndexOf(tool)]).allTargetItems
            .Where(s => place == null || place(s.Name)).Select(s => (IPaintable)s.GetComponent<SpriteRenderer>()!).ToArray();

        m.phaseQuests = FootLevelTools.PerPhase.ToList();
        m.phaseQuestsCompleted = FootLevelTools.PerPhase.Select(_ => 0).ToList();
        m.handAnimator = foot.Animator;
        m.frontHandImageHolder = foot.Sole;
        m.backHandImageHolder = foot.Top;
        m.frontHandExtensionImageHolder = foot.LegFront;
        m.backHandExtensionImageHolder = foot.LegBack;
        m.handFronts = PerPatient(n => FootLevelArt.Patient("foot_sole", n));
        m.handBacks = PerPatient(n => FootLevelArt.Patient("foot_top", n));
        m.frontHandExtensions = PerPatient(n => FootLevelArt.Patient("leg_front", n));
        m.backHandExtensions = PerPatient(n => FootLevelArt.Patient("leg_back", n));
        m.fingerCallusesHolders = Spots("Item2");
        m.fingerCalluses = PerPatient(n => $"{FootLevelArt.Injuries}callus_{n}.svg");
        m.frontHandCutsHolders = Spots("Item3");
        m.frontHandCuts = Blocks(3, (n, k) => $"{FootLevelArt.Injuries}cut_front_{n}_{k + 1}.svg");
        m.backHandCutsHolders = Spots(FootLevelTools.LiquidTool);
        m.backHandCuts = Blocks(3, (n, k) => $"{FootLevelArt.Injuries}cut_back_{n}_{k + 1}.svg");
        m.iceFingersHolders = Spots(FootLevelTools.DryerTool);
        m.iceFingers = Blocks(5, (_, k) => $"{FootLevelArt.Injuries}ice_toe_{FootLevelTools.IceToes[k]}.svg");
        m.glassImagesHolders = Spots(FootLevelTools.TweezersTool, name => name.EndsWith("SpotG1") || name.EndsWith("SpotG2") || name.EndsWith("SpotG3"));
        m.glassImages = PerPatient(n => $"{FootLevelArt.Injuries}glass_{n}.svg");
        m.biteImageHolder = Spots(FootLevelTools.SyringeTool)[0];
        m.biteImages = PerPatient(n => $"{FootLevelArt.Injuries}bite_{n}.svg");
        m.sewingWoundColours = FootPatients.All.Select(p => p.Skin).ToArray();
        // The open wound the sewing game closes, in the patient's skin (its near-white rim takes the tint).
        var needleSpot = FootToolBuilder.Hold(tools[FootLevelTools.IndexOf(FootLevelTools.NeedleTool)]).allTargetItems[0];
        m.sewingWoundImageHolder = needleSpot.Find($"{Hospital.HospitalToolBuilder.WoundName}/{Hospital.HospitalToolBuilder.OpenWoundName}")!.GetComponent<SpriteRenderer>();
        var (toes, left, right) = Hand.HandNailPanels.PatientPictures(canvas);
        m.fingerImageHolders = toes;
        m.fingers = PerPatient(n => $"{FootLevelArt.Panels}nail_toe_{n}.svg");
        m.zanoktice1Holders = left;
        m.zanoktice1 = PerPatient(n => $"{FootLevelArt.Panels}hangnail_left_{n}.svg");
        m.zanoktice2Holders = right;
        m.zanoktice2 = PerPatient(n => $"{FootLevelArt.Panels}hangnail_right_{n}.svg");
        m.phasesHolder = [];
    }
}
