using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Cat;

public static partial class CatMiniGamePanels
{
    public const string EarBacteriaName = "SeekAndDestroyBacterias";

    /// <summary>
    /// The ear bacteria game ("SeekAndDestroyBacterias"). The clinic shows the panel, then calls
    /// <see cref="SeekAndDestroyBacteriaGameManager.StartGame"/>; at its end the game removes the first child of the
    /// clinic's <see cref="IMiniGameClinic.EarLampHolder"/> (the lamp on the patient) and switches the clinic's tool bar off.
    /// </summary>
    public static (SceneObject Panel, SeekAndDestroyBacteriaGameManager Manager) EarBacteria(SceneObject parent, GameEngine engine)
    {
        var panel = Panel(parent, engine, EarBacteriaName, "ear_bacteria_panel.svg");
        var area = SceneKit.Place(panel.AddChild("Bacterias", ui: true), FromTopLeft(360, 700), new Vector2(720, 1100));
        SceneObject Wall(string name, Vector2 at) => SceneKit.Place(area.AddChild(name, ui: true), at, new Vector2(10, 10));
        // The walls stand a bacterium's half width (60) and a margin inside the panel's edges: each stays whole in sight.
        var top = Wall("TopBoundary", new Vector2(0, 330));
        var bottom = Wall("BottomBoundary", new Vector2(0, -470));
        var left = Wall("LeftBoundary", new Vector2(-285, 0));
        var right = Wall("RightBoundary", new Vector2(285, 0));
        var bacteria = new SceneObject[5];
        for (var j = 0; j < bacteria.Length; j++)
        {
            var b = SceneKit.Place(area.AddChild($"EarBacteria{j + 1}", ui: true), Vector2.Zero, new Vector2(120, 120));
            b.AddComponent<Image>(i => i.Sprite = Load(engine, $"ear_bacteria_{j % 3 + 1}.svg"));
            Picture(b, engine, "Killed", "ear_bacteria_killed.svg", Vector2.Zero, new Vector2(120, 120)).SceneObject.SetActive(false);
            b.AddComponent<Animator>(a => a.Controller = CatMiniGameAnimations.EarBacteria());
            b.AddComponent<EarBacteria>();
            bacteria[j] = b;
        }
        // The darkness lies over the bacteria but takes no touches: the light shows where they are.
        var hole = SceneKit.Place(panel.AddChild("Hole", ui: true), Vector2.Zero, new Vector2(2000, 2000));
        hole.AddComponent<Image>(i => { i.Sprite = Load(engine, "ear_darkness.svg"); i.RaycastTarget = false; });
        hole.AddComponent<HoleControls>(h => h.holeMovingSpeed = 8f);
        panel.AddComponent<RectMask2D>();
        var bar = ProgressBar(panel, engine);
        var manager = panel.AddComponent<SeekAndDestroyBacteriaGameManager>(m =>
        {
            m.progressBar = bar;
            m.progressBarFillSpeed = 0.02f;
            m.maxPoints = bacteria.Length;
            m.holeGameobject = hole;
            m.earBacterias = bacteria;
            (m.topBoundary, m.bottomBoundary, m.leftBoundary, m.rightBoundary) = (top, bottom, left, right);
        });
        panel.SetActive(false);
        return (panel, manager);
    }
}
