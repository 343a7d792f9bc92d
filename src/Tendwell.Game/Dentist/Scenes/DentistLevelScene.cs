using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The treatment level "Dentist_Level": the patient's mouth with its spots, the tray of tools and the level's buttons.</summary>
public static class DentistLevelScene
{
    public const string Name = "Dentist_Level";
    public const int PhaseWidth = 720;
    private const float TrayScale = 0.01f;

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        if (GlobalVariables.Instance == null) scene.AddRoot("GlobalVariables").AddComponent<GlobalVariables>();
        SceneKit.MainCamera(scene, "#d7f2ff");
        SceneKit.Sprite(scene.AddRoot("Background"), res.LoadSprite("art/Dentist/level_background.svg"), -10);

        var holder = scene.AddRoot("CharacterHolder");
        holder.Transform.Position = DentistLevelAnimations.HolderRest;
        holder.AddComponent<Animator>(a => a.Controller = DentistLevelAnimations.CharacterHolder());
        var injuries = holder.AddChild("Injuries");
        var water = holder.AddChild("WaterRemovalPlace");
        water.Transform.LocalPosition = new Vector3(0, -0.45f, 0);
        water.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(2f, 0.9f); b.IsTrigger = true; b.Enabled = false; });
        var splash = water.AddChild("Water");
        SceneKit.Sprite(splash, res.LoadSprite("art/Dentist/water.svg"), 5).Color = Color.White.WithAlpha(0f);
        splash.AddComponent<Animator>(a => a.Controller = DentistLevelAnimations.Water());

        var items = scene.AddRoot("ItemsHolder");
        items.AddComponent<CanvasGroup>();
        var trayAnimator = items.AddComponent<Animator>(a => a.Controller = DentistLevelAnimations.Tray());
        items.Transform.Position = new Vector3(0, -3f, 0);
        SceneKit.Sprite(SceneKit.Child(items, "TrayBack", new Vector3(0, -5.1f, 0)), res.LoadSprite("art/Dentist/tray.svg"), 8);
        var phases = SceneKit.Child(items, "PhasesHolder", new Vector3(0, 0.5f, 0));
        phases.Transform.LocalScale = new Vector3(TrayScale, TrayScale, 1);
        var phasesAnimator = phases.AddComponent<Animator>(a => a.Controller = DentistLevelAnimations.Phases(PhaseWidth * TrayScale));

        DentistSoundBoard.Ensure(scene, engine);
        var ui = DentistLevelUi.Build(scene, engine);
        var menu = ui.Canvas.AddComponent<MenuManager>();
        var clock = SceneKit.Place(ui.Canvas.AddChild("ClockHolder"), new Vector2(-120, -300), new Vector2(180, 180), new Vector2(1f, 1f));
        SceneKit.Picture(clock, "SmallClock", res.LoadSprite("art/Tools/10_Foot/08_Watch.svg"), Vector2.Zero, new Vector2(180, 180))
            .SceneObject.AddComponent<Animator>(a => a.Controller = DentistLevelAnimations.SmallClock());
        clock.SetActive(false);
        var context = new ToolContext(engine, scene, phases, injuries, ui.Canvas, ui.ButtonsHolder, items, holder);
        var tools = DentistLevelTools.All.Select(t => t.Builder?.Invoke(context, t) ?? DentistToolFactory.Build(engine, t, phases, injuries, ui.ButtonsHolder)).ToArray();
        items.SetActive(false);

        var cover = SceneKit.Sprite(scene.AddRoot("ItemsCoverImage"), res.LoadSprite("art/Dentist/tray.svg"), 12);
        cover.Transform.Position = new Vector3(0, -5.1f, 0);

        var particle = scene.AddRoot("SuccessParticle");
        particle.Transform.Position = new Vector3(0, 1.2f, -1);
        particle.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false; p.Loop = false; p.Duration = 1f; p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 40));
            p.StartLifetime = new FloatRange(0.6f, 1.1f); p.StartSpeed = new FloatRange(3f, 6f); p.StartSize = new FloatRange(0.15f, 0.3f);
            p.StartColor = Color.FromHex("#ffd54f"); p.Shape = ParticleShape.Circle; p.GravityModifier = 0.6f; p.SortingOrder = 20;
        });

        var manager = scene.AddRoot("LevelManager").AddComponent<LevelManager>(m =>
        {
            m.distanceBetweenPhases = PhaseWidth;
            m.successParticleHolder = particle;
            m.phasesAnimator = phasesAnimator;
            m.itemsHolderAnimator = trayAnimator;
            m.itemsHolder = items;
            m.innerItemsHolder = phases;
            m.characterHolder = holder;
            m.characters = DentistPatients.Templates(engine);
            m.injuriesHolder = injuries;
            m.allItems = tools;
            m.waterInMouth = water;
            m.homeButton = ui.HomeButton;
            m.nextPhaseButton = ui.NextPhaseButton;
            m.nextPatientButton = ui.NextPatientButton;
            m.successPopup = ui.SuccessPopup;
            m.clockAnimationHolder = clock;
        });
        manager.sidetoolsHolder = DentistSideTools.Build(context);
        ui.Bind(manager, menu);
        // Last, so the curtain covers the whole level while it moves.
        menu.loadingHolder = FrameKit.Curtain(ui.Canvas, engine);
    }
}
