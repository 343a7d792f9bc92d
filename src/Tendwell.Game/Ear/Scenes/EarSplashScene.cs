/*
 * Builds the splash in code: a camera, then one canvas holding a full-size background and the
 * emblem, with SplashScene attached to that canvas.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Ear;

/// <summary>"Ear_Splash": the ear picture while the services start, then the ear game's title.</summary>
public static class EarSplashScene
{
    public const string Name = EarScenes.Splash;

    public static void Build(Scene scene, GameEngine engine)
    {
        SceneKit.MainCamera(scene, "#ece4fb");
        var canvas = SceneKit.Canvas(scene);
        var bg = canvas.AddChild("Background", ui: true);
        // The `!` relies on `ui: true` above giving the child a RectTransform.
        bg.RectTransform!.StretchToParent();
        bg.AddComponent<Image>(i => { i.Sprite = engine.Resources.LoadSprite(EarFrameArt.Background); i.RaycastTarget = false; });
        SceneKit.Picture(canvas, "Emblem", engine.Resources.LoadSprite(EarFrameArt.Emblem), Vector2.Zero, new Vector2(360, 440));
        // Added last, so both pictures already exist when it is attached.
        canvas.AddComponent<SplashScene>();
    }
}
