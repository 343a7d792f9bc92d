/*
 * Fills a scene with one start-up screen. Both builders call Canvas first for the camera, canvas
 * and background, then add their pictures and the game's own component, which comes in as a type
 * parameter. The loading builder also adds an Animator whose clip raises an event at its end. The
 * splash builder only lays out a title and an empty bar; nothing here fills that bar or opens the
 * next scene.
 */
using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// A styled frame's two start-up scenes, off the hub's road: the loading intro, whose title animation opens the
/// splash when it ends (the intro component's "LoadSpashScreen"), and the splash with its progress bar, which opens
/// the game's title.
/// </summary>
public static class StyledSplashScenes
{
    public const float IntroSeconds = 1.2f;
    /// <summary>
    /// Raised by name from the clip, so its spelling has to stay the same as in the intro
    /// component.
    /// </summary>
    public const string IntroEvent = "LoadSpashScreen";

    public static void BuildLoading<TIntro>(Scene scene, GameEngine engine, StyledFrameLook look) where TIntro : Component, new()
    {
        var canvas = Canvas(scene, engine, look);
        SceneKit.Picture(canvas, "Title", engine.Resources.LoadSprite(look.Art.Title), Vector2.Zero, new Vector2(600, 360)).RaycastTarget = false;
        canvas.AddComponent<TIntro>();
        // The title overshoots to 1.1 at 0.6 s, settles at 1 by 0.9 s and then rests for 0.3 s
        // before the event at 1.2 s.
        var grow = AnimationClip.Create("Intro", IntroSeconds).Scale("Title", (0f, 0.4f), (0.6f, 1.1f), (0.9f, 1f))
            .Event(IntroSeconds, IntroEvent).Build();
        canvas.AddComponent<Animator>().Controller = AnimatorController.Create("Intro")
            .Layer("Base", l => l.State("Intro", grow).DefaultState("Intro")).Build();
    }

    public static void BuildSplash<TSplash>(Scene scene, GameEngine engine, StyledFrameLook look) where TSplash : Component, new()
    {
        var canvas = Canvas(scene, engine, look);
        SceneKit.Picture(canvas, "Title", engine.Resources.LoadSprite(look.Art.Title), new Vector2(0, 120), new Vector2(600, 360)).RaycastTarget = false;
        var frame = SceneKit.Picture(canvas, "ProgressFrame", engine.Resources.LoadSprite(look.Art.Panel), new Vector2(0, -300), new Vector2(460, 60));
        frame.RaycastTarget = false;
        // Shares the frame's centre and is 20 narrower and 16 lower, which leaves a rim of 10 at
        // the sides and 8 above and below.
        var bar = SceneKit.Picture(canvas, "ProgressBar", engine.Resources.LoadSprite(look.Art.Panel), new Vector2(0, -300), new Vector2(440, 44));
        (bar.RaycastTarget, bar.Type, bar.FillMethod, bar.FillAmount, bar.Color) = (false, ImageType.Filled, FillMethod.Horizontal, 0f, Color.FromHex("#4db6ac"));
        canvas.AddComponent<TSplash>();
    }

    private static SceneObject Canvas(Scene scene, GameEngine engine, StyledFrameLook look)
    {
        SceneKit.MainCamera(scene, look.Sky);
        var canvas = SceneKit.Canvas(scene);
        // Added before the callers' pictures, because later siblings lie in front.
        var bg = canvas.AddChild("Background", ui: true);
        bg.RectTransform!.StretchToParent();
        bg.AddComponent<Image>(i => { i.Sprite = engine.Resources.LoadSprite(look.Art.BackgroundMain); i.RaycastTarget = false; });
        return canvas;
    }
}
