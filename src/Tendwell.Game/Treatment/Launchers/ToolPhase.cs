using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>Which phase's tray holds a tool in the running level.</summary>
public static class ToolPhase
{
    /// <summary>The phase index, or -1 for a tool the level does not use.</summary>
    public static int Of(TreatmentLevel level, SceneObject tool)
    {
        var slot = level.thisCharacterItemsIndices.IndexOf(Array.IndexOf(level.allItems, tool));
        if (slot < 0) return -1;
        for (var p = 0; p < level.phaseQuests.Count; p++)
        {
            if (slot < level.phaseQuests[p]) return p;
            slot -= level.phaseQuests[p];
        }
        return -1;
    }
}
