using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>
/// What a hospital tool gives off while it works: foam from the sponge and the cream, water from the wet cotton,
/// the spray and the drip, a germ popping under the laser, puffs of air from the mask and the dryer, and sparkles
/// from every other tool; every finished spot twinkles (a germ pops): the shared effects, by the hospital's table.
/// </summary>
public static class HospitalToolEffects
{
    /// <summary>The effect of the tools that give off something else than sparkles.</summary>
    public static readonly IReadOnlyDictionary<string, string> WhileWorking = new Dictionary<string, string>
    {
        ["Item1"] = ToolEffects.Foam, ["Item3"] = ToolEffects.Foam,
        ["Item2"] = ToolEffects.Water, [HospitalLevelTools.Dependent] = ToolEffects.Water, ["Item22"] = ToolEffects.Water,
        ["Item6"] = ToolEffects.GermPop,
        ["Item15"] = ToolEffects.Air, ["Item24"] = ToolEffects.Air,
    };

    private static readonly Vector3 Tip = new(-0.3f, -0.3f, 0);

    public static string Of(string toolName) => WhileWorking.TryGetValue(toolName, out var art) ? art : ToolEffects.Sparkle;

    /// <summary>The tool's own effect, played while it is over an unfinished spot.</summary>
    public static ParticleSystem Working(GameEngine engine, SceneObject tool, TreatmentTool hold) =>
        ToolEffects.Working(engine, tool, hold, Of(tool.Name), Tip);

    /// <summary>A twinkle on each candidate spot of the tool when it is finished there; a germ pops instead.</summary>
    public static void Finished(GameEngine engine, TreatmentTool hold) =>
        ToolEffects.Finished(engine, hold, Of(hold.Name) == ToolEffects.GermPop ? ToolEffects.GermPopLate : ToolEffects.Sparkle);
}
