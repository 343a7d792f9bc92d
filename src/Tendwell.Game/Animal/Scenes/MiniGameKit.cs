using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.DragTargets;
using Tendwell.Game;
using Tendwell.Game.MiniGames;
using static Tendwell.Game.MiniGames.MiniGameStage;

namespace Animal;

/// <summary>
/// The frame the six mini-game scenes share: a camera-space "Canvas" over the room's picture, drawn above the pet so
/// that the tools and the pet's marks meet its colliders in the world and show in front of it; the pet holder, the
/// success burst, the hint hand and the pop-ups with the curtain, in pet care's pictures.
/// </summary>
public static class MiniGameKit
{
    public const string Art = "art/Animal/";

    /// <summary>The canvas sorts above the pet's pictures (the pet draws from order 10 upwards).</summary>
    public const int CanvasOrder = 60;

    private static readonly string[] BurstArt = ["particle_heart", "particle_star", "particle_paw"];

    public static Sprite S(GameEngine engine, string file) => engine.Resources.LoadSprite(Art + file);

    /// <summary>The bath and feeding canvas: the stage canvas with the tools' two physics layers.</summary>
    public static (SceneObject Canvas, MenuManager Menu) Canvas(Scene scene, GameEngine engine, string background)
    {
        engine.Physics.Layers.Register(BathTools.Tool1Layer);
        engine.Physics.Layers.Register(BathTools.Tool2Layer);
        return StageCanvas(scene, engine, Art + "Frame/" + background, CanvasOrder);
    }

    /// <summary>
    /// "Canvas" with the menu manager in front of the camera, the background and the pet on the stage behind it; it
    /// sorts at <paramref name="order"/>, above the pet, and a press on it does not reach the world.
    /// </summary>
    public static (SceneObject Canvas, MenuManager Menu) StageCanvas(Scene scene, GameEngine engine, string background, int order)
    {
        var (canvas, menu) = AnimalFrameKit.MenuCanvas(scene, engine, background, onStage: true);
        var c = canvas.GetComponent<Canvas>()!;
        c.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        c.PlaneDistance = 10f;
        c.SortingOrder = order;
        canvas.GetComponent<GraphicRaycaster>()!.BlocksWorldPresses = true;
        // A drag tool tapped or tried in vain shows the drag that works.
        canvas.AddComponent<DragGestureHint>();
        return (canvas, menu);
    }

    /// <summary>The pet holder: its origin is where the pet's feet stand; it shows the pet at <paramref name="petScale"/>.</summary>
    public static SceneObject PetHolder(SceneObject canvas, Vector2 feet, float petScale) =>
        MiniGameStage.CharacterHolder(canvas, feet, petScale);

    /// <summary>A point of the pet canvas (600 × 800, y down, feet at 790) in the pet's own units.</summary>
    public static Vector3 OnPet(float x, float y) => PetTemplates.Local(x, y);

    /// <summary>A short pop above the canvas: one burst of hearts, then the stars and paws.</summary>
    public static readonly BurstStyle QuickBurst = new(["Stars", "Paws"], BurstArt, 0.8f, [new(0f, 14)], [new(0.1f, 10)],
        new FloatRange(0.7f, 1.2f), new FloatRange(0.4f, 0.7f), new FloatRange(0.4f, 0.7f), 0.3f, 0.3f, false, 30);

    /// <summary>A longer shower in two waves that stays where it was thrown while the pet moves.</summary>
    public static readonly BurstStyle LongBurst = new(["Burst1", "Burst2"], BurstArt, 1.2f, [new(0f, 10), new(0.4f, 6)], [new(0f, 10), new(0.4f, 6)],
        new FloatRange(1f, 1.6f), new FloatRange(0.35f, 0.6f), new FloatRange(0.35f, 0.6f), 0.4f, 0.5f, true, 0);

    /// <summary>"SuccessParticle" on the canvas: hearts, with stars and paws as its children; returns the hearts.</summary>
    public static ParticleSystem SuccessParticle(SceneObject canvas, GameEngine engine, Vector2 at, BurstStyle? style = null) =>
        MiniGameStage.SuccessParticle(canvas, art => S(engine, "Effects/" + art + ".svg"), at, style ?? QuickBurst);

    /// <summary>
    /// A pop-up tray of choices "PopUps/<paramref name="name"/>": a framed picture of every art in rows of
    /// <paramref name="columns"/>, <paramref name="step"/> apart; <paramref name="made"/> (pop-up, choice, picture) gives each its press. Built switched off.
    /// </summary>
    public static SceneObject ChoiceTray(SceneObject popUps, GameEngine engine, string name, string choiceName, string[] arts,
        int columns, float step, Vector2 pictureSize, Action<SceneObject, SceneObject, Image> made)
    {
        var popup = AnimalFrameKit.Panel(popUps, name, engine, new Vector2(600, 400), Art + "Popups/popup_tray.svg");
        MiniGameStage.ChoiceGrid(popup.Find("AnimationHolder/Body")!, choiceName, S(engine, "Popups/choice_frame.svg"),
            arts.Select(a => S(engine, $"Popups/{a}.svg")).ToArray(), columns, step, pictureSize, (choice, picture) => made(popup, choice, picture));
        popup.SetActive(false);
        return popup;
    }

    /// <summary>A tray choice that may be locked: its lock mark (hidden) and the <see cref="PopupItem"/> its press reports to.</summary>
    public static void LockableChoice(SceneObject choice, Image picture, GameEngine engine, SceneObject popup, PopUpItemType type, SceneObject? tool = null)
    {
        var lockImage = SceneKit.Picture(choice, PopupItem.LockImageName, S(engine, "Popups/lock.svg"), new Vector2(40, 40), new Vector2(60, 72));
        lockImage.RaycastTarget = false;
        lockImage.Enabled = false;
        var item = choice.AddComponent<PopupItem>(p =>
        {
            p.type = type;
            p.popupItemSprite = picture.Sprite;
            p.popup = popup;
            if (tool != null) p.itemForThisPopup = tool;
        });
        choice.AddComponent<Button>(b => b.OnClick.Bind(item, nameof(PopupItem.PopupItemClicked)));
    }

    /// <summary>A hint object: its first child is the hand (transparent until a hint shows); its clips move it.</summary>
    public static SceneObject HintHand(SceneObject canvas, GameEngine engine, string name) =>
        MiniGameStage.HintHand(canvas, name, S(engine, "Effects/hint_hand.svg"), new Vector2(120, 146), new Vector2(62f / 140f, 1f - 18f / 170f));

    /// <summary>The message pop-up, the leave dialog the back key opens, and the curtain over everything.</summary>
    public static void Finish(SceneObject canvas, GameEngine engine, MenuManager menu) =>
        AnimalFrameKit.Finish(canvas, engine, menu, popUps => AnimalFrameKit.LeaveDialog(popUps, engine, menu));
}
