using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist's frame: the menu canvas over its background, with the kept sound board made first.</summary>
public static class DentistFrameKit
{
    public static readonly FrameKit.FrameLook Look = new(FrameArt.Panel, FrameArt.Tooth);

    /// <summary>"Canvas" with its menu manager, the background and the kept sound board.</summary>
    public static (SceneObject Canvas, MenuManager Menu) MenuCanvas(Scene scene, GameEngine engine)
    {
        DentistSoundBoard.Ensure(scene, engine);
        return FrameKit.MenuCanvas<MenuManager>(scene, engine, FrameArt.Background, "#d7f2ff");
    }
}
