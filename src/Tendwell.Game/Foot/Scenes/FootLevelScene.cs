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
        var flash = LimbLevelLooks.Flash(canvas);

        var context = TrayLevelScene.Context(engine, scene, tray, foot.Front, ui, patient);
        var hint = FootToolBuilder.HintPanel(context);
        var tools = FootLevelTools.All.Select((t, i) => FootToolBuilder.Build(context with { Injuries = GroupOf(foot, i) }, t)).ToArray();
        PlaceTools(tools);
        SceneObject Tool(string name) => tools[FootLevelTools.IndexOf(name)];
        LimbToolBuilder.Pair(Tool(FootLevelTools.TorchTool), Tool(FootLevelTools.TweezersTool), firstLooksOnly: true);
        LimbToolBuilder.Pair(Tool(FootLevelTools.SyringeTool), Tool(FootLevelTools.LaserTool));
        LimbToolBuilder.Pair(Tool(FootLevelTools.NeedleTool), Tool(FootLevelTools.PlasterTool));
        LimbToolBuilder.Pair(Tool(FootLevelTools.NailKitTool), Tool(FootLevelTools.PolishTool));
        TrayLevelScene.Cover(scene, engine, FootLevelArt.Frame + "tray.svg");

        var particle = TrayLevelScene.SuccessParticle(scene, new Vector3(0, 1.5f, -1), 40, new FloatRange(0.6f, 1.2f), new FloatRange(0.2f, 0.4f), FootLevelArt.Sparkle);
        var parts = new TrayLevelScene.Parts(tray, patient, foot.Holder, FootLevelPatients.Templates(engine), tools, ui, particle, clock);
        var manager = TrayLevelScene.Manager<LevelManager>(scene, parts, m => Wire(m, engine, foot, tools, canvas));
        LimbLevelControls.Wire(manager, ui, menu, previous, camera, hint, flash);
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

    /// <summary>The foot's pictures of each patient.</summary>
    public static readonly LimbDress.Art FootArt = new(FootLevelArt.Root, "foot_sole", "foot_top", "leg_front", "leg_back", "toe");

    /// <summary>The level's foot: its sole and top, the turn, and every picture slot the patient dresses; the foot alone has frozen toes and glass.</summary>
    private static void Wire(LevelManager m, GameEngine engine, FootViews foot, SceneObject[] tools, SceneObject canvas)
    {
        var dress = new LimbDress(engine, FootPatients.Count, tool => FootToolBuilder.Hold(tools[FootLevelTools.IndexOf(tool)]));
        dress.Dress(m, FootArt, new LimbDress.Views(foot.Sole, foot.Top, foot.LegFront, foot.LegBack, foot.Animator),
            new LimbDress.MarkTools("Item2", "Item3", FootLevelTools.LiquidTool, FootLevelTools.SyringeTool, FootLevelTools.NeedleTool),
            canvas, FootPatients.All.Select(p => p.Skin).ToArray());
        m.frontHand = foot.Front;
        m.backHand = foot.Back;
        m.phaseQuests = FootLevelTools.PerPhase.ToList();
        m.phaseQuestsCompleted = FootLevelTools.PerPhase.Select(_ => 0).ToList();
        m.iceFingersHolders = dress.Spots(FootLevelTools.DryerTool);
        m.iceFingers = dress.Blocks(5, (_, k) => $"{FootLevelArt.Injuries}ice_toe_{FootLevelTools.IceToes[k - 1]}.svg");
        m.glassImagesHolders = dress.Spots(FootLevelTools.TweezersTool, name => name.EndsWith("SpotG1") || name.EndsWith("SpotG2") || name.EndsWith("SpotG3"));
        m.glassImages = dress.PerPatient(n => $"{FootLevelArt.Injuries}glass_{n}.svg");
    }
}
