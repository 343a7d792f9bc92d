using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>
/// The hospital treatment level "Hospital_Level": the chosen patient in the middle with the spots on it, the phase
/// trays below, the phase buttons, the hint panel, the tool pop-up trays, the camera with its save-picture dialog and
/// the success step with the next-patient button.
/// </summary>
public static class HospitalLevelScene
{
    public const string Name = "Hospital_Level";
    public const int PhaseWidth = TrayLevelScene.PhaseWidth;

    /// <summary>The patient's place on the stage (its centre).</summary>
    public static readonly Vector3 PatientAt = new(0, 0.35f, 0);

    public static readonly LevelUi.Art Art = new(HospitalLevelArt.Frame + "button_play.svg", HospitalLevelArt.Frame + "button_home.svg",
        HospitalLevelArt.Frame + "button_next.svg", HospitalLevelArt.Frame + "panel.svg", HospitalLevelArt.Star);

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        if (GlobalVariables.Instance == null) scene.AddRoot("GlobalVariables").AddComponent<GlobalVariables>();
        HospitalSoundBoard.Ensure(scene, engine);
        SceneKit.MainCamera(scene, "#e3f4fd");
        SceneKit.Sprite(scene.AddRoot("Background"), res.LoadSprite(HospitalLevelArt.Frame + "background_level.svg"), -10);

        var holder = scene.AddRoot("CharacterHolder");
        holder.Transform.Position = PatientAt;
        var injuries = holder.AddChild("Injuries");

        var tray = TrayLevelScene.BuildTray(scene, engine, HospitalLevelArt.PhaseTrays[0], new Vector3(0, 0.85f, 0),
            width => TrayAnimations.Phases(width, LevelManager.MaxPhases));
        tray.Items.Find("TrayBack")!.GetComponent<SpriteRenderer>()!.Enabled = false;
        for (var p = 0; p < LevelManager.MaxPhases; p++)
        {
            var back = SceneKit.Child(tray.Phases, $"PhaseTray{p + 1}", new Vector3(p * PhaseWidth, -595, 0));
            back.Transform.LocalScale = new Vector3(100, 100, 1);
            SceneKit.Sprite(back, res.LoadSprite(HospitalLevelArt.PhaseTrays[p]), 8);
        }
        var marks = Enumerable.Range(0, 5).Select(k => SharedDoneMark(tray.Phases, engine, k)).ToArray();

        var ui = LevelUi.Build(scene, engine, Art);
        ui.OpenMouthButton.SetActive(false);
        var menu = ui.Canvas.AddComponent<MenuManager>();
        var previous = LevelUi.Button(ui.Canvas, "PreviousPhaseButton", res.LoadSprite(HospitalLevelArt.Frame + "button_previous.svg"),
            new Vector2(100, 330), new Vector2(150, 150), Vector2.Zero);
        ui.NextPhaseButton.AddComponent<CanvasGroup>();
        previous.AddComponent<CanvasGroup>();
        var clock = SceneKit.Place(ui.Canvas.AddChild("ClockHolder"), new Vector2(-120, -300), new Vector2(160, 180), new Vector2(1f, 1f));
        SceneKit.Picture(clock, "SmallClock", res.LoadSprite(HospitalLevelArt.Frame + "clock.svg"), Vector2.Zero, new Vector2(160, 180))
            .SceneObject.AddComponent<Animator>(a => a.Controller = TrayAnimations.SmallClock());
        clock.SetActive(false);

        var context = TrayLevelScene.Context(engine, scene, tray, injuries, ui, holder);
        var hint = HospitalToolBuilder.HintPanel(context);
        var tools = HospitalLevelTools.All.Select(t => t.Builder is { } build ? build(context, t) : HospitalToolBuilder.Plain(context, t)).ToArray();
        tray.Items.SetActive(false);
        TrayLevelScene.Cover(scene, engine, HospitalLevelArt.PhaseTrays[0]);

        var particle = TrayLevelScene.SuccessParticle(scene, new Vector3(0, 1.2f, -1), 46, new FloatRange(0.6f, 1.2f), new FloatRange(0.15f, 0.32f));
        var parts = new TrayLevelScene.Parts(tray, holder, injuries, HospitalLevelPatients.Templates(engine), tools, ui, particle, clock);
        var manager = TrayLevelScene.Manager<LevelManager>(scene, parts, m =>
        {
            m.phasesHolder = [];
            m.finishedItemsMarkers = marks;
            m.previousPhaseButton = previous;
            m.menuManager = menu;
            m.tutorialHolder = hint;
            m.sewingWoundImageHolder = ui.Canvas.Find(HospitalPuzzlePanels.SutureName)?.Find("Skin")?.GetComponent<Image>();
            m.sewingWoundColours = HospitalPatients.All.Select(p => p.WoundTint).ToArray();
            m.dressingSprites = HospitalPatients.All.Select(p => (Sprite?)res.LoadSprite(p.Dressing)).ToArray();
        });
        ui.NextPhaseButton.GetComponent<Button>()!.OnClick.Bind(manager, nameof(LevelManager.NextPhaseClicked));
        previous.GetComponent<Button>()!.OnClick.Bind(manager, nameof(LevelManager.PreviousPhaseClicked));
        // One action: the menu logs the level end, opens the next patient and leaves (the level's handler only logs).
        ui.NextPatientButton.GetComponent<Button>()!.OnClick.Bind(menu, nameof(MenuManager.NextPatientPressed));
        ui.HomeButton.GetComponent<Button>()!.OnClick.Bind(menu, nameof(MenuManager.HomeButtonPressed));
        menu.plastersPopup = ui.Canvas.Find(HospitalToolBuilder.PlastersPopup);
        menu.thermometersPopup = ui.Canvas.Find(HospitalToolBuilder.ThermometersPopup);
        menu.hammersPopup = ui.Canvas.Find(HospitalToolBuilder.HammerPopup);
        // The message pop-up tells a picture that could not be saved; the video note opens over a tray, so it comes last.
        var popUps = FrameKit.MessagePopup<Menu>(ui.Canvas, engine, menu, HospitalFrameArt.Panel);
        HospitalSavePicture.Add(scene, popUps, engine, menu, ui.ButtonsHolder, new Vector2(-90, -90), new Vector2(1f, 1f));
        HospitalFrameKit.VideoNotAvailablePopup(popUps, engine, menu);
        // Last, so the curtain covers the whole level while it moves.
        menu.loadingHolder = FrameKit.Curtain(ui.Canvas, engine, HospitalFrameKit.Look.Emblem, HospitalFrameKit.Look.Curtain);
    }

    /// <summary>One of the level's done marks, in the tray; the tools of the phase on screen take them.</summary>
    private static SceneObject SharedDoneMark(SceneObject tray, GameEngine engine, int k)
    {
        var mark = SceneKit.Child(tray, $"FinishedItemMarker{k + 1}", new Vector3(-280 + 140 * k, LevelManager.MarkY, 0));
        mark.Transform.LocalScale = new Vector3(40f, 40f, 1);
        var picture = mark.AddChild("Mark");
        picture.Transform.LocalScale = Vector3.Zero;
        SceneKit.Sprite(picture, engine.Resources.LoadSprite(HospitalLevelArt.DoneMark), 11);
        mark.AddComponent<Animator>(a => a.Controller = TrayAnimations.DoneMark("Mark"));
        return mark;
    }
}
