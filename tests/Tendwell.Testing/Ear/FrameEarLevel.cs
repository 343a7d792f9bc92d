/*
 * Registers a bare level scene for the ear's frame, whose builder creates the canvas, menu,
 * pop-ups, breath object and loading curtain. WithEarLevelMenu must run before that scene is
 * loaded; EarMenu and Popup then look up what the builder made, so they are of use only once it is
 * the running scene.
 */
using System.Numerics;
using Ear;
using Tendwell.Engine;
using Tendwell.Game.Tests.Dentist;

namespace Tendwell.Game.Tests.Ear;

/// <summary>An "Ear_Level" with just the frame's menu: a tool pop-up, the video offer, a picture pop-up and the breath.</summary>
internal static class FrameEarLevel
{
    public static FrameWorld WithEarLevelMenu(this FrameWorld world)
    {
        world.Engine.Scenes.Register(EarScenes.Level, (scene, engine) =>
        {
            var (canvas, menu) = EarFrameKit.MenuCanvas(scene, engine);
            var popUps = EarFrameKit.MessagePopup(canvas, engine, menu);
            menu.thermometersPopup = EarFrameKit.Panel(popUps, "ThermometersPopup", engine, new Vector2(500, 400));
            var video = EarFrameKit.Panel(popUps, "WatchVideoDialog", engine, new Vector2(500, 400));
            var picture = EarFrameKit.Panel(popUps, "TakePictureSavedPopup", engine, new Vector2(500, 400));
            menu.disabledObjects = new SceneObject?[] { menu.thermometersPopup, video, picture };
            menu.breathParticle = scene.AddRoot("BreathParticle");
            menu.loadingHolder = EarFrameKit.Curtain(canvas, engine);
        });
        return world;
    }

    public static global::Ear.MenuManager EarMenu(this FrameWorld world) =>
        world.Engine.Find("Canvas")!.GetComponent<global::Ear.MenuManager>()!;

    /// <summary>
    /// Searches inactive objects too, so a closed pop-up can be checked; "WatchVideoDialog" is
    /// looked up as Canvas/PopUps/WatchVideoDialog.
    /// </summary>
    public static SceneObject Popup(this FrameWorld world, string name) => world.Engine.FindIncludingInactive("Canvas/PopUps/" + name)!;
}
