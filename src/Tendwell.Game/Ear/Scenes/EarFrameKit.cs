using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>The pieces the ear frame scenes share: the dentist's kit with the ear's manager, panels, state and board.</summary>
public static class EarFrameKit
{
    public static readonly FrameKit.FrameLook Look = new(EarFrameArt.Panel, EarFrameArt.Emblem);

    /// <summary>"Canvas" with the ear menu manager; the kept state and the ear board are made once and found after.</summary>
    public static (SceneObject Canvas, MenuManager Menu) MenuCanvas(Scene scene, GameEngine engine)
    {
        if (GlobalVariables.Instance == null) scene.AddRoot("EarGlobalVariables").AddComponent<GlobalVariables>();
        EarSoundBoard.Ensure(scene, engine);
        return FrameKit.MenuCanvas<MenuManager>(scene, engine, EarFrameArt.Background, "#ece4fb");
    }

    public static SceneObject Screen(SceneObject canvas, string name) => FrameKit.Screen<Menu>(canvas, name);

    public static SceneObject Panel(SceneObject parent, string name, GameEngine engine, Vector2 size) =>
        FrameKit.Panel<Menu>(parent, name, engine, size, art: EarFrameArt.Panel);

    public static SceneObject MessagePopup(SceneObject canvas, GameEngine engine, MenuManager menu) =>
        FrameKit.MessagePopup<Menu>(canvas, engine, menu, Look.Panel);

    public static SceneObject Curtain(SceneObject canvas, GameEngine engine) => FrameKit.Curtain(canvas, engine, Look.Emblem);
}
