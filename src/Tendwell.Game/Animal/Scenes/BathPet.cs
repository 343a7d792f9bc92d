/*
 * Prepares what the bath's tools act on. Register stores a template for the bubble and one for
 * each pet; Build takes the common pet from PetTemplates, swaps in the bath's moods and adds
 * trigger colliders, mud and particle emitters. Layers and a tag tell the targets apart: soaping
 * zones on one layer, the fur on another, the hair by its tag. The water drops are separate, since
 * DropEmitters puts them on the scene's holder and not on the pet.
 */
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using static Animal.MiniGameKit;
using static Tendwell.Game.MiniGames.MiniGameStage;

namespace Animal;

/// <summary>
/// The bath's pets: each pet with muddy soaping zones ("ColliderSoap"), its fur for the towel and the brush, the
/// tuft the dryer blows ("PetHair") and the fur bits the brush lifts; and the water drops on the pet's holder.
/// </summary>
public static class BathPet
{
    public const string BubblePath = "Animal/Bath/Bubble";
    /// <summary>
    /// Mud is drawn at 17 and foam at 18, so bubbles cover the mud they are rubbed onto.
    /// </summary>
    private const int MarkOrder = 17;

    /// <summary>
    /// Centres and sizes are in the pet drawing's units, with y growing downwards; Build divides
    /// the sizes by 100, so the head's 240 by 170 becomes a box of 2.4 by 1.7.
    /// </summary>
    private static readonly (string Name, Vector2 At, Vector2 Size)[] Zones =
    [
        ("Head", new(300, 170), new(240, 170)),
        ("Body", new(300, 560), new(300, 210)),
        ("Legs", new(300, 680), new(270, 100)),
    ];

    /// <summary>
    /// Zone must repeat a name from Zones, because Build looks the zone up by it and uses the
    /// result without a null check.
    /// </summary>
    private static readonly (string Zone, string Art, Vector2 At)[] Mud =
    [
        ("Head", "Marks/mud_2.svg", new(350, 140)),
        ("Body", "Marks/mud_1.svg", new(200, 600)),
        ("Body", "Marks/mud_2.svg", new(400, 560)),
        ("Legs", "Marks/mud_3.svg", new(300, 700)),
    ];

    public static void Register(GameEngine engine)
    {
        PetTemplates.Register(engine);
        engine.Resources.RegisterTemplate(new ObjectTemplate(BubblePath, Bubble));
        PetTemplates.RegisterEach(engine, BathMinigameScene.PetPath, Build);
    }

    private static SceneObject Build(GameEngine engine, int pet)
    {
        var root = PetTemplates.Build(engine, pet);
        // Replaces the controller that the common pet was built with, so the pet must already
        // carry an Animator.
        root.GetComponent<Animator>()!.Controller = PetMoods.Bath(engine, pet);
        var tool1 = engine.Physics.Layers.Register(BathTools.Tool1Layer);
        var tool2 = engine.Physics.Layers.Register(BathTools.Tool2Layer);

        // Sits at zero on the root, so a zone's local position equals its OnPet point, which the
        // mud's offset below depends on.
        var soap = SceneKit.Child(root, "ColliderSoap", Vector3.Zero);
        foreach (var (name, at, size) in Zones)
        {
            var zone = SceneKit.Child(soap, name, OnPet(at.X, at.Y));
            zone.Layer = tool1;
            // A trigger collider reports overlaps without pushing anything.
            zone.AddComponent<BoxCollider2D>(b => { b.Size = size / 100f; b.IsTrigger = true; });
            zone.AddComponent<Animator>().Controller = BathAnimations.SoapZone();
        }
        foreach (var (zoneName, art, at) in Mud)
        {
            var zone = soap.Find(zoneName)!;
            // Subtracting the zone's position turns a point on the pet into one within the zone.
            // The head's mud at (350, 140) in a zone centred on (300, 170) ends up 50 drawing
            // units right and 30 up, and as a child it shrinks away with the zone.
            var mark = SceneKit.Child(zone, "Mud", OnPet(at.X, at.Y) - zone.Transform.LocalPosition);
            SceneKit.Sprite(mark, S(engine, art), MarkOrder);
        }

        var fur = SceneKit.Child(root, "Fur", OnPet(300, 420));
        fur.Layer = tool2;
        // Centred on (300, 420), the box spans 120 to 480 across and 90 to 750 down the drawing:
        // one area for the whole pet, unlike the three soaping zones.
        fur.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(3.6f, 6.6f); b.IsTrigger = true; });

        var hair = root.Find(PetTemplates.Hair)!;
        hair.Tag = BathTools.PetHairTag;
        hair.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(1.8f, 1.3f); b.IsTrigger = true; });
        // Gravity 0 lets the sparkles drift, while the fur bits below get 0.3 and sink.
        Particles(SceneKit.Child(hair, "Sparkle", Vector3.Zero), engine, "Effects/particle_sparkle.svg", 12f, 0f);

        Particles(SceneKit.Child(root, "ParticleFur", OnPet(300, 200)), engine, "Effects/fur_bit.svg", 10f, 0.3f);
        return root;
    }

    private static SceneObject Bubble(GameEngine engine)
    {
        var bubble = new SceneObject("Bubble");
        bubble.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        SceneKit.Sprite(bubble, S(engine, "Zones/foam_patch.svg"), MarkOrder + 1);
        return bubble;
    }

    /// <summary>"Particle SystemHead", "Particle SystemBody", "Particle SystemLegs": drops off the wet pet until it is towelled.</summary>
    public static void DropEmitters(SceneObject holder, GameEngine engine)
    {
        (string Name, float Y)[] places = [("Particle SystemHead", 160), ("Particle SystemBody", 560), ("Particle SystemLegs", 720)];
        foreach (var (name, y) in places)
        {
            var o = holder.Add(new SceneObject(name));
            o.Transform.LocalPosition = OnPet(300, y);
            o.AddComponent<ParticleSystem>(p =>
            {
                // The drops do not start by themselves; something has to play these emitters, and
                // as they loop, stop them too.
                p.PlayOnAwake = false; p.Loop = true; p.Duration = 1f; p.SimulateInWorldSpace = true;
                p.Sprite = S(engine, "Effects/particle_drop.svg");
                // Between 5 and 7 drops a second living 0.5 to 0.8 seconds keep roughly three to
                // six in view for each emitter.
                p.RateOverTime = new FloatRange(5f, 7f); p.StartLifetime = new FloatRange(0.5f, 0.8f);
                p.StartSpeed = new FloatRange(0.3f, 0.8f); p.StartSize = new FloatRange(0.25f, 0.35f);
                p.GravityModifier = 0.8f; p.Shape = ParticleShape.Circle; p.ShapeRadius = 1.2f;
            });
        }
    }

    private static void Particles(SceneObject o, GameEngine engine, string art, float rate, float gravity) =>
        o.AddComponent<ParticleSystem>(p =>
        {
            // Shared by the sparkle and the fur bits, which wait for a Play call and then repeat
            // until stopped; only art, rate and gravity differ.
            p.PlayOnAwake = false; p.Loop = true; p.Duration = 1f; p.SimulateInWorldSpace = true;
            p.Sprite = S(engine, art);
            p.RateOverTime = rate; p.StartLifetime = new FloatRange(0.5f, 0.9f);
            p.StartSpeed = new FloatRange(0.8f, 1.6f); p.StartSize = new FloatRange(0.25f, 0.4f);
            p.GravityModifier = gravity; p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.4f;
        });
}
