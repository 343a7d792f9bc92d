using System.Numerics;
using Dentist;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// The ear treatment level "Ear_Level": the patient at the top, the close-up ear in its lens with the spots, the tray of
/// phase trays below, the phase buttons and the success step with the next-patient button.
/// </summary>
public static class EarLevelScene
{
    public const string Name = "Ear_Level";
    public const string CharacterSelect = "Ear_CharacterSelect";
    public const int PhaseWidth = TrayLevelScene.PhaseWidth;
    public const int MaxPhases = 5;
    private const string TrayArt = "art/Ear/Level/tray.svg";
    /// <summary>
    /// The tray picture is 0.6 taller than the others, all of it upward, so a row of three or more tools (standing 60
    /// above the rows of one or two) and the done marks below both lie inside its inner field.
    /// </summary>
    private const float TrayBackY = TrayLevelScene.TrayBackY + 0.3f;

    public static readonly LevelUi.Art Art = new("art/Ear/Frame/button_next.svg", "art/Ear/Level/button_home.svg",
        "art/Ear/Frame/button_next.svg", "art/Ear/Frame/panel.svg", "art/Ear/Level/success_star.svg");

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        if (GlobalVariables.Instance == null) scene.AddRoot("GlobalVariables").AddComponent<GlobalVariables>();
        SceneKit.MainCamera(scene, "#ece4fb");
        var bg = SceneKit.Sprite(scene.AddRoot("Background"), res.LoadSprite("art/Ear/Frame/background.svg"), -10);
        bg.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1);

        var holder = scene.AddRoot("CharacterHolder");
        holder.Transform.Position = EarLevelAnimations.HolderRest;
        holder.AddComponent<Animator>(a => a.Controller = EarLevelAnimations.CharacterHolder());
        // A ring on the patient's own ear tells which ear the lens shows.
        var ring = SceneKit.Sprite(SceneKit.Child(holder, LevelManager.EarRing, new Vector3(-0.84f, 0.05f, 0)), res.LoadSprite("art/Ear/Level/spot_ring.svg"), 3);
        ring.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1);

        var injuries = EarClose(scene, engine);

        var tray = TrayLevelScene.BuildTray(scene, engine, TrayArt, new Vector3(0, 0.85f, 0), width => TrayAnimations.Phases(width, MaxPhases), TrayBackY);
        var marks = Enumerable.Range(0, 5).Select(k => SharedDoneMark(tray.Phases, engine, k)).ToArray();

        EarSoundBoard.Ensure(scene, engine);
        var ui = LevelUi.Build(scene, engine, Art);
        // The ear opens by itself; the shared bar's open button has no use here.
        ui.OpenMouthButton.SetActive(false);
        // Above the dryer beside the tray, so both can be touched, and clear of the ear's lens.
        ui.NextPhaseButton.RectTransform!.AnchoredPosition = new Vector2(-90, 520);
        var menu = ui.Canvas.AddComponent<MenuManager>();
        var clock = EarModeTools.ClockHolder(ui.Canvas, engine);
        // Low at the left, between the lens and the tall tray's top.
        var previous = LevelUi.Button(ui.Canvas, "PreviousPhaseButton", res.LoadSprite(Art.Next), new Vector2(85, 410), new Vector2(150, 150), Vector2.Zero);
        previous.Transform.LocalScale = new Vector3(-1, 1, 1);
        var camera = LevelUi.Button(ui.Canvas, "CameraPhaseButton", res.LoadSprite("art/Ear/Frame/check_mark.svg"), new Vector2(-90, -90), new Vector2(120, 120), Vector2.One);
        camera.SetActive(false);
        foreach (var b in new[] { ui.NextPhaseButton, previous, camera }) b.AddComponent<CanvasGroup>();

        var context = TrayLevelScene.Context(engine, scene, tray, injuries, ui, holder);
        var tools = EarToolBuilder.BuildAll(context);
        EarToolBuilder.Popups(context, menu, tools);
        tray.Items.SetActive(false);
        TrayLevelScene.Cover(scene, engine, TrayArt, TrayBackY);

        var particle = TrayLevelScene.SuccessParticle(scene, new Vector3(-0.35f, 0.6f, -1), 46, new FloatRange(0.6f, 1.2f), new FloatRange(0.15f, 0.32f));
        var parts = new TrayLevelScene.Parts(tray, holder, injuries, EarPatients.Templates(engine), tools, ui, particle, clock);
        var manager = TrayLevelScene.Manager<LevelManager>(scene, parts, m =>
        {
            m.phasesHolder = [];
            m.finishedItemsMarkers = marks;
            m.previousPhaseButton = previous;
            m.cameraPhaseButton = camera;
            m.menuManager = menu;
        });
        manager.sidetoolsHolder = EarModesATools.SideTools(context);
        ui.HomeButton.SetActive(true);
        ui.NextPhaseButton.GetComponent<Button>()!.OnClick.Bind(manager, nameof(LevelManager.NextPhaseClicked));
        previous.GetComponent<Button>()!.OnClick.Bind(manager, nameof(LevelManager.PreviousPhaseClicked));
        camera.GetComponent<Button>()!.OnClick.Bind(manager, nameof(LevelManager.CameraButtonPhaseClicked));
        var next = ui.NextPatientButton.GetComponent<Button>()!.OnClick;
        next.Bind(manager, nameof(LevelManager.NextPatientButtonClicked));
        next.Bind(menu, nameof(MenuManager.NextPatientPressed));
        ui.HomeButton.GetComponent<Button>()!.OnClick.Bind(menu, nameof(MenuManager.HomeButtonPressed));
        // Last, so the curtain covers the whole level while it moves.
        menu.loadingHolder = FrameKit.Curtain(ui.Canvas, engine);
    }

    /// <summary>"EarHolder/AnimationHolder": the lens with the big ear; the spots sit on the ear under a holder of their own.</summary>
    private static SceneObject EarClose(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        var ear = scene.AddRoot("EarHolder");
        ear.Transform.Position = new Vector3(-0.3f, -0.1f, 0);
        SceneKit.Sprite(SceneKit.Child(ear, "Lens", Vector3.Zero), res.LoadSprite("art/Ear/Level/ear_lens.svg"), -2)
            .Transform.LocalScale = new Vector3(1.0f, 1.0f, 1);
        var zoom = ear.AddChild("AnimationHolder");
        zoom.Transform.LocalScale = new Vector3(EarLevelAnimations.EarSmall, EarLevelAnimations.EarSmall, 1);
        zoom.AddComponent<Animator>(a => a.Controller = EarLevelAnimations.Ear());
        SceneKit.Sprite(zoom.AddChild("Ear"), res.LoadSprite("art/Ear/Level/ear_big.svg"), 0);
        var spots = zoom.AddChild("InjuriesHolder");
        spots.AddComponent<Animator>(a => a.Controller = EarLevelAnimations.Injuries());
        return spots.AddChild("Injuries");
    }

    private static SceneObject SharedDoneMark(SceneObject tray, GameEngine engine, int k)
    {
        var mark = SceneKit.Child(tray, $"FinishedItemMarker{k + 1}", new Vector3(-280 + 140 * k, -635, 0));
        mark.Transform.LocalScale = new Vector3(40f, 40f, 1);
        var picture = mark.AddChild("Mark");
        picture.Transform.LocalScale = Vector3.Zero;
        SceneKit.Sprite(picture, engine.Resources.LoadSprite("art/Ear/Frame/check_mark.svg"), 11);
        mark.AddComponent<Animator>(a => a.Controller = TrayAnimations.DoneMark("Mark"));
        return mark;
    }
}
