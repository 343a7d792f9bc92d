using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// What a tray tool gives off while it works, in every tray game: a stream at its tip (water, foam, a germ popping)
/// with a splash or a patch of foam left where it lands, puffs of air from a blower, a sparkle around a tool being
/// tapped, and a twinkle on a finished spot. The particles live in world space: they stay where they were given off
/// while the tool moves on. Each game keeps its own table of which tool gives off what.
/// </summary>
public static class ToolEffects
{
    private const string Art = "art/Dentist/Effects/";
    public const string Water = Art + "water_drop.svg", Foam = Art + "foam_bubble.svg", Air = Art + "air_puff.svg";
    public const string Sparkle = Art + "sparkle.svg", GermPop = Art + "germ_pop_1.svg", GermPopLate = Art + "germ_pop_2.svg";
    public const string Splash = Art + "water_splash.svg", FoamPatch = Art + "foam.svg";

    /// <summary>The holder the treatment tools play while over a spot (with its children), and a spot's finished twinkle.</summary>
    public const string HolderName = "ParticleHolder";

    /// <summary>The child of a stream that leaves a splash or a patch of foam where the tool works.</summary>
    public const string LandingName = "Landing";

    /// <summary>The sparkle a tap tool shows while it is on its spot.</summary>
    public const string TapSparkleName = "TapSparkle";

    /// <summary>A stream given off at the tool's tip while it works; water and foam also leave their mark where they land.</summary>
    public static ParticleSystem Stream(GameEngine engine, SceneObject tool, string art, Vector3 tip)
    {
        var pop = art == GermPop || art == GermPopLate;
        var holder = SceneKit.Child(tool, HolderName, tip);
        var stream = holder.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false; p.Loop = true; p.Duration = 1f; p.SimulateInWorldSpace = true;
            p.Sprite = engine.Resources.LoadSprite(art);
            p.RateOverTime = pop ? 6f : 14f; p.StartLifetime = new FloatRange(0.4f, 0.7f);
            p.StartSpeed = new FloatRange(0.8f, 1.6f); p.StartSize = pop ? new FloatRange(0.35f, 0.5f) : new FloatRange(0.12f, 0.22f);
            p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.15f; p.GravityModifier = art == Water ? 0.5f : 0f; p.SortingOrder = 14;
        });
        var landing = art == Water ? Splash : art == Foam ? FoamPatch : null;
        if (landing != null)
            SceneKit.Child(holder, LandingName, Vector3.Zero).AddComponent<ParticleSystem>(p =>
            {
                // Few, large and slow: it reads as a splash or a patch of foam on the tooth, not as more drops.
                p.PlayOnAwake = false; p.Loop = true; p.Duration = 0.35f; p.SimulateInWorldSpace = true;
                p.Bursts.Add(new ParticleBurst(0f, 1));
                p.Sprite = engine.Resources.LoadSprite(landing);
                p.RateOverTime = 0f; p.StartLifetime = new FloatRange(0.6f, 0.9f);
                p.StartSpeed = new FloatRange(0.05f, 0.2f); p.StartSize = new FloatRange(0.4f, 0.55f);
                p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.08f; p.SortingOrder = 13;
            });
        return stream;
    }

    /// <summary>Puffs of air blown from a blower while it works; the side tool plays and stops them.</summary>
    public static ParticleSystem Puffs(GameEngine engine, SceneObject blower, Vector3 nozzle) =>
        SceneKit.Child(blower, HolderName, nozzle).AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false; p.Loop = true; p.Duration = 1f; p.SimulateInWorldSpace = true;
            p.Sprite = engine.Resources.LoadSprite(Air);
            p.RateOverTime = 10f; p.StartLifetime = new FloatRange(0.5f, 0.9f);
            p.StartSpeed = new FloatRange(1f, 2f); p.StartSize = new FloatRange(0.3f, 0.5f);
            p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.3f; p.SortingOrder = 14;
        });

    /// <summary>A sparkle under an object that shows only while a tool works (a tap tool's working glow): it plays while that is on.</summary>
    public static ParticleSystem WhileShown(GameEngine engine, SceneObject shownWhileWorking, string art) =>
        SceneKit.Child(shownWhileWorking, TapSparkleName, Vector3.Zero).AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = true; p.Loop = true; p.Duration = 1f; p.SimulateInWorldSpace = true;
            p.Sprite = engine.Resources.LoadSprite(art);
            p.RateOverTime = 9f; p.StartLifetime = new FloatRange(0.4f, 0.7f);
            p.StartSpeed = new FloatRange(0.4f, 1f); p.StartSize = new FloatRange(0.15f, 0.3f);
            p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.35f; p.SortingOrder = 15;
        });

    /// <summary>A short twinkle (or a germ's last pop) where a spot was finished; the tool plays it.</summary>
    public static ParticleSystem Twinkle(GameEngine engine, SceneObject spot, string art) =>
        SceneKit.Child(spot, HolderName, Vector3.Zero).AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false; p.Loop = false; p.Duration = 0.6f; p.RateOverTime = 0f; p.SimulateInWorldSpace = true;
            p.Bursts.Add(new ParticleBurst(0f, 6));
            p.Sprite = engine.Resources.LoadSprite(art);
            p.StartLifetime = new FloatRange(0.4f, 0.7f); p.StartSpeed = new FloatRange(0.6f, 1.4f); p.StartSize = new FloatRange(0.15f, 0.3f);
            p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.2f; p.SortingOrder = 15;
        });

    /// <summary>A treatment tool's own effect (puffs of air, or a stream of the picture), played while it is over an unfinished spot.</summary>
    public static ParticleSystem Working(GameEngine engine, SceneObject tool, TreatmentTool hold, string art, Vector3 tip)
    {
        hold.itemParticlePlayWhenOverItem = true;
        return art == Air ? Puffs(engine, tool, tip) : Stream(engine, tool, art, tip);
    }

    /// <summary>A twinkle of the picture on each candidate spot of the tool when it is finished there.</summary>
    public static void Finished(GameEngine engine, TreatmentTool hold, string art)
    {
        foreach (var spot in hold.allTargetItems) Twinkle(engine, spot, art);
        hold.playFinishedItemUsingParticle = true;
    }
}
