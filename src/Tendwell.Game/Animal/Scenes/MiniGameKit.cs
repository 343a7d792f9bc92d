using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

/// <summary>
/// The frame the six mini-game scenes share: a camera-space "Canvas" over the room's picture, drawn above the pet so
/// that the tools and the pet's marks meet its colliders in the world and show in front of it; the pet holder, the
/// success burst, the hint hand and the pop-ups with the curtain.
/// </summary>
public static class MiniGameKit
{
    public const string Art = "art/Animal/";

    /// <summary>The canvas sorts above the pet's pictures (the pet draws from order 10 upwards).</summary>
    public const int CanvasOrder = 60;

    /// <summary>World units per canvas unit at the reference size.</summary>
    public const float WorldPerCanvasUnit = 0.01f;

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
        return (canvas, menu);
    }

    /// <summary>The pet holder: its origin is where the pet's feet stand; it shows the pet at <paramref name="petScale"/>.</summary>
    public static SceneObject PetHolder(SceneObject canvas, Vector2 feet, float petScale)
    {
        var holder = SceneKit.Place(canvas.AddChild("CharacterHolder", ui: true), feet, new Vector2(10, 10));
        var s = petScale / WorldPerCanvasUnit;
        holder.Transform.LocalScale = new Vector3(s, s, 1f);
        return holder;
    }

    /// <summary>A point of the pet canvas (600 × 800, y down, feet at 790) in the pet's own units.</summary>
    public static Vector3 OnPet(float x, float y) => PetTemplates.Local(x, y);

    /// <summary>
    /// How a success burst flies: the hearts' system and its two children (stars, paws) share everything but the
    /// bursts and, where a scene wants it, the children's size.
    /// </summary>
    public sealed record BurstStyle(string[] Children, float Duration, ParticleBurst[] First, ParticleBurst[] Later,
        FloatRange Lifetime, FloatRange Size, FloatRange LaterSize, float Gravity, float Radius, bool InWorld, int SortingOrder);

    /// <summary>A short pop above the canvas: one burst of hearts, then the stars and paws.</summary>
    public static readonly BurstStyle QuickBurst = new(["Stars", "Paws"], 0.8f, [new(0f, 14)], [new(0.1f, 10)],
        new FloatRange(0.7f, 1.2f), new FloatRange(0.4f, 0.7f), new FloatRange(0.4f, 0.7f), 0.3f, 0.3f, false, 30);

    /// <summary>A longer shower in two waves that stays where it was thrown while the pet moves.</summary>
    public static readonly BurstStyle LongBurst = new(["Burst1", "Burst2"], 1.2f, [new(0f, 10), new(0.4f, 6)], [new(0f, 10), new(0.4f, 6)],
        new FloatRange(1f, 1.6f), new FloatRange(0.35f, 0.6f), new FloatRange(0.35f, 0.6f), 0.4f, 0.5f, true, 0);

    /// <summary>"SuccessParticle" on the canvas: hearts, with stars and paws as its children; returns the hearts.</summary>
    public static ParticleSystem SuccessParticle(SceneObject canvas, GameEngine engine, Vector2 at, BurstStyle? style = null)
    {
        style ??= QuickBurst;
        void Burst(ParticleSystem p, string art, ParticleBurst[] bursts, FloatRange size)
        {
            p.PlayOnAwake = false; p.Loop = false; p.Duration = style.Duration; p.RateOverTime = 0f; p.SimulateInWorldSpace = style.InWorld;
            foreach (var b in bursts) p.Bursts.Add(b);
            p.StartLifetime = style.Lifetime; p.StartSpeed = new FloatRange(2f, 4f); p.StartSize = size;
            p.GravityModifier = style.Gravity; p.Shape = ParticleShape.Circle; p.ShapeRadius = style.Radius;
            p.Sprite = S(engine, "Effects/" + art + ".svg"); p.SortingOrder = style.SortingOrder;
        }
        var success = SceneKit.Place(canvas.AddChild("SuccessParticle", ui: true), at, new Vector2(10, 10));
        var hearts = success.AddComponent<ParticleSystem>(p => Burst(p, "particle_heart", style.First, style.Size));
        string[] art = ["particle_star", "particle_paw"];
        for (var i = 0; i < art.Length; i++)
        {
            var a = art[i];
            SceneKit.Place(success.AddChild(style.Children[i], ui: true), Vector2.Zero, new Vector2(10, 10))
                .AddComponent<ParticleSystem>(p => Burst(p, a, style.Later, style.LaterSize));
        }
        return hearts;
    }

    /// <summary>
    /// A pop-up tray of choices "PopUps/<paramref name="name"/>": a framed picture of every art in rows of
    /// <paramref name="columns"/>, <paramref name="step"/> apart; <paramref name="made"/> (pop-up, choice, picture) gives each its press. Built switched off.
    /// </summary>
    public static SceneObject ChoiceTray(SceneObject popUps, GameEngine engine, string name, string choiceName, string[] arts,
        int columns, float step, Vector2 pictureSize, Action<SceneObject, SceneObject, Image> made)
    {
        var popup = AnimalFrameKit.Panel(popUps, name, engine, new Vector2(600, 400), Art + "Popups/popup_tray.svg");
        var body = popup.Find("AnimationHolder/Body")!;
        for (var k = 0; k < arts.Length; k++)
        {
            var at = new Vector2(-step * (columns - 1) / 2f + step * (k % columns), 90 - 180 * (k / columns));
            var choice = SceneKit.Place(body.AddChild(choiceName + (k + 1), ui: true), at, new Vector2(160, 160));
            choice.AddComponent<Image>(i => i.Sprite = S(engine, "Popups/choice_frame.svg"));
            var picture = SceneKit.Picture(choice, "Picture", S(engine, $"Popups/{arts[k]}.svg"), Vector2.Zero, pictureSize);
            picture.RaycastTarget = false;
            made(popup, choice, picture);
        }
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
    public static SceneObject HintHand(SceneObject canvas, GameEngine engine, string name)
    {
        var hint = SceneKit.Place(canvas.AddChild(name, ui: true), Vector2.Zero, new Vector2(10, 10));
        var hand = SceneKit.Picture(hint, "Hand", S(engine, "Effects/hint_hand.svg"), Vector2.Zero, new Vector2(120, 146));
        hand.Color = new Color(1f, 1f, 1f, 0f);
        // The fingertip, not the hand's middle, points at the spot.
        hand.RectTransform.Pivot = new Vector2(62f / 140f, 1f - 18f / 170f);
        return hint;
    }

    /// <summary>A hint clip: the hand glides from one point to another and back, round and round.</summary>
    public static AnimationClip HintClip(string name, Vector2 from, Vector2 to, Sprite hand, Sprite tap)
    {
        return AnimationClip.Create(name, 2f).Loop()
            .PositionX("Hand", (0f, from.X), (0.3f, from.X), (1.3f, to.X), (2f, to.X))
            .PositionY("Hand", (0f, from.Y), (0.3f, from.Y), (1.3f, to.Y), (2f, to.Y))
            .Sprite("Hand", (0f, tap), (0.3f, hand), (1.6f, tap))
            .Build();
    }

    /// <summary>A hint clip that taps one point.</summary>
    public static AnimationClip TapClip(string name, Vector2 at, Sprite hand, Sprite tap) =>
        AnimationClip.Create(name, 1f).Loop()
            .PositionX("Hand", (0f, at.X)).PositionY("Hand", (0f, at.Y))
            .Sprite("Hand", (0f, hand), (0.5f, tap))
            .Build();

    /// <summary>The message pop-up, the leave dialog the back key opens, and the curtain over everything.</summary>
    public static void Finish(SceneObject canvas, GameEngine engine, MenuManager menu) =>
        AnimalFrameKit.Finish(canvas, engine, menu, popUps => AnimalFrameKit.LeaveDialog(popUps, engine, menu));
}
