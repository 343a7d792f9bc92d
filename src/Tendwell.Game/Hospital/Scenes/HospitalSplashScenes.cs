/*
 * Builds both scenes on the same camera and background, then gives each canvas the component that
 * moves the game on. The intro leaves through an event in its animation clip, while the splash has
 * no clip and relies on SplashScene.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Hospital;

/// <summary>
/// The hospital game's two start-up scenes, off the app's road: the intro, whose emblem animation opens the splash
/// when it ends, and "Hospital_Splash", which waits for the services and opens the hub.
/// </summary>
public static class HospitalSplashScenes
{
    /// <summary>
    /// Serves as both clip length and event time; below 0.9 it would end before the emblem's last
    /// scale key.
    /// </summary>
    public const float IntroSeconds = 1.2f;

    public static void BuildIntro(Scene scene, GameEngine engine)
    {
        var canvas = Canvas(scene, engine);
        var emblem = SceneKit.Picture(canvas, "Emblem", engine.Resources.LoadSprite(HospitalFrameArt.Emblem), Vector2.Zero, new Vector2(320, 320)).SceneObject;
        canvas.AddComponent<IntroLoading>();
        // "Emblem" must match the name of the canvas's child. The emblem grows from 0.4 to 1.1,
        // settles at 1 by 0.9 seconds, and rests for 0.3 before the event calls IntroLoading.
        var grow = AnimationClip.Create("Intro", IntroSeconds).Scale("Emblem", (0f, 0.4f), (0.6f, 1.1f), (0.9f, 1f))
            .Event(IntroSeconds, nameof(IntroLoading.LoadSpashScreen)).Build();
        canvas.AddComponent<Animator>().Controller = AnimatorController.Create("HospitalIntro")
            .Layer("Base", l => l.State("Intro", grow).DefaultState("Intro")).Build();
        emblem.GetComponent<Image>()!.RaycastTarget = false;
    }

    public static void BuildSplash(Scene scene, GameEngine engine)
    {
        var canvas = Canvas(scene, engine);
        SceneKit.Picture(canvas, "Title", engine.Resources.LoadSprite(HospitalFrameArt.Title), new Vector2(0, 120), new Vector2(600, 360)).RaycastTarget = false;
        canvas.AddComponent<SplashScene>();
    }

    /// <summary>
    /// The background stretches with the canvas, ignores taps, and is added before the caller's own
    /// pictures.
    /// </summary>
    private static SceneObject Canvas(Scene scene, GameEngine engine)
    {
        SceneKit.MainCamera(scene, HospitalFrameKit.Sky);
        var canvas = SceneKit.Canvas(scene);
        var bg = canvas.AddChild("Background", ui: true);
        bg.RectTransform!.StretchToParent();
        bg.AddComponent<Image>(i => { i.Sprite = engine.Resources.LoadSprite(HospitalFrameArt.BackgroundMain); i.RaycastTarget = false; });
        return canvas;
    }
}
