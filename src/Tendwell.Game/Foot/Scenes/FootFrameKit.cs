using Tendwell.Engine;
using Hand;

namespace Foot;

/// <summary>The foot game's frame: the hand's kit in the foot's pictures, with the foot's kept state and board.</summary>
public static class FootFrameKit
{
    public static readonly HandFrameArt Art = new("art/Foot/");

    public static readonly HandFrameLook Look = new(Art, "#e3e7fb", "art/Foot/Tools/bandage.svg", SoundManager.ObjectName, SoundManager.Fill,
        scene => { if (GlobalVariables.Instance == null) scene.AddRoot("GlobalVariables").AddComponent<GlobalVariables>(); });

    /// <summary>"Canvas" with the foot menu manager over a background; the level scene starts with it too.</summary>
    public static (SceneObject Canvas, MenuManager Menu) MenuCanvas(Scene scene, GameEngine engine, string background) =>
        HandFrameKit.MenuCanvas<MenuManager>(scene, engine, Look, background);

    public static SceneObject Screen(SceneObject canvas, string name) => Tendwell.Game.Treatment.FrameKit.Screen<Menu>(canvas, name);

    public static void TopButtons(SceneObject screen, GameEngine engine, MenuManager menu) => HandFrameKit.TopButtons(screen, engine, menu, Look);

    public static void Finish(SceneObject canvas, GameEngine engine, MenuManager menu, SceneObject screen, IReadOnlyList<string?> slots,
        Action<SceneObject>? popups = null) => HandFrameKit.Finish(canvas, engine, menu, screen, slots, popups, Look);
}
