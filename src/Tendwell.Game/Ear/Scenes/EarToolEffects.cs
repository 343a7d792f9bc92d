using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Ear;

/// <summary>
/// What a tool in use gives off on the ear: water from the shower and the drops, foam from the cotton stick and the
/// spray, a germ popping under the laser, a puff of air from the dryer, and on every finished spot a sparkle (a germ's
/// last pop on a germ). The particles live in world space: they stay where they were given off while the tool moves on.
/// </summary>
public static class EarToolEffects
{
    private const string Effects = "art/Dentist/Effects/";
    public const string Water = Effects + "water_drop.svg", Foam = Effects + "foam_bubble.svg", Air = Effects + "air_puff.svg";
    public const string Sparkle = Effects + "sparkle.svg", GermPop = Effects + "germ_pop_1.svg", GermPopLate = Effects + "germ_pop_2.svg";

    /// <summary>The effect each treatment tool gives off while it is over one of its spots.</summary>
    public static readonly IReadOnlyDictionary<string, string> WhileWorking = new Dictionary<string, string>
    {
        ["Item1"] = Water, ["Item5"] = Water, [EarLevelTools.DeepDropsTool] = Water, [EarLevelTools.ClockTool] = Water,
        ["Item3"] = Foam, [EarLevelTools.VideoTool] = Foam, ["Item4"] = GermPop,
    };

    /// <summary>The holder name the treatment tools look for: the tool's own effect, and a spot's finished sparkle.</summary>
    public const string HolderName = "ParticleHolder";

    /// <summary>Gives every built treatment tool its working effect and a sparkle on each of its candidate spots.</summary>
    public static void Add(GameEngine engine, IEnumerable<SceneObject> tools)
    {
        foreach (var tool in tools)
        {
            if (tool.GetComponent<Dentist.HoldItemOverItem>() is not { } hold) continue;
            if (WhileWorking.TryGetValue(tool.Name, out var art) && tool.Find(HolderName) == null)
            {
                Working(engine, tool, art);
                // A dropped tool pours through its wait instead (the ear tool's timed use).
                hold.itemParticlePlayWhenOverItem = !hold.needsWaitTime;
            }
            foreach (var spot in hold.allTargetItems.Where(s => s.Find(HolderName) == null)) Finished(engine, spot);
            hold.playFinishedItemUsingParticle = hold.allTargetItems.Count > 0;
        }
    }

    /// <summary>A stream given off at the tool's tip while it works, falling a little.</summary>
    public static ParticleSystem Working(GameEngine engine, SceneObject tool, string art)
    {
        var pop = art == GermPop;
        return Holder(tool, new Vector3(-0.3f, -0.3f, 0)).AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false; p.Loop = true; p.Duration = 1f; p.SimulateInWorldSpace = true;
            p.Sprite = engine.Resources.LoadSprite(art);
            p.RateOverTime = pop ? 6f : 14f; p.StartLifetime = new FloatRange(0.4f, 0.7f);
            p.StartSpeed = new FloatRange(0.8f, 1.6f); p.StartSize = pop ? new FloatRange(0.35f, 0.5f) : new FloatRange(0.12f, 0.22f);
            p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.15f; p.GravityModifier = art == Water ? 0.5f : 0f; p.SortingOrder = 14;
        });
    }

    /// <summary>Puffs of air blown around the dryer while it works.</summary>
    public static ParticleSystem Puffs(GameEngine engine, SceneObject dryer) =>
        Holder(dryer, new Vector3(-0.5f, 0, 0)).AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false; p.Loop = true; p.Duration = 1f; p.SimulateInWorldSpace = true;
            p.Sprite = engine.Resources.LoadSprite(Air);
            p.RateOverTime = 10f; p.StartLifetime = new FloatRange(0.5f, 0.9f);
            p.StartSpeed = new FloatRange(1f, 2f); p.StartSize = new FloatRange(0.3f, 0.5f);
            p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.3f; p.SortingOrder = 14;
        });

    /// <summary>A short twinkle where a spot was finished; a germ pops instead.</summary>
    private static void Finished(GameEngine engine, SceneObject spot) =>
        Holder(spot, Vector3.Zero).AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false; p.Loop = false; p.Duration = 0.5f; p.RateOverTime = 0f; p.SimulateInWorldSpace = true;
            p.Bursts.Add(new ParticleBurst(0f, 6));
            p.Sprite = engine.Resources.LoadSprite(spot.GetComponent<SpriteRenderer>()?.Sprite?.Name == "spot_bacteria" ? GermPopLate : Sparkle);
            p.StartLifetime = new FloatRange(0.4f, 0.7f); p.StartSpeed = new FloatRange(0.6f, 1.2f); p.StartSize = new FloatRange(0.18f, 0.3f);
            p.Shape = ParticleShape.Circle; p.ShapeRadius = 0.2f; p.SortingOrder = 15;
        });

    private static SceneObject Holder(SceneObject owner, Vector3 at) => SceneKit.Child(owner, HolderName, at);
}
