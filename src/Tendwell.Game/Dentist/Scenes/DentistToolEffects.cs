using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>
/// What a dentist tool shows while it works: water drops and a splash from the spray, foam bubbles and a patch of
/// foam from the brush and paste, a germ popping under the drill and the laser, and a twinkle on each spot it
/// finishes (the shared effects; this is the dentist's table of them).
/// </summary>
public static class DentistToolEffects
{
    private static readonly Dictionary<string, string> WorkingEffect = new()
    {
        ["Item01"] = ToolEffects.Foam,
        ["ItemPaste"] = ToolEffects.Foam,
        ["Item02"] = ToolEffects.Water,
        ["Item04"] = ToolEffects.GermPop,
        ["Item13"] = ToolEffects.GermPopLate,
    };

    public static void Attach(GameEngine engine, IEnumerable<SceneObject> tools)
    {
        foreach (var tool in tools)
        {
            if (tool.GetComponent<HoldItemOverItem>() is not { } hold || tool.Find(ToolEffects.HolderName) != null) continue;
            if (WorkingEffect.TryGetValue(tool.Name, out var art))
            {
                ToolEffects.Stream(engine, tool, art, new Vector3(-0.35f, -0.35f, 0));
                hold.itemParticlePlayWhenOverItem = true;
            }
            if (hold.playFinishedItemUsingParticle) continue;
            foreach (var spot in hold.targetItems.Concat(hold.allTargetItems))
                if (spot.Find(ToolEffects.HolderName) == null) ToolEffects.Twinkle(engine, spot, ToolEffects.Sparkle);
            hold.playFinishedItemUsingParticle = true;
        }
    }
}
