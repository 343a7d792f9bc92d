using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.PanelGames;

namespace Cat;

public static partial class CatMiniGamePanels
{
    public const string MouthBacteriaName = "MouthMiniGame";

    private static readonly (string Art, Vector2 Size)[] MouthGerms =
        [("bacteria_1.svg", new(160, 160)), ("bacteria_2.svg", new(160, 160)), ("bacteria_3.svg", new(200, 160))];

    /// <summary>
    /// The mouth bacteria game ("MouthMiniGame"): germs pop up in the cat's open mouth and are tapped away. The clinic
    /// shows the panel, then calls <see cref="MouthBacteriaItemGameManager.StartGame"/>.
    /// </summary>
    public static (SceneObject Panel, MouthBacteriaItemGameManager Manager) MouthBacteria(SceneObject parent, GameEngine engine)
    {
        var panel = Panel(parent, engine, MouthBacteriaName, "mouth_bacteria_panel.svg");
        var bar = ProgressBar(panel, engine);
        var root = SceneKit.Place(panel.AddChild("Bacterias", ui: true), Vector2.Zero, PanelSize);
        var topLeft = SceneKit.Place(panel.AddChild("TopLeftBorder", ui: true), FromTopLeft(120 + 80, 420 + 80), Vector2.Zero);
        var bottomRight = SceneKit.Place(panel.AddChild("BottomRightBorder", ui: true), FromTopLeft(600 - 100, 860 - 80), Vector2.Zero);

        var manager = panel.AddComponent<MouthBacteriaItemGameManager>(m =>
        {
            m.bacterias = MouthGerms.Select((g, k) => GermTemplate(k + 1, g.Art, g.Size)).ToArray();
            m.rootObjectsForBacterias = root;
            m.topLeftBorderForBacteriaCreation = topLeft.RectTransform;
            m.bottomRightBorderForBacteriaCreation = bottomRight.RectTransform;
            m.pointsForLevelComplete = 8;
            m.progressBar = bar;
            m.progressBarFillSpeed = 0.02f;
        });
        panel.SetActive(false);
        return (panel, manager);
    }

    /// <summary>A germ: its first child is the body that jumps and bursts (the dentist's germ animations with the cat's pictures).</summary>
    private static ObjectTemplate GermTemplate(int kind, string art, Vector2 size) => new($"Cat/MiniGames/MouthBacteria{kind}", engine =>
    {
        var germ = new SceneObject($"Bacteria{kind}", ui: true) { Tag = MouthBacteriaItemGameManager.BacteriaTag };
        SceneKit.Place(germ, Vector2.Zero, size);
        germ.AddComponent<Bacteria>();
        var alive = Load(engine, art);
        var body = SceneKit.Place(germ.AddChild("Body", ui: true), Vector2.Zero, size);
        body.AddComponent<Image>(i => { i.Sprite = alive; i.PreserveAspect = true; });
        body.AddComponent<SceneObjectEvents>();
        body.AddComponent<Animator>(a => a.Controller = GermPanelBuilder.Body(alive, Load(engine, "bacteria_squashed.svg"),
            nameof(SceneObjectEvents.PlayMouthBacteriaJumpSound), nameof(SceneObjectEvents.PlayBacteriaSquashedSound)));
        // Where the body lies when squashed: flat, a little lower.
        SceneKit.Place(body.AddChild("SquashedRest", ui: true), new Vector2(0, -size.Y * 0.25f), Vector2.Zero);
        return germ;
    });
}
