/*
 * Sets up a camera and a canvas with a full-screen curtain picture, then adds Loading, which waits
 * one second and loads the scene chosen by GlobalVariables.sceneToLoad and loadSceneForward.
 */
using Tendwell.Engine;
using Tendwell.Game;

namespace Dressup;

/// <summary>"Dressup_LoadingTransition": the closed curtain while the next scene is chosen.</summary>
public static class DressupLoadingScene
{
    public const string Name = DressupScenes.Loading;

    public static void Build(Scene scene, GameEngine engine)
    {
        SceneKit.MainCamera(scene, DressupFrameKit.Sky);
        var canvas = SceneKit.Canvas(scene, "LoadingCanvas");
        var curtain = canvas.AddChild("Curtain", ui: true);
        curtain.RectTransform!.StretchToParent();
        curtain.AddComponent<Image>(i => i.Sprite = engine.Resources.LoadSprite(DressupArt.FramePicture("curtain")));
        canvas.AddComponent<Loading>();
    }
}
