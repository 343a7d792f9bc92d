/*
 * Assembles the showcase scene in code and wires its parts into a loop. The held brush cleans
 * germs, each germ reports to the game, and the last one makes the tooth play its happy clip. That
 * clip's event goes through ShowcaseTooth back to the game, which shows the done panel, whose
 * button restarts the round. The game component is created early because the tooth, the germs and
 * the canvas all need a reference to it.
 */
using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Showcase;

/// <summary>
/// A small scene that exercises the engine as the games will: drag a tool onto spots and hold it there,
/// timed sequences, an animation event and a button. Used by the window smoke test and the bench.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>
    /// Local to the tooth, so its position and 1.6 scale apply: the first germ lands at x = -0.6 *
    /// 1.6 = -0.96 and y = 0.62 * 1.6 - 0.6 = 0.392.
    /// </summary>
    public static readonly Vector3[] GermPositions = { new(-0.6f, 0.62f, 0f), new(0.62f, 0.58f, 0f), new(0.3f, -0.72f, 0f) };

    public static void Build(Scene scene, GameEngine engine)
    {
        var res = engine.Resources;
        SceneKit.MainCamera(scene, "#d7f2ff");

        var room = scene.AddRoot("Background");
        room.AddComponent<SpriteRenderer>(r => { r.Sprite = res.LoadSprite("art/Showcase/background.svg"); r.SortingOrder = -10; });

        var game = scene.AddRoot("Game").AddComponent<ShowcaseGame>();

        var tooth = scene.AddRoot("Tooth");
        tooth.Transform.Position = new Vector3(0, -0.6f, 0);
        tooth.Transform.LocalScale = new Vector3(1.6f);
        tooth.AddComponent<SpriteRenderer>(r => r.Sprite = res.LoadSprite("art/Showcase/tooth.svg"));
        tooth.AddComponent<ShowcaseTooth>(t => t.Game = game);
        game.Tooth = tooth.AddComponent<Animator>(a => a.Controller = ToothController());

        for (var i = 0; i < GermPositions.Length; i++)
        {
            var germ = tooth.AddChild($"Germ{i + 1}");
            germ.Transform.LocalPosition = GermPositions[i];
            germ.AddComponent<SpriteRenderer>(r => { r.Sprite = res.LoadSprite("art/Showcase/germ.svg"); r.SortingOrder = 1; });
            germ.AddComponent<CircleCollider2D>(c => { c.Radius = 0.3f; c.IsTrigger = true; });
            // The game cheers when its cleaned count equals the size of this list, so a germ left
            // out of it would upset the count and miss the restore.
            game.Germs.Add(germ.AddComponent<ShowcaseGerm>(g => g.Game = game));
        }

        var brush = scene.AddRoot("Toothbrush");
        brush.Transform.Position = new Vector3(2.1f, -4.6f, 0);
        brush.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        brush.AddComponent<SpriteRenderer>(r => { r.Sprite = res.LoadSprite("art/Showcase/toothbrush.svg"); r.SortingOrder = 5; });
        brush.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(1.2f, 1.2f); c.IsTrigger = true; });
        brush.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        brush.AddComponent<ShowcaseBrush>();

        BuildCanvas(scene, engine, game);
    }

    private static void BuildCanvas(Scene scene, GameEngine engine, ShowcaseGame game)
    {
        var res = engine.Resources;
        var canvas = SceneKit.Canvas(scene);
        game.Title = SceneKit.Label(canvas, "Title", "Brush the germs away!", 52, new Vector2(0, -120), new Vector2(640, 110), new Vector2(0.5f, 1f));

        var panel = SceneKit.Place(canvas.AddChild("DonePanel"), new Vector2(0, 420), new Vector2(420, 300));
        SceneKit.Picture(panel, "Star", res.LoadSprite("art/Showcase/star.svg"), new Vector2(-110, 0), new Vector2(150, 150));
        var again = SceneKit.Place(panel.AddChild("AgainButton"), new Vector2(100, 0), new Vector2(170, 170));
        again.AddComponent<Image>(i => i.Sprite = res.LoadSprite("art/Showcase/button-play.svg"));
        // The bound 1 becomes the rounds argument, so each press raises Rounds by one.
        again.AddComponent<Button>().OnClick.Bind(game, nameof(ShowcaseGame.Restart), 1);
        panel.SetActive(false);
        game.DonePanel = panel;
    }

    private static AnimatorController ToothController()
    {
        // The scale keys start and end at 1.6, the tooth's scale set in Build; change them
        // together or the tooth changes size when a clip plays.
        var idle = AnimationClip.Create("ToothIdle", 2f).Loop()
            .Scale("", (0f, 1.6f), (1f, 1.65f), (2f, 1.6f))
            .Build();
        // The event sits on the last key, at 0.8 s, so the done panel appears only once the cheer
        // has played out.
        var happy = AnimationClip.Create("ToothHappy", 0.8f)
            .Scale("", (0f, 1.6f), (0.3f, 1.9f), (0.6f, 1.55f), (0.8f, 1.6f))
            .RotationZ("", (0f, 0f), (0.2f, -8f), (0.4f, 8f), (0.6f, 0f))
            .Event(0.8f, nameof(ShowcaseTooth.ToothCheered), "happy")
            .Build();
        // ShowcaseGame plays these states by name, so a rename must be made there too. No
        // transition leads out of ToothHappy; Restart plays ToothIdle explicitly.
        return AnimatorController.Create("Tooth")
            .Layer("Base", l => l.State("ToothIdle", idle).State("ToothHappy", happy).DefaultState("ToothIdle"))
            .Build();
    }
}
