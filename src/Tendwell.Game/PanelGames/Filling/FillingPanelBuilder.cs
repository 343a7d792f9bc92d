using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// Builds the filling panel on a canvas, switched off: the tooth with its hole, the six stars to trace over it,
/// the glow that follows the finger (carrying the game), the hand hint, the filling and the close button.
/// The level sets the game's <see cref="StarTracing.itemForThisGame"/> and the tool's panel.
/// </summary>
public static class FillingPanelBuilder
{
    public const string Name = "ToothFillingPanel";

    /// <summary>The hole's centre on the panel; the stars ring it in tracing order, far enough apart that a straight trace touches only neighbours.</summary>
    private static readonly Vector2 Hole = new(0, 60);
    private static readonly Vector2[] StarPlaces = [new(-70, 40), new(0, 50), new(70, 40), new(70, -35), new(0, -45), new(-70, -35)];

    /// <summary>The panel with a game's own game and mini-game end classes and pictures.</summary>
    public static SceneObject Build<TFilling, TGame>(SceneObject canvas, GameEngine engine, PuzzleArt look)
        where TFilling : StarTracing, new() where TGame : PanelGameEnd, new()
    {
        var res = engine.Resources;
        var panel = PuzzlePanelFrame.Panel<TGame>(canvas, engine, Name, Vector2.Zero, "filling_panel.svg", look);

        SceneKit.Picture(panel, "Tooth", res.LoadSprite(look.Path("filling_tooth.svg")), new Vector2(0, -10), new Vector2(360, 400));
        var hole = SceneKit.Picture(panel, "Hole", res.LoadSprite(look.Path("filling_hole.svg")), Hole, new Vector2(200, 150));
        var filling = SceneKit.Picture(panel, "Filling", res.LoadSprite(look.Path("filling_done.svg")), Hole, new Vector2(200, 150));
        var fillingAnimator = filling.SceneObject.AddComponent<Animator>(a => a.Controller = FillingController());

        var stars = StarPlaces.Select((p, i) => Star(panel, engine, i + 1, Hole + p, look)).ToArray();
        var hand = SceneKit.Picture(panel, "HandMove", res.LoadSprite("art/Hub/hand.svg"), Hole + StarPlaces[0] + new Vector2(40, -60), new Vector2(120, 120)).SceneObject;

        var (closeButton, finished) = PuzzlePanelFrame.CloseButton(panel, engine, new Vector2(-40, -40), new Vector2(110, 110), new Vector2(1f, 1f),
            "Finished", new Vector2(-30, -30), new Vector2(60, 60), look);

        // Below the stars, so it touches none until the finger comes down.
        var follower = SceneKit.Place(panel.AddChild("Follower"), new Vector2(0, -220), new Vector2(90, 90));
        follower.AddComponent<Image>(i => { i.Sprite = res.LoadSprite(look.Path("filling_follower.svg")); i.RaycastTarget = false; });
        follower.AddComponent<CircleCollider2D>(c => { c.Radius = 15f; c.IsTrigger = true; });
        var game = follower.AddComponent<TFilling>(g =>
        {
            g.stars = stars;
            g.fillingAnimationHolder = fillingAnimator;
            g.handMove = hand;
            g.holeInToothImageHolder = hole;
            g.closeFillingWindowButton = closeButton;
            g.closeButtonFinishedAnimationHolder = finished;
        });
        closeButton.OnClick.Bind(game, nameof(StarTracing.CloseFillingWindow));
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject Star(SceneObject panel, GameEngine engine, int number, Vector2 at, PuzzleArt look)
    {
        var star = SceneKit.Picture(panel, "Star" + number, engine.Resources.LoadSprite(look.Path("filling_star.svg")), at, new Vector2(60, 60)).SceneObject;
        star.Tag = "Star";
        star.AddComponent<CanvasGroup>();
        star.AddComponent<CircleCollider2D>(c => c.Radius = 25f);
        return star;
    }

    /// <summary>The filling waits unseen, then swells into the hole.</summary>
    private static AnimatorController FillingController() => AnimatorController.Create("Filling")
        .Layer("Base", l => l
            .State("FillingIdle", AnimationClip.Create("FillingIdle", 0.1f).Alpha("", (0f, 0f)).Scale("", (0f, 0.6f)).Build())
            .State("Filling Animation", AnimationClip.Create("Filling Animation", 0.8f)
                .Alpha("", (0f, 0f), (0.4f, 1f)).Scale("", (0f, 0.6f), (0.5f, 1.1f), (0.8f, 1f)).Build())
            .DefaultState("FillingIdle"))
        .Build();
}
