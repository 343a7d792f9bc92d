using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// The needle tool's suture panel "SuturePanel" on the level's canvas, switched off. The level passes its canvas and
/// engine, the built needle tool, its <c>ItemGame</c> class and its game and needle classes. The tool's spots need the
/// wound contract: a first child holding the open wound (its first child) and the sewn one (its second). The level
/// tints the panel's "Skin" image with the patient's skin colour.
/// </summary>
public static class SutureBuilder
{
    public const string Name = "SuturePanel";
    /// <summary>Where the needle waits at each game start, in the panel's units from its centre.</summary>
    public static readonly Vector3 NeedleStart = new(150, -170, 0);
    private static readonly float[] ThreadX = [-80f, 0f, 80f];

    /// <summary>
    /// A game's pictures for the suture panel (by the shared builders' file names), the wound's size and the needle's
    /// point as a pivot of its picture.
    /// </summary>
    public sealed record SutureArt(PuzzleArt Look, Vector2 WoundSize, Vector2 NeedlePoint);

    /// <summary>The panel with a game's own game and needle classes and pictures.</summary>
    public static SceneObject Build<TGame, TControls, TNeedle>(SceneObject canvas, GameEngine engine, TreatmentTool needleTool, SutureArt art)
        where TGame : PanelGameEnd, new() where TControls : SewingGame, new() where TNeedle : SewingNeedle, new()
    {
        var res = engine.Resources;
        var look = art.Look;
        var panel = PuzzlePanelFrame.Panel<TGame>(canvas, engine, Name, new Vector2(0, 40), "suture_panel.svg", look);
        panel.GetComponent<TGame>()!.partOfPhase = false;
        panel.AddComponent<PuzzlePanelMenu>();
        Picture(panel, "Skin", res.LoadSprite(look.Path("suture_skin.svg")), Vector2.Zero, new Vector2(480, 360));

        var tilt = SceneKit.Place(panel.AddChild("WoundHolder", ui: true), Vector2.Zero, art.WoundSize);
        var wound = Picture(tilt, "Wound", res.LoadSprite(look.Path("suture_wound_empty.svg")), Vector2.Zero, art.WoundSize);
        wound.SceneObject.AddComponent<Animator>(a => a.Controller = WoundStates(res, look));
        var threads = ThreadX.Select((x, i) => Thread(tilt, res, look, i + 1, x)).ToArray();

        var needle = SceneKit.Place(panel.AddChild("Needle", ui: true), new Vector2(NeedleStart.X, NeedleStart.Y), new Vector2(140, 140));
        // The needle's point is what follows the finger and sews.
        needle.RectTransform!.Pivot = art.NeedlePoint;
        needle.AddComponent<Image>(i => i.Sprite = res.LoadSprite(look.Path("needle.svg")));
        needle.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(30, 30); b.IsTrigger = true; });
        needle.AddComponent<TNeedle>();

        var (close, hint) = PuzzlePanelFrame.CloseButton(panel, engine, new Vector2(250, 300), new Vector2(100, 100), null,
            "CloseButtonFinished", new Vector2(-34, -34), new Vector2(56, 56), look);
        hint.GetComponent<Image>()!.RaycastTarget = false;

        panel.AddComponent<TControls>(c =>
        {
            c.threads = threads;
            c.needle = needle;
            c.needleStartPosition = NeedleStart;
            c.woundAnimationHolder = wound.SceneObject;
            c.closeButtonFinishedAnimationHolder = hint;
            c.needleItem = needleTool;
            c.closeButton = close;
        });
        close.OnClick.Bind(() => LevelMenu.ClosePopUpMenu(engine, panel));
        needleTool.opensPanel = needleTool.justDragToAppropriatePlace = needleTool.justOpensPopup = needleTool.thisItemOpensMiniGame = true;
        needleTool.itemPanel = panel;
        PanelGameTail.DestroysWith(needleTool, panel);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The panel without the close button's finished hint.</summary>
    public static SceneObject WithoutFinishedHint<TGame, TControls, TNeedle>(SceneObject canvas, GameEngine engine, TreatmentTool needleTool,
        SutureArt art)
        where TGame : PanelGameEnd, new() where TControls : SewingGame, new() where TNeedle : SewingNeedle, new()
    {
        var panel = Build<TGame, TControls, TNeedle>(canvas, engine, needleTool, art);
        var game = panel.GetComponent<TControls>()!;
        if (game.closeButtonFinishedAnimationHolder is { } hint) engine.DestroyNow(hint);
        game.closeButtonFinishedAnimationHolder = null;
        return panel;
    }

    /// <summary>A thread across the wound, drawn as its guide: its start collider, its sewn stitch (off until sewn, the second child), its end collider.</summary>
    private static SceneObject Thread(SceneObject tilt, ResourceStore res, PuzzleArt look, int number, float x)
    {
        var thread = SceneKit.Place(tilt.AddChild("Thread" + number, ui: true), new Vector2(x, -12), new Vector2(60, 140));
        thread.AddComponent<Image>(i => { i.Sprite = res.LoadSprite(look.Path("suture_thread_guide.svg")); i.RaycastTarget = false; });
        Hole(thread, $"Collider{number}1", new Vector2(-4, 50));
        Picture(thread, "Stitched", res.LoadSprite(look.Path("suture_thread_stitched.svg")), Vector2.Zero, new Vector2(60, 140)).Enabled = false;
        Hole(thread, $"Collider{number}2", new Vector2(4, -50));
        thread.AddComponent<Animator>(a => a.Controller = AnimatorController.Create("SutureThread")
            .Layer("Base", l => l
                .State("Empty", AnimationClip.Create("Empty", 0.1f).Enabled("Stitched", "Image", (0f, false)).Scale("Stitched", (0f, 1f)).Build())
                .State("Stiched", AnimationClip.Create("Stiched", 0.4f).Enabled("Stitched", "Image", (0f, true))
                    .Scale("Stitched", (0f, 0.5f), (0.25f, 1.15f), (0.4f, 1f)).Build())
                .DefaultState("Empty"))
            .Build());
        return thread;
    }

    private static void Hole(SceneObject thread, string name, Vector2 at)
    {
        var hole = SceneKit.Place(thread.AddChild(name, ui: true), at, new Vector2(44, 44));
        hole.AddComponent<CircleCollider2D>(c => { c.Radius = 24f; c.IsTrigger = true; });
    }

    /// <summary>The wound's picture closes a little with each stitch.</summary>
    private static AnimatorController WoundStates(ResourceStore res, PuzzleArt look)
    {
        AnimationClip Show(string state, string art) => AnimationClip.Create(state, 0.3f)
            .Sprite("", (0f, res.LoadSprite(look.Path(art)))).Scale("", (0f, 1f), (0.15f, 1.06f), (0.3f, 1f)).Build();
        return AnimatorController.Create("SutureWound")
            .Layer("Base", l => l
                .State("Empty", Show("Empty", "suture_wound_empty.svg"))
                .State("FirstStich", Show("FirstStich", "suture_wound_first_stitch.svg"))
                .State("SecondStich", Show("SecondStich", "suture_wound_second_stitch.svg"))
                .State("ThirdStich", Show("ThirdStich", "suture_wound_third_stitch.svg"))
                .DefaultState("Empty"))
            .Build();
    }

    private static Image Picture(SceneObject parent, string name, Sprite sprite, Vector2 at, Vector2 size)
    {
        var image = SceneKit.Picture(parent, name, sprite, at, size);
        image.RaycastTarget = false;
        return image;
    }
}
