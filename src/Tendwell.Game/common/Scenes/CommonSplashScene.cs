/*
 * Builds the start scene in code: camera, kept objects, and a canvas with logo, title and progress
 * bar. The kept objects are added here, and the hub adds them itself only when it finds its music
 * manager or toolbox data missing.
 */
using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game;

/// <summary>The start scene: the title, the progress bar and the splash that leads to the hub.</summary>
public static class CommonSplashScene
{
    public const string Name = "Common_Splash";

    public static void Build(Scene scene, GameEngine engine)
    {
        SceneKit.MainCamera(scene, "#d7f2ff");
        ShellObjects.AddKeptObjects(scene, engine);
        var canvas = SceneKit.Canvas(scene);
        SceneKit.Picture(canvas, "Logo", engine.Resources.LoadSprite("art/Services/splash_logo.svg"), new Vector2(0, 160), new Vector2(300, 300));
        SceneKit.Label(canvas, "Title", "Tendwell", 84, new Vector2(0, -60), new Vector2(600, 110));
        var slider = SceneKit.ProgressBar(canvas, engine, new Vector2(0, -330));
        // The bar is built first because the splash component is handed its slider.
        scene.AddRoot("Splash").AddComponent<QuelmarSplashScene>(s => s.slider = slider);
    }
}
