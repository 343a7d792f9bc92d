using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Cat;

/// <summary>
/// The clinic's seven mini-game panels. Each is a 720 × 1280 panel that takes the doctor panel's place, built
/// switched off under the given parent, named as the clinic starts it, with its manager returned beside it.
/// </summary>
public static partial class CatMiniGamePanels
{
    public const string Art = "art/Cat/MiniGames/";
    public static readonly Vector2 PanelSize = new(720, 1280);

    /// <summary>A point given from the panel's top-left corner (as the art is drawn), as a position from its centre.</summary>
    public static Vector2 FromTopLeft(float x, float y) => new(x - PanelSize.X / 2f, PanelSize.Y / 2f - y);

    private static Sprite Load(GameEngine engine, string file) =>
        engine.Resources.LoadSprite(file.Contains('/') ? "art/Cat/" + file : Art + file);

    private static SceneObject Panel(SceneObject parent, GameEngine engine, string name, string art)
    {
        var panel = SceneKit.Place(parent.AddChild(name, ui: true), Vector2.Zero, PanelSize);
        // The panel's picture takes the touches that miss its pieces, so nothing behind it is pressed.
        panel.AddComponent<Image>(i => i.Sprite = Load(engine, art));
        return panel;
    }

    /// <summary>The game's own progress bar in the panel's top strip; its filled front is returned.</summary>
    private static Image ProgressBar(SceneObject panel, GameEngine engine)
    {
        var bar = SceneKit.Place(panel.AddChild("ProgressBar", ui: true), FromTopLeft(360, 86), new Vector2(520, 60));
        bar.AddComponent<Image>(i => { i.Sprite = engine.Resources.LoadSprite("art/Services/bar_back.svg"); i.RaycastTarget = false; });
        var fill = SceneKit.Picture(bar, "Fill", engine.Resources.LoadSprite("art/Services/bar_fill.svg"), Vector2.Zero, new Vector2(500, 40));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }

    private static Image Picture(SceneObject parent, GameEngine engine, string name, string art, Vector2 at, Vector2 size) =>
        SceneKit.Picture(parent, name, Load(engine, art), at, size);
}
