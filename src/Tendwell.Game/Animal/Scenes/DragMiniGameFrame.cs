using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Animal;

/// <summary>
/// The frame of the bath and feeding scenes: a camera-space "Canvas" over the room's picture, drawn above the pet so
/// that the tools, the tub's front and the food meet the pet's colliders in the world and show in front of it; the
/// success burst, the hint hand, the top limit and the curtain.
/// </summary>
public static class DragMiniGameFrame
{
    public const string Art = "art/Animal/";

    /// <summary>The canvas sorts above the pet's pictures (the pet draws from order 10 upwards).</summary>
    public const int CanvasOrder = 60;

    /// <summary>World units per canvas unit at the reference size.</summary>
    public const float WorldPerCanvasUnit = 0.01f;

    public static Sprite S(GameEngine engine, string file) => engine.Resources.LoadSprite(Art + file);

    public static (SceneObject Canvas, MenuManager Menu) Canvas(Scene scene, GameEngine engine, string background)
    {
        engine.Physics.Layers.Register(BathTools.Tool1Layer);
        engine.Physics.Layers.Register(BathTools.Tool2Layer);
        var (canvas, menu) = AnimalFrameKit.MenuCanvas(scene, engine, Art + "Frame/" + background, onStage: true);
        var c = canvas.GetComponent<Canvas>()!;
        c.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        c.PlaneDistance = 10f;
        c.SortingOrder = CanvasOrder;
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

    /// <summary>"SuccessParticle": the burst of hearts, stars and paws at the finish.</summary>
    public static void SuccessParticle(SceneObject canvas, GameEngine engine, Vector2 at)
    {
        var o = SceneKit.Place(canvas.AddChild("SuccessParticle", ui: true), at, new Vector2(10, 10));
        string[] art = ["Effects/particle_heart.svg", "Effects/particle_star.svg", "Effects/particle_paw.svg"];
        for (var i = 0; i < art.Length; i++)
        {
            var target = i == 0 ? o : SceneKit.Place(o.AddChild("Burst" + i, ui: true), Vector2.Zero, new Vector2(10, 10));
            var sprite = S(engine, art[i]);
            target.AddComponent<ParticleSystem>(p =>
            {
                p.PlayOnAwake = false; p.Loop = false; p.Duration = 1.2f; p.RateOverTime = 0f; p.SimulateInWorldSpace = true;
                p.Bursts.Add(new ParticleBurst(0f, 10));
                p.Bursts.Add(new ParticleBurst(0.4f, 6));
                p.Sprite = sprite;
                p.StartLifetime = new FloatRange(1f, 1.6f); p.StartSpeed = new FloatRange(2f, 4f); p.StartSize = new FloatRange(0.35f, 0.6f);
                p.GravityModifier = 0.4f; p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.5f;
            });
        }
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
