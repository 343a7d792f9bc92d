using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.MiniGames;

namespace Baby;

/// <summary>
/// What every baby mini-game scene is built from: the main camera that carries the scene's controller, a
/// camera-space "Canvas" (its transforms hold world units, as the drags and the contact tests need) over the
/// room's picture, the progress bar with the Home and Next buttons, the completion burst, the hint hand, the holder
/// of dragged things and the drag ceiling.
/// </summary>
public static class BabyStage
{
    public const string Art = "art/Baby/MiniGames/";
    public const string Light = "#ffe6ef";
    public const string CanvasName = "Canvas";
    public const string HomePath = "Menus/ButtonHome", NextPath = "Menus/ButtonNext", BarPath = "Menus/ProgressBar";

    public static Sprite S(GameEngine engine, string file) => engine.Resources.LoadSprite(Art + file + ".svg");

    /// <summary>The camera, whose object takes the scene's controller, and "Canvas" with the room's picture.</summary>
    public static (Camera Camera, SceneObject Canvas) Stage(Scene scene, GameEngine engine, string background)
    {
        var (camera, canvas, _) = BabyFrameKit.Frame(scene, engine, background);
        var c = canvas.GetComponent<Canvas>()!;
        c.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        c.PlaneDistance = 10f;
        canvas.GetComponent<GraphicRaycaster>()!.BlocksWorldPresses = true;
        return (camera, canvas);
    }

    /// <summary>The end of a mini-game's canvas: the pop-ups and the touch blocker over everything.</summary>
    public static void Finish(Scene scene, GameEngine engine, SceneObject canvas) =>
        BabyFrameKit.Finish(canvas, engine, canvas.GetComponent<MenuManager>()!);

    /// <summary>A picture that takes touches (a prop or a tool), with no button of its own.</summary>
    public static SceneObject Place(SceneObject parent, string name, Sprite art, Vector2 at, Vector2 size)
    {
        var o = SceneKit.Place(parent.AddChild(name, ui: true), at, size);
        o.AddComponent<Image>(i => i.Sprite = art);
        return o;
    }

    /// <summary>A picture button calling <paramref name="method"/> of <paramref name="target"/>.</summary>
    public static SceneObject Button(SceneObject parent, string name, Sprite art, Vector2 at, Vector2 size, Component target, string method,
        object? argument = null, Vector2? anchor = null)
    {
        var o = SceneKit.Place(parent.AddChild(name, ui: true), at, size, anchor);
        o.AddComponent<Image>(i => i.Sprite = art);
        o.AddComponent<Button>(b => b.OnClick.Bind(target, method, argument));
        return o;
    }

    /// <summary>"Menus": the progress bar at the top, Home at the top left, and Next (off until the game is done).</summary>
    public static void Menus(SceneObject canvas, GameEngine engine, MiniGameFrame controller, Vector2 nextAt)
    {
        var menus = canvas.AddChild("Menus", ui: true);
        menus.RectTransform!.StretchToParent();
        var top = new Vector2(0.5f, 1f);
        var frame = SceneKit.Place(menus.AddChild("ProgressBar", ui: true), new Vector2(40, -70), new Vector2(440, 82), top);
        frame.AddComponent<Image>(i => { i.Sprite = S(engine, "bar_frame"); i.RaycastTarget = false; });
        var fill = SceneKit.Picture(frame, "Fill", S(engine, "bar_fill"), new Vector2(36, 0), new Vector2(354, 40));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        controller.progressBar = frame.AddComponent<ProgressBar>(p => p.ProgressBarFill = fill);
        controller.ButtonHome = Button(menus, "ButtonHome", S(engine, "button_home"), new Vector2(75, -70), new Vector2(120, 120),
            controller, nameof(MiniGameFrame.ButtonHomeClicked), anchor: new Vector2(0f, 1f));
        controller.ButtonNext = Button(menus, "ButtonNext", S(engine, "button_next"), nextAt, new Vector2(200, 200),
            controller, nameof(MiniGameFrame.ButtonNextClicked));
        controller.ButtonNext.SetActive(false);
    }

    /// <summary>The completion burst of hearts and stars.</summary>
    public static ParticleSystem Burst(SceneObject canvas, GameEngine engine, Vector2 at)
    {
        var style = new MiniGameStage.BurstStyle(["Stars"], ["particle_heart", "particle_star"], 1f, [new(0f, 16)], [new(0.15f, 12)],
            new FloatRange(0.8f, 1.4f), new FloatRange(0.35f, 0.6f), new FloatRange(0.3f, 0.5f), 0.3f, 0.4f, false, 40);
        var ps = MiniGameStage.SuccessParticle(canvas, art => S(engine, art), at, style);
        ps.SceneObject.SetActive(false);
        return ps;
    }

    /// <summary>"ActiveItemHolder" (what the child drags hangs here, above the scene) and the drag ceiling "TopMovementLimit".</summary>
    public static SceneObject ItemHolder(SceneObject canvas, float ceilingY)
    {
        var holder = canvas.AddChild(BabyDrag.ItemHolder, ui: true);
        holder.RectTransform!.StretchToParent();
        SceneKit.Place(canvas.AddChild(BabyDrag.TopLimit, ui: true), new Vector2(0, ceilingY), new Vector2(10, 10));
        return holder;
    }

    /// <summary>
    /// The hint hand "TutorialHolder": its holder fades in and out, its hand presses and taps; it never takes a touch.
    /// The points are the scene's, given in hint order.
    /// </summary>
    public static Tutorial HintHand(SceneObject canvas, GameEngine engine, SceneObject?[] starts, SceneObject?[] ends)
    {
        var holder = canvas.AddChild("TutorialHolder", ui: true);
        holder.RectTransform!.StretchToParent();
        holder.AddComponent<CanvasGroup>(g => { g.Alpha = 0f; g.BlocksRaycasts = false; g.Interactable = false; });
        holder.AddComponent<Animator>().Controller = AnimatorController.Create("TutorialHolder")
            .Layer("Base", l => l
                .State(Tutorial.HolderHide, AnimationClip.Create(Tutorial.HolderHide, 0.2f).Float("", "CanvasGroup", "Alpha", (0f, 1f), (0.2f, 0f)).Build())
                .State(Tutorial.HolderShow, AnimationClip.Create(Tutorial.HolderShow, 0.2f).Float("", "CanvasGroup", "Alpha", (0f, 0f), (0.2f, 1f)).Build())
                .DefaultState(Tutorial.HolderHide))
            .Build();
        var hand = SceneKit.Place(holder.AddChild("Hand", ui: true), Vector2.Zero, new Vector2(10, 10));
        var picture = SceneKit.Picture(hand, "Picture", S(engine, "hint_hand"), new Vector2(20, -58), new Vector2(112, 136));
        var up = S(engine, "hint_hand");
        var tap = S(engine, "hint_hand_tap");
        hand.AddComponent<Animator>().Controller = AnimatorController.Create("Hand")
            .Layer("Base", l => l
                .State(Tutorial.HandDefault, AnimationClip.Create(Tutorial.HandDefault, 0.1f).Sprite("Picture", (0f, up)).Scale("Picture", (0f, 1f)).Build())
                .State(Tutorial.HandDown, AnimationClip.Create(Tutorial.HandDown, 0.2f).Sprite("Picture", (0f, tap)).Scale("Picture", (0f, 1f), (0.2f, 0.9f)).Build())
                .State(Tutorial.HandTap, AnimationClip.Create(Tutorial.HandTap, 0.8f).Loop()
                    .Sprite("Picture", (0f, up), (0.3f, tap), (0.6f, up)).Scale("Picture", (0f, 1f), (0.3f, 0.88f), (0.6f, 1f)).Build())
                .DefaultState(Tutorial.HandDefault))
            .Build();
        _ = picture;
        return holder.AddComponent<Tutorial>(t =>
        {
            t.animTutorial = hand.GetComponent<Animator>();
            t.animTutorialHolder = holder.GetComponent<Animator>();
            t.tutStartPos = starts;
            t.tutEndPos = ends;
        });
    }

    /// <summary>A hint point: an empty object at a canvas point (its scale is the hand's for that hint).</summary>
    public static SceneObject Point(SceneObject parent, string name, Vector2 at, float scale = 1f)
    {
        var o = SceneKit.Place(parent.AddChild(name, ui: true), at, new Vector2(10, 10));
        o.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return o;
    }
}
