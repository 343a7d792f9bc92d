using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace TolvaneSDK;

/// <summary>The app's first scene: the services root with its managers, a logo and the progress bar.</summary>
public static class TolvaneSplashSceneBuilder
{
    public const string Name = "Tolvane_Splash";

    public static void Build(Scene scene, GameEngine engine)
    {
        SceneKit.MainCamera(scene, "#ffe6ef");

        // The root carries its managers so the look-ups find them and they survive scene loads together.
        var root = scene.AddRoot("TolvaneSDK");
        var stats = root.AddComponent<StatManager>();
        var ads = root.AddComponent<AdsManager>();
        root.AddComponent<TolvaneSDK>(r => { r.statManager = stats; r.adsManager = ads; });

        var canvas = SceneKit.Canvas(scene);
        SceneKit.Picture(canvas, "Logo", engine.Resources.LoadSprite("art/Services/splash_logo.svg"), new Vector2(0, 120), new Vector2(360, 360));
        SceneKit.Label(canvas, "Title", "Tendwell", 84, new Vector2(0, -130), new Vector2(600, 110));
        var slider = SceneKit.ProgressBar(canvas, engine, new Vector2(0, -330));

        scene.AddRoot("Splash").AddComponent<TolvaneSDKSplashScene>(s => s.slider = slider);
    }
}
