using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Showcase;

/// <summary>
/// A test-sized scene for the engine's canvas parts: a camera-space canvas whose germ (a picture with a collider)
/// is pressed and dragged onto a tooth, a star burst that plays above the panel, and two crane buttons read
/// through the UI's selected object. No road of the game leads here: only the tests and <c>--scene</c> open it.
/// </summary>
public static class CanvasShowcaseScene
{
    public const string Name = "CanvasShowcase";
    public static readonly Vector2 GermHome = new(0, 170), ToothHome = new(0, -250);

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        SceneKit.MainCamera(scene, "#d7f2ff");
        scene.AddRoot("Background").AddComponent<SpriteRenderer>(r => { r.Sprite = res.LoadSprite("art/Showcase/background.svg"); r.SortingOrder = -10; });

        // Placed in the world in front of the camera, above the background by sorting order.
        var canvas = SceneKit.Canvas(scene, "Canvas", 10);
        canvas.GetComponent<Canvas>()!.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.GetComponent<Canvas>()!.PlaneDistance = 5f;
        canvas.GetComponent<GraphicRaycaster>()!.BlocksWorldPresses = true;
        var game = canvas.AddComponent<CanvasShowcaseGame>();

        SceneKit.Label(canvas, "Title", "Drag the germ onto the tooth", 44, new Vector2(0, -110), new Vector2(680, 100), new Vector2(0.5f, 1f));

        var panel = SceneKit.Place(canvas.AddChild("Panel", ui: true), new Vector2(0, 170), new Vector2(560, 460));
        panel.AddComponent<Image>(i => i.Color = Color.FromHex("#fff3c4"));
        var germ = SceneKit.Place(panel.AddChild("Germ", ui: true), GermHome - new Vector2(0, 170), new Vector2(150, 150));
        germ.AddComponent<Image>(i => i.Sprite = res.LoadSprite("art/Showcase/germ.svg"));
        // Canvas units, as colliders under a canvas are authored.
        germ.AddComponent<CircleCollider2D>(c => c.Radius = 60f);
        germ.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        germ.AddComponent<CanvasShowcaseGerm>(g => g.Game = game);

        // After the panel in the hierarchy: drawn above it.
        var burst = SceneKit.Place(canvas.AddChild("Burst", ui: true), new Vector2(0, 170), new Vector2(10, 10));
        game.Burst = burst.AddComponent<ParticleSystem>(p =>
        {
            // Until the first germ is cleaned the panel sparkles in bursts; then each clean plays one.
            p.Loop = true; p.Duration = 1.6f; p.RateOverTime = 0f; p.Bursts.Add(new ParticleBurst(0f, 28));
            p.StartLifetime = new FloatRange(1.1f, 1.5f); p.StartSpeed = new FloatRange(1.5f, 3.2f); p.StartSize = new FloatRange(0.35f, 0.6f);
            p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.3f; p.GravityModifier = 0.15f;
            p.Sprite = res.LoadSprite("art/Showcase/star.svg");
        });

        var tooth = SceneKit.Place(canvas.AddChild("Tooth", ui: true), ToothHome, new Vector2(220, 220));
        tooth.AddComponent<Image>(i => { i.Sprite = res.LoadSprite("art/Showcase/tooth.svg"); i.RaycastTarget = false; });
        game.ToothCollider = tooth.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(200, 200); b.IsTrigger = true; });
        game.Tooth = tooth;

        game.Selected = SceneKit.Label(canvas, "SelectedLabel", "Selected: none", 34, new Vector2(0, -440), new Vector2(600, 60));
        game.Score = SceneKit.Label(canvas, "ScoreLabel", "Cleaned: 0", 30, new Vector2(0, 450), new Vector2(600, 60));
        CraneButton(canvas, res, "LeftButton", new Vector2(-200, -560), -1, game);
        CraneButton(canvas, res, "RightButton", new Vector2(200, -560), 1, game);
    }

    private static void CraneButton(SceneObject canvas, ResourceStore res, string name, Vector2 at, int direction, CanvasShowcaseGame game)
    {
        var o = SceneKit.Place(canvas.AddChild(name, ui: true), at, new Vector2(150, 150));
        o.Transform.LocalScale = new Vector3(direction, 1, 1);
        o.AddComponent<Image>(i => i.Sprite = res.LoadSprite("art/Showcase/button-play.svg"));
        o.AddComponent<Button>().OnClick.Bind(game, nameof(CanvasShowcaseGame.Nudge), direction);
    }
}
