using Ear;
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.Ear;

/// <summary>Plays a whole ear level with its real tools, as a child does, on any engine (a test world or a full run).</summary>
public static class EarToolPlay
{
    public static void UseTool(PlayDriver play, HoldItemOverItem tool)
    {
        for (var attempt = 0; attempt < tool.targetItems.Count * 2 && !tool.CheckIfAllItemsAreFinished(); attempt++)
        {
            var spot = tool.targetItems[tool.itemsDone.IndexOf(false)];
            string toolPath = EarLevelWorld.ToolPath(tool.SceneObject), spotPath = EarLevelWorld.SpotPath(spot);
            if (tool.rub) play.Rub(toolPath, spotPath, tool.progressTime + 0.6f);
            else if (tool.justDragToAppropriatePlace) { play.Drag(toolPath, spotPath, 0.1f); play.Advance(tool.waitTime + 0.9f); }
            else play.Drag(toolPath, spotPath, tool.progressTime + 0.5f);
            play.Advance(0.5f);
        }
    }

    /// <summary>Phase by phase with every tool of each tray, until the next-patient button shows.</summary>
    public static void PlayLevel(PlayDriver play, LevelManager level)
    {
        for (var phase = 0; phase < level.numberOfPhases && !level.LevelDone; phase++)
        {
            var start = level.phaseQuests.Take(phase).Sum();
            foreach (var i in level.thisCharacterItemsIndices.Skip(start).Take(level.phaseQuests[phase]).ToArray())
                if (level.allItems[i].GetComponent<HoldItemOverItem>() is { } tool) UseTool(play, tool);
            if (level.LevelDone) break;
            // A hold tool finishing the phase moves the tray on by itself.
            play.RunUntil(() => level.currentPhase == phase + 1, 2f, $"phase {phase + 1} comes on by itself");
            play.Advance(0.7f);
        }
        play.RunUntil(() => level.nextPatientButton!.ActiveInHierarchy, 6f, "the next-patient button");
        play.Advance(0.6f);
    }
}
