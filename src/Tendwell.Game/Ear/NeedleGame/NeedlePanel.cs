using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// Builds the sewing panel "SewingPanel" on the level's canvas, switched off: the skin with the wound, three threads
/// across it (each a first and a second collider with a dot, and its sewn stitch), the needle, and the close
/// button with its "finished" hint.
/// </summary>
public static class NeedlePanel
{
    public const string Name = EarLevelTools.PanelName;
    private const string Puzzles = "art/Ear/Puzzles/";
    private static readonly float[] ThreadX = [-110f, 0f, 110f];
    private const float ColliderY = 70f;
    public static readonly Vector3 NeedleStart = new(170, -220, 0);

    public static SceneObject Build(SceneObject canvas, GameEngine engine, TrayMenuManager menu, HoldItemOverItem tool)
    {
        var res = engine.Resources;
        var panel = EarToolBuilder.Panel(canvas, engine, menu, Name, Puzzles + "suture_panel.svg", new Vector2(540, 630));
        var body = panel.Find("AnimationHolder/Body")!;

        var tilt = SceneKit.Place(body.AddChild("WoundHolder", ui: true), new Vector2(0, 40), new Vector2(400, 200));
        var wound = SceneKit.Picture(tilt, "Wound", res.LoadSprite(Puzzles + "suture_wound.svg"), Vector2.Zero, new Vector2(360, 180));
        wound.RaycastTarget = false;
        wound.SceneObject.AddComponent<Animator>(a => a.Controller = WoundController());
        var threads = ThreadX.Select((x, i) => Thread(tilt, engine, i + 1, x)).ToArray();

        var needle = SceneKit.Place(body.AddChild("Needle", ui: true), new Vector2(NeedleStart.X, NeedleStart.Y), new Vector2(140, 140));
        // The needle's point is its origin: that is what follows the finger and sews.
        needle.RectTransform!.Pivot = new Vector2(0.125f, 0.1f);
        needle.AddComponent<Image>(i => i.Sprite = res.LoadSprite(Puzzles + "needle.svg"));
        needle.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(30, 30); b.IsTrigger = true; });
        needle.AddComponent<NeedleScript>();

        var close = body.Find("CloseButton")!;
        var hint = SceneKit.Picture(close, "Finished", res.LoadSprite("art/Ear/Frame/check_mark.svg"), new Vector2(-34, -34), new Vector2(56, 56)).SceneObject;
        hint.GetComponent<Image>()!.RaycastTarget = false;
        hint.AddComponent<Animator>(a => a.Controller = PuzzlePanelFrame.PulseHint());
        hint.SetActive(false);

        // The tool counts itself with its last wound; the panel's game end only plays its tail.
        panel.AddComponent<ItemGame>(g => g.partOfPhase = false);
        panel.AddComponent<NeedleControls>(c =>
        {
            c.threads = threads;
            c.needle = needle;
            c.needleStartPosition = NeedleStart;
            c.woundAnimationHolder = wound.SceneObject;
            c.closeButtonFinishedAnimationHolder = hint;
            c.needleItem = tool;
            c.closeButton = close.GetComponent<Button>();
            c.sewnTargetSprite = res.LoadSprite("art/Ear/Level/spot_wound_sewn.svg");
        });
        return panel;
    }

    private static SceneObject Thread(SceneObject tilt, GameEngine engine, int number, float x)
    {
        var res = engine.Resources;
        var thread = SceneKit.Place(tilt.AddChild("Thread" + number, ui: true), new Vector2(x, 0), new Vector2(60, 2 * ColliderY));
        Hole(thread, engine, $"Collider{number}1", ColliderY);
        var sewn = SceneKit.Picture(thread, "Sewn", res.LoadSprite(Puzzles + "suture_stitch.svg"), Vector2.Zero, new Vector2(40, 2 * ColliderY + 10));
        sewn.RaycastTarget = false;
        sewn.Enabled = false;
        Hole(thread, engine, $"Collider{number}2", -ColliderY);
        thread.AddComponent<Animator>(a => a.Controller = SewingAnimations.Thread());
        return thread;
    }

    /// <summary>A collider where the needle goes in or out, shown as a small dashed ring.</summary>
    private static void Hole(SceneObject thread, GameEngine engine, string name, float y)
    {
        var hole = SceneKit.Picture(thread, name, engine.Resources.LoadSprite("art/Ear/Level/spot_ring.svg"), new Vector2(0, y), new Vector2(44, 44));
        hole.RaycastTarget = false;
        hole.SceneObject.AddComponent<CircleCollider2D>(c => { c.Radius = 24f; c.IsTrigger = true; });
    }

    /// <summary>The wound gives a small squeeze at every stitch and closes to a pale line with the third.</summary>
    private static AnimatorController WoundController()
    {
        var open = Color.White;
        var healed = new Color(1f, 0.86f, 0.86f, 1f);
        AnimationClip Stitch(string name, float squeeze, Color from, Color to) => AnimationClip.Create(name, 0.4f)
            .Scale("", (0f, new Vector3(1f, 1f, 1f)), (0.2f, new Vector3(1f, squeeze, 1f)), (0.4f, new Vector3(1f, squeeze, 1f)))
            .Color("", (0f, from), (0.4f, to)).Build();
        return AnimatorController.Create("Wound")
            .Layer("Base", l => l
                .State("Empty", AnimationClip.Create("Empty", 0.1f).Scale("", (0f, 1f)).Color("", (0f, open)).Build())
                .State("FirstStich", Stitch("FirstStich", 0.9f, open, open))
                .State("SecondStich", Stitch("SecondStich", 0.8f, open, open))
                .State("ThirdStich", Stitch("ThirdStich", 0.7f, open, healed))
                .DefaultState("Empty"))
            .Build();
    }
}
