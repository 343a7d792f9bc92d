using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>The foot game's frame: the styled frame in the foot's pictures, with the foot's panel, kept state and board.</summary>
public static class FootFrameKit
{
    public static readonly StyledFrameArt Art = new("art/Foot/");

    public static readonly StyledFrameLook Look = new(Art, "#e3e7fb", "art/Foot/Tools/bandage.svg", SoundManager.ObjectName, SoundManager.Fill,
        scene => { if (GlobalVariables.Instance == null) scene.AddRoot("GlobalVariables").AddComponent<GlobalVariables>(); });

    /// <summary>"Canvas" with the foot menu manager over a background; the level scene starts with it too.</summary>
    public static (SceneObject Canvas, MenuManager Menu) MenuCanvas(Scene scene, GameEngine engine, string background) =>
        StyledFrameKit.MenuCanvas<MenuManager>(scene, engine, Look, background);

    public static SceneObject Screen(SceneObject canvas, string name) => StyledFrameKit.Screen<Menu>(canvas, name);

    public static void TopButtons(SceneObject screen, GameEngine engine, MenuManager menu) => StyledFrameKit.TopButtons(screen, engine, menu, Look);

    public static void Finish(SceneObject canvas, GameEngine engine, MenuManager menu, SceneObject screen, IReadOnlyList<string?> slots,
        Action<SceneObject>? popups = null) => StyledFrameKit.Finish<Menu>(canvas, engine, menu, screen, slots, Look, popups);
}
