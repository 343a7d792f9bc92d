using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.PanelGames;

namespace Cat;

public static partial class CatMiniGamePanels
{
    public const string SewingName = "SewingWound", NeedleControlerName = "NeedleControler";

    private static readonly float[] ThreadX = [270, 360, 450];

    /// <summary>
    /// The sewing game ("SewingWound"): three stitches across the cat's cut. The clinic shows the panel, then calls
    /// <see cref="NeedleControls.StartGame"/> on its child "NeedleControler" (the returned manager).
    /// </summary>
    public static (SceneObject Panel, NeedleControls Manager) Sewing(SceneObject parent, GameEngine engine, Color? fur = null)
    {
        var panel = Panel(parent, engine, SewingName, "sewing_panel.svg");
        var game = SceneKit.Place(panel.AddChild(NeedleControlerName, ui: true), Vector2.Zero, PanelSize);
        var skin = Picture(game, engine, "Skin", "sewing_skin.svg", FromTopLeft(360, 640), new Vector2(520, 400));
        skin.Color = fur ?? Color.White;

        var wound = Picture(game, engine, "Wound", "sewing_wound_empty.svg", FromTopLeft(360, 640), new Vector2(400, 140));
        wound.SceneObject.AddComponent<Animator>(a => a.Controller = CatMiniGameAnimations.SewingWound(
            new[] { "sewing_wound_empty.svg", "sewing_wound_first_stitch.svg", "sewing_wound_second_stitch.svg", "sewing_wound_third_stitch.svg" }
                .Select(f => Load(engine, f)).ToArray()));
        var threads = ThreadX.Select((x, i) => Thread(game, engine, i + 1, x)).ToArray();

        var needle = SceneKit.Place(game.AddChild("Needle", ui: true), FromTopLeft(600, 1000), new Vector2(140, 140));
        // The needle's point is its origin: that is what follows the finger and sews. At 140 its picture rests inside the panel.
        needle.RectTransform!.Pivot = new Vector2(0.2f, 0.25f);
        needle.AddComponent<Image>(i => i.Sprite = Load(engine, "Tools/needle.svg"));
        needle.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(30, 30); b.IsTrigger = true; });
        needle.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        needle.AddComponent<NeedleScript>();

        var manager = game.AddComponent<NeedleControls>(c =>
        {
            c.threads = threads;
            c.needle = needle;
            c.woundAnimationHolder = wound.SceneObject;
            c.needleMovementSpeed = 12f;
        });
        panel.SetActive(false);
        return (panel, manager);
    }

    /// <summary>
    /// A thread across the cut: "Collider1" spans it from its green dot down to just short of the yellow one, and
    /// "Collider2" is the yellow dot, so a needle drawn down the thread touches the end while still inside the start.
    /// </summary>
    private static SceneObject Thread(SceneObject game, GameEngine engine, int number, float x)
    {
        var thread = SceneKit.Place(game.AddChild("Thread" + number, ui: true), FromTopLeft(x, 640), new Vector2(70, 150));
        thread.AddComponent<Image>(i => { i.Sprite = Load(engine, "sewing_thread_guide.svg"); i.RaycastTarget = false; });
        var start = SceneKit.Place(thread.AddChild(NeedleScript.Start, ui: true), new Vector2(-5, 8), new Vector2(70, 120));
        start.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(70, 120); b.IsTrigger = true; });
        var sewn = SceneKit.Picture(thread, "Sewn", Load(engine, "sewing_thread_stitched.svg"), Vector2.Zero, new Vector2(70, 150));
        sewn.Enabled = false;
        var end = SceneKit.Place(thread.AddChild(NeedleScript.End, ui: true), new Vector2(5, -53), new Vector2(50, 50));
        end.AddComponent<CircleCollider2D>(c => { c.Radius = 25f; c.IsTrigger = true; });
        thread.AddComponent<Animator>(a => a.Controller = SewingAnimations.Thread());
        return thread;
    }
}
