using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>The hand game's frame: the styled frame in the hand's look, with the hand's panel, kept state and board.</summary>
public static class HandFrameKit
{
    public static readonly StyledFrameLook Look = new(HandFrameArt.Hand, "#d9f5f2", "art/Hand/Tools/bandage.svg", HandSoundBoard.ObjectName,
        HandSoundBoard.Fill, scene => { if (GlobalVariables.Instance == null) scene.AddRoot("GlobalVariables").AddComponent<GlobalVariables>(); });

    /// <summary>"Canvas" with the hand menu manager over a background.</summary>
    public static (SceneObject Canvas, MenuManager Menu) MenuCanvas(Scene scene, GameEngine engine, string background) =>
        StyledFrameKit.MenuCanvas<MenuManager>(scene, engine, Look, background);

    /// <summary>A full-screen menu screen carrying the game's panel component.</summary>
    public static SceneObject Screen(SceneObject canvas, string name) => StyledFrameKit.Screen<Menu>(canvas, name);

    /// <summary>A pop-up panel in the game's look, switched on; the caller switches it off once filled.</summary>
    public static SceneObject Panel(SceneObject parent, string name, GameEngine engine, Vector2 size) =>
        StyledFrameKit.Panel<Menu>(parent, name, engine, size, Look);

    /// <summary>"PopUps/VideoNotAvailable": the note that no video is ready, closed with OK; switched off.</summary>
    public static SceneObject VideoNotAvailablePopup(SceneObject popUps, GameEngine engine, HubButtonMenuManager menu) =>
        StyledFrameKit.VideoNotAvailablePopup<Menu>(popUps, engine, menu, Look);

    public static void Finish(SceneObject canvas, GameEngine engine, HubButtonMenuManager menu, SceneObject screen, IReadOnlyList<string?> slots,
        Action<SceneObject>? popups = null) => StyledFrameKit.Finish<Menu>(canvas, engine, menu, screen, slots, Look, popups);
}
