using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// What a tool in use gives off on the ear: water from the shower and the drops, foam from the cotton stick and the
/// spray (with a splash or foam where they land), a germ popping under the laser, a puff of air from the dryer, and on
/// every finished spot a sparkle (a germ's last pop on a germ): the shared effects, by the ear's table.
/// </summary>
public static class EarToolEffects
{
    public const string Water = ToolEffects.Water, Foam = ToolEffects.Foam, Air = ToolEffects.Air;
    public const string Sparkle = ToolEffects.Sparkle, GermPop = ToolEffects.GermPop, GermPopLate = ToolEffects.GermPopLate;

    /// <summary>The effect each treatment tool gives off while it is over one of its spots.</summary>
    public static readonly IReadOnlyDictionary<string, string> WhileWorking = new Dictionary<string, string>
    {
        ["Item1"] = Water, ["Item5"] = Water, [EarLevelTools.DeepDropsTool] = Water, [EarLevelTools.ClockTool] = Water,
        ["Item3"] = Foam, [EarLevelTools.VideoTool] = Foam, ["Item4"] = GermPop,
    };

    /// <summary>The holder name the treatment tools look for: the tool's own effect, and a spot's finished sparkle.</summary>
    public const string HolderName = ToolEffects.HolderName;

    /// <summary>Gives every built treatment tool its working effect and a sparkle on each of its candidate spots.</summary>
    public static void Add(GameEngine engine, IEnumerable<SceneObject> tools)
    {
        foreach (var tool in tools)
        {
            if (tool.GetComponent<TreatmentTool>() is not { } hold) continue;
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

    /// <summary>A stream given off at the tool's tip while it works (the shared effect).</summary>
    public static ParticleSystem Working(GameEngine engine, SceneObject tool, string art) =>
        ToolEffects.Stream(engine, tool, art, new Vector3(-0.3f, -0.3f, 0));

    /// <summary>Puffs of air blown around the dryer while it works.</summary>
    public static ParticleSystem Puffs(GameEngine engine, SceneObject dryer) => ToolEffects.Puffs(engine, dryer, new Vector3(-0.5f, 0, 0));

    /// <summary>A short twinkle where a spot was finished; a germ pops instead.</summary>
    private static void Finished(GameEngine engine, SceneObject spot) =>
        ToolEffects.Twinkle(engine, spot, spot.GetComponent<SpriteRenderer>()?.Sprite?.Name == "spot_bacteria" ? GermPopLate : Sparkle);
}
