/*
 * Builds the loading screen by hand instead of through BabyFrameKit.Frame, so the canvas gets no
 * MenuManager, pop-ups or touch blocker. The kept objects are still added, each only if missing.
 * The SplashScene component on the canvas receives the bar's picture.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Baby;

/// <summary>"Baby_Splash": the title over the nursery and the bar "ProgressBar" filling while the home screen loads.</summary>
public static class BabySplashScene
{
    public const string Name = BabyScenes.Splash;

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        BabyFrameKit.AddKeptObjects(scene, engine);
        SceneKit.MainCamera(scene, BabyArt.Sky);
        var canvas = SceneKit.Canvas(scene, BabyScenes.CanvasName);
        var bg = canvas.AddChild("Background", ui: true);
        bg.RectTransform!.StretchToParent();
        bg.AddComponent<Image>(i => { i.Sprite = res.LoadSprite(BabyArt.HomeBackground); i.RaycastTarget = false; });
        var title = SceneKit.Picture(canvas, "Title", res.LoadSprite(BabyArt.Title), new Vector2(0, 200), new Vector2(600, 300)).SceneObject;
        SceneKit.Label(title, "TitleText", BabyHomeScene.GameTitle, 76, new Vector2(0, -8), new Vector2(440, 130));
        var back = SceneKit.Picture(canvas, "ProgressBarBack", res.LoadSprite(BabyArt.BarBack), new Vector2(0, -300), new Vector2(520, 60));
        // A child of the back strip, centred, with a margin of 10 units on each side.
        var fill = SceneKit.Picture(back.SceneObject, "ProgressBar", res.LoadSprite(BabyArt.BarFill), Vector2.Zero, new Vector2(500, 40));
        // Filled mode reveals the picture by FillAmount instead of stretching it: 0 is empty, and
        // 0.5 would show 250 of the 500 units.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        canvas.AddComponent<SplashScene>().progressBar = fill;
    }
}
