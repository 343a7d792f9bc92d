/*
 * Builds the foot game's title on the shared styled title scene, giving it the foot's look and a
 * menu method, and adds the rate button in the callback.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>"Foot_MainScene": the foot game's title with play, the hub, sound and rate buttons.</summary>
public static class FootMainScene
{
    public const string Name = FootScenes.Main;

    public static void Build(Scene scene, GameEngine engine) =>
        StyledTitleScene.Build<MenuManager, Menu>(scene, engine, FootFrameKit.Look, "Little Foot Doctor", nameof(MenuManager.GotoMutiGamePressed), (main, menu) =>
        {
            // Anchored to the middle of the bottom edge.
            FrameKit.Button(main, "RateButton", engine, FootFrameKit.Art.ButtonRate, new Vector2(0, 110), 140, menu,
                nameof(MenuManager.RateButtonClicked), anchor: new Vector2(0.5f, 0));
        });
}
