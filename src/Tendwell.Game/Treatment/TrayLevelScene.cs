using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// The wiring every tray game's level scene shares: the tray with its phase trays, the cover over it, the success
/// burst and the level controller's shared references. A game's level scene adds its patient's place and its own parts.
/// </summary>
public static class TrayLevelScene
{
    public const int PhaseWidth = 720;
    private const float TrayScale = 0.01f;

    /// <summary>Where a tray's picture stands under "ItemsHolder", unless a game's taller tray names its own place.</summary>
    public const float TrayBackY = -5.1f;

    /// <summary>"ItemsHolder" (the tray that slides in) and "PhasesHolder" inside it, one tray width per phase.</summary>
    public sealed record Tray(SceneObject Items, Animator TrayAnimator, SceneObject Phases, Animator PhasesAnimator);

    /// <summary>What the level controller is handed by every tray game's scene.</summary>
    public sealed record Parts(Tray Tray, SceneObject CharacterHolder, SceneObject Injuries, ObjectTemplate[] Patients, SceneObject[] Tools,
        LevelUi Ui, SceneObject Particle, SceneObject Clock);

    /// <summary>The tray with its back picture at <paramref name="backY"/>; the phase trays sit at <paramref name="phasesAt"/> and move by the given controller.</summary>
    public static Tray BuildTray(Scene scene, GameEngine engine, string trayArt, Vector3 phasesAt, Func<float, AnimatorController> phasesController,
        float backY = TrayBackY)
    {
        var items = scene.AddRoot("ItemsHolder");
        items.AddComponent<CanvasGroup>();
        var trayAnimator = items.AddComponent<Animator>(a => a.Controller = TrayAnimations.Tray());
        items.Transform.Position = new Vector3(0, -3f, 0);
        SceneKit.Sprite(SceneKit.Child(items, "TrayBack", new Vector3(0, backY, 0)), engine.Resources.LoadSprite(trayArt), 8);
        var phases = SceneKit.Child(items, "PhasesHolder", phasesAt);
        phases.Transform.LocalScale = new Vector3(TrayScale, TrayScale, 1);
        var phasesAnimator = phases.AddComponent<Animator>(a => a.Controller = phasesController(PhaseWidth * TrayScale));
        return new Tray(items, trayAnimator, phases, phasesAnimator);
    }

    /// <summary>What a tool builder places things on: this tray, the patient's spots and the level's canvas.</summary>
    public static ToolContext Context(GameEngine engine, Scene scene, Tray tray, SceneObject injuries, LevelUi ui, SceneObject characterHolder) =>
        new(engine, scene, tray.Phases, injuries, ui.Canvas, ui.ButtonsHolder, tray.Items, characterHolder);

    /// <summary>"ItemsCoverImage": the tray's picture over the tools while the tray is away.</summary>
    public static void Cover(Scene scene, GameEngine engine, string trayArt, float backY = TrayBackY)
    {
        var cover = SceneKit.Sprite(scene.AddRoot("ItemsCoverImage"), engine.Resources.LoadSprite(trayArt), 12);
        cover.Transform.Position = new Vector3(0, backY, 0);
    }

    /// <summary>"SuccessParticle": the burst of a finished phase, of the game's picture (sparkles unless it names another).</summary>
    public static SceneObject SuccessParticle(Scene scene, Vector3 at, int count, FloatRange lifetime, FloatRange size, string art = ToolEffects.Sparkle)
    {
        var particle = scene.AddRoot("SuccessParticle");
        particle.Transform.Position = at;
        particle.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false; p.Loop = false; p.Duration = 1f; p.RateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, count));
            p.StartLifetime = lifetime; p.StartSpeed = new FloatRange(3f, 6f); p.StartSize = size;
            p.Sprite = scene.Engine.Resources.LoadSprite(art); p.Shape = ParticleShape.Circle; p.GravityModifier = 0.6f; p.SortingOrder = 20;
        });
        return particle;
    }

    /// <summary>"LevelManager" with a game's controller, handed the shared parts, then the game's own.</summary>
    public static TLevel Manager<TLevel>(Scene scene, Parts parts, Action<TLevel> own) where TLevel : TreatmentLevel, new() =>
        scene.AddRoot("LevelManager").AddComponent<TLevel>(m =>
        {
            m.distanceBetweenPhases = PhaseWidth;
            m.successParticleHolder = parts.Particle;
            m.phasesAnimator = parts.Tray.PhasesAnimator;
            m.itemsHolderAnimator = parts.Tray.TrayAnimator;
            m.itemsHolder = parts.Tray.Items;
            m.innerItemsHolder = parts.Tray.Phases;
            m.characterHolder = parts.CharacterHolder;
            m.characters = parts.Patients;
            m.injuriesHolder = parts.Injuries;
            m.allItems = parts.Tools;
            m.homeButton = parts.Ui.HomeButton;
            m.nextPhaseButton = parts.Ui.NextPhaseButton;
            m.nextPatientButton = parts.Ui.NextPatientButton;
            m.successPopup = parts.Ui.SuccessPopup;
            m.clockAnimationHolder = parts.Clock;
            own(m);
        });
}
