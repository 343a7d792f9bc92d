/*
 * Builds the treatment level in a single call to Build: background and patient holder first, then
 * the tray, the interface, the tools and finally the manager that receives them all. The order
 * matters because later steps use objects made earlier. The tool context needs the tray, the spot
 * holder and the interface, and the manager needs the finished tools.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The treatment level "Dentist_Level": the patient's mouth with its spots, the tray of tools and the level's buttons.</summary>
public static class DentistLevelScene
{
    public const string Name = "Dentist_Level";
    public const int PhaseWidth = TrayLevelScene.PhaseWidth;
    private const string TrayArt = "art/Dentist/tray.svg";

    public static readonly LevelUi.Art UiArt = new("art/Dentist/button_open_mouth.svg", "art/Dentist/button_home.svg", "art/Dentist/button_next.svg",
        "art/Dentist/panel.svg", "art/Dentist/success_star.svg");

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        // Added only when no instance exists yet, so entering the level again does not create a
        // second one beside a live one.
        if (GlobalVariables.Instance == null) scene.AddRoot("GlobalVariables").AddComponent<GlobalVariables>();
        SceneKit.MainCamera(scene, "#d7f2ff");
        SceneKit.Sprite(scene.AddRoot("Background"), res.LoadSprite("art/Dentist/level_background.svg"), -10);

        var holder = scene.AddRoot("CharacterHolder");
        holder.Transform.Position = DentistPatientAnimations.HolderRest;
        holder.AddComponent<Animator>(a => a.Controller = DentistPatientAnimations.CharacterHolder());
        // The holder's zoom-out clip switches this child off by the name "Injuries", so the name
        // and its place directly under the holder must stay.
        var injuries = holder.AddChild("Injuries");
        var water = holder.AddChild("WaterRemovalPlace");
        water.Transform.LocalPosition = new Vector3(0, -0.45f, 0);
        // The trigger starts disabled and the water picture fully transparent, so the mouth begins
        // dry; the WaterFill clip changes only the picture's alpha, not this collider.
        water.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(2f, 0.9f); b.IsTrigger = true; b.Enabled = false; });
        var splash = water.AddChild("Water");
        SceneKit.Sprite(splash, res.LoadSprite("art/Dentist/water.svg"), 5).Color = Color.White.WithAlpha(0f);
        splash.AddComponent<Animator>(a => a.Controller = DentistPatientAnimations.Water());

        var tray = TrayLevelScene.BuildTray(scene, engine, TrayArt, new Vector3(0, 0.5f, 0), TrayAnimations.Phases);

        DentistSoundBoard.Ensure(scene, engine);
        var ui = LevelUi.Build(scene, engine, UiArt);
        // Above the water-removal tool beside the tray, so both can be touched.
        ui.NextPhaseButton.RectTransform!.AnchoredPosition = new Vector2(-100, 480);
        var menu = ui.Canvas.AddComponent<MenuManager>();
        var clock = SceneKit.Place(ui.Canvas.AddChild("ClockHolder"), new Vector2(-120, -300), new Vector2(180, 180), new Vector2(1f, 1f));
        SceneKit.Picture(clock, "SmallClock", res.LoadSprite("art/Tools/10_Foot/08_Watch.svg"), Vector2.Zero, new Vector2(180, 180))
            .SceneObject.AddComponent<Animator>(a => a.Controller = TrayAnimations.SmallClock());
        clock.SetActive(false);
        var context = TrayLevelScene.Context(engine, scene, tray, injuries, ui, holder);
        // An entry with its own Builder uses it, and the others become plain treatment tools.
        // ToArray builds each tool once, here, in the order of DentistLevelTools.All, which level
        // files index. That order also matters to AfterNumbing, which looks up "Item12" in the
        // tray and needs the drops already there.
        var tools = DentistLevelTools.All.Select(t => t.Builder?.Invoke(context, t) ?? DentistLevelTools.TreatmentTool(context, t)).ToArray();
        DentistToolEffects.Attach(engine, tools);
        tray.Items.SetActive(false);
        TrayLevelScene.Cover(scene, engine, TrayArt);

        var particle = TrayLevelScene.SuccessParticle(scene, new Vector3(0, 1.2f, -1), 40, new FloatRange(0.6f, 1.1f), new FloatRange(0.15f, 0.3f));
        var parts = new TrayLevelScene.Parts(tray, holder, injuries, DentistPatients.Templates(engine), tools, ui, particle, clock);
        // The manager gets the holder with the collider, not its child "Water", which carries the
        // picture and the animator.
        var manager = TrayLevelScene.Manager<LevelManager>(scene, parts, m => m.waterInMouth = water);
        manager.sidetoolsHolder = DentistToolBuilders.SideTools(context);
        ui.Bind(manager, menu);
        // Last, so the curtain covers the whole level while it moves.
        menu.loadingHolder = FrameKit.Curtain(ui.Canvas, engine);
    }
}
