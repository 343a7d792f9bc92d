using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace Dentist;

/// <summary>
/// What a dentist tool shows while it works: water drops from the spray, foam bubbles from the brush and paste,
/// a germ popping under the drill and the laser, and a twinkle on each spot it finishes. World-space particles
/// on the tool ("ParticleHolder"), which the tool plays while it is over an unfinished spot.
/// </summary>
public static class DentistToolEffects
{
    private const string Art = "art/Dentist/Effects/";

    private static readonly Dictionary<string, string> WorkingEffect = new()
    {
        ["Item01"] = "foam_bubble.svg",
        ["ItemPaste"] = "foam_bubble.svg",
        ["Item02"] = "water_drop.svg",
        ["Item04"] = "germ_pop_1.svg",
        ["Item13"] = "germ_pop_2.svg",
    };

    public static void Attach(GameEngine engine, IEnumerable<SceneObject> tools)
    {
        var res = engine.Resources;
        foreach (var tool in tools)
        {
            if (tool.GetComponent<HoldItemOverItem>() is not { } hold || tool.Find("ParticleHolder") != null) continue;
            if (WorkingEffect.TryGetValue(tool.Name, out var art))
            {
                Particles(tool, res.LoadSprite(Art + art), new Vector3(-0.35f, -0.35f, 0), rate: 14f, size: new FloatRange(0.12f, 0.22f));
                hold.itemParticlePlayWhenOverItem = true;
            }
            if (hold.playFinishedItemUsingParticle) continue;
            var sparkle = res.LoadSprite(Art + "sparkle.svg");
            foreach (var spot in hold.targetItems.Concat(hold.allTargetItems))
                if (spot.Find("ParticleHolder") == null) Burst(spot, sparkle);
            hold.playFinishedItemUsingParticle = true;
        }
    }

    private static void Particles(SceneObject on, Sprite sprite, Vector3 at, float rate, FloatRange size)
    {
        var holder = SceneKit.Child(on, "ParticleHolder", at);
        holder.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false; p.Loop = true; p.RateOverTime = rate; p.SimulateInWorldSpace = true;
            p.Sprite = sprite; p.StartSize = size; p.StartLifetime = new FloatRange(0.4f, 0.8f); p.StartSpeed = new FloatRange(1f, 2f);
            p.Shape = ParticleShape.Circle; p.GravityModifier = 0.3f; p.SortingOrder = 15;
        });
    }

    private static void Burst(SceneObject spot, Sprite sprite)
    {
        var holder = SceneKit.Child(spot, "ParticleHolder", Vector3.Zero);
        holder.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false; p.Loop = false; p.Duration = 0.6f; p.RateOverTime = 0f; p.SimulateInWorldSpace = true;
            p.Bursts.Add(new ParticleBurst(0f, 6));
            p.Sprite = sprite; p.StartSize = new FloatRange(0.15f, 0.3f); p.StartLifetime = new FloatRange(0.4f, 0.7f); p.StartSpeed = new FloatRange(0.8f, 1.6f);
            p.Shape = ParticleShape.Circle; p.SortingOrder = 15;
        });
    }
}
