using Tendwell.Engine.Headless;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests;

/// <summary>How a child works a treatment tool's next spot, in any game (the paths name where its tray and spots are).</summary>
internal static class TreatmentToolPlay
{
    /// <summary>One go at the tool's next unfinished spot: rubbed, dropped (and its wait let run) or held.</summary>
    public static void WorkNextSpot(PlayDriver play, TreatmentTool tool, string toolPath, string spotPath)
    {
        if (tool.rub) play.Rub(toolPath, spotPath, tool.progressTime + 0.6f);
        else if (tool.justDragToAppropriatePlace) { play.Drag(toolPath, spotPath, 0.1f); play.Advance(tool.waitTime + 0.9f); }
        else play.Drag(toolPath, spotPath, tool.progressTime + 0.5f);
        play.Advance(0.5f);
    }

    public static Tendwell.Engine.SceneObject NextSpot(TreatmentTool tool) => tool.targetItems[tool.itemsDone.IndexOf(false)];
}
