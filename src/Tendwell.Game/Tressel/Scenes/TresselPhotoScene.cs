/*
 * Builds the photo screen: a canvas showing the first backdrop, a holder for the pony, a particle
 * burst and a row of four buttons. The manager gets the background image, the loaded backdrops and
 * the sparkle sprites, and three of the buttons call it by method name. The fourth goes straight
 * to the menu, which changes the scene.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Tressel;

/// <summary>"Tressel_LevelTakePhoto": the styled pony poses before a backdrop; buttons change it, fire sparkles, unstyle the pony and lead on.</summary>
public static class TresselPhotoScene
{
    public const string Name = TresselScenes.Photo;

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        var (canvas, menu) = TresselFrameKit.Canvas(scene, engine, TresselArt.Backdrops[0]);
        var holder = SceneKit.Place(canvas.AddChild("CharacterHolder", ui: true), new Vector2(0, 20), PonyTemplates.Size);
        var sparkles = TresselHorseCareScene.Sparkles(canvas, engine, "Sparkles", new Vector2(0, 120));
        var particles = sparkles.GetComponent<ParticleSystem>()!;
        // Set up as a single burst instead of a running effect: 1.5 s at 30 a second gives about
        // 45 particles per play.
        particles.PlayOnAwake = false;
        particles.Loop = false;
        particles.Duration = 1.5f;
        particles.RateOverTime = 30f;
        sparkles.SetActive(false);
        var manager = canvas.AddComponent<LevelTakePhotoManager>(m =>
        {
            m.characterHolder = holder;
            // Relies on the canvas having a child named "Background"; it already shows
            // Backdrops[0], the first entry of the list loaded next.
            m.bgImageHolder = canvas.Find("Background")!.GetComponent<Image>();
            m.bgSprites = TresselArt.Backdrops.Select(b => res.LoadSprite(TresselArt.Frame(b))).ToArray();
            m.particleSystemHolder = particles;
            m.particleMaterials = TresselArt.Sparkles.Select(s => res.LoadSprite(TresselArt.Frame(s))).ToArray();
        });
        // Shared height of the row; centres 160 apart leave 30 between buttons 130 wide.
        const float y = -470f;
        TresselFrameKit.Button(canvas, "ButtonBackdrop", engine, "button_backdrop", new Vector2(-240, y), 130, menu, manager, nameof(LevelTakePhotoManager.NextBg));
        TresselFrameKit.Button(canvas, "ButtonSparkle", engine, "button_sparkle", new Vector2(-80, y), 130, menu, manager, nameof(LevelTakePhotoManager.FireSparkles));
        TresselFrameKit.Button(canvas, "ButtonReset", engine, "button_reset", new Vector2(80, y), 130, menu, manager, nameof(LevelTakePhotoManager.ResetPony));
        // After has no case for the photo scene, so its default leads back to the character
        // selection.
        TresselFrameKit.Button(canvas, "ButtonNext", engine, "button_next", new Vector2(240, y), 130, menu, menu,
            nameof(MenuManager.NavigationButton), TresselScenes.After(Name));
        TresselFrameKit.TopButtons(canvas, engine, menu);
        TresselFrameKit.Finish(canvas, engine, menu);
    }
}
