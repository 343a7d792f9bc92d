using Ear;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Ear;

/// <summary>Uses any ear tool as a child does, whatever its kind, and plays whole ear levels with them.</summary>
public static class EarToolPlay
{
    /// <summary>Each kind's player, tried in turn; the treatment tool's drag, hold or rub is the last resort.</summary>
    private static readonly Func<PlayDriver, LevelManager, SceneObject, bool>[] Kinds =
    [
        ModesBPlay.TryUse,
        EarMiniPlay.TryUse,
        EarPuzzlePlay.TryUse,
        EarSpecialPlay.TryUse,
        ModesAPlay.TryUse,
    ];

    public static void Use(PlayDriver play, LevelManager level, SceneObject tool)
    {
        foreach (var kind in Kinds)
            if (kind(play, level, tool)) return;
        if (tool.GetComponent<HoldItemOverItem>() is not { } hold) throw new InvalidOperationException($"no player knows the tool {tool.Name}");
        UseTreatmentTool(play, hold);
        Assert.True(hold.CheckIfAllItemsAreFinished(), $"{hold.Name} finished");
    }

    public static void UseTreatmentTool(PlayDriver play, TreatmentTool tool)
    {
        for (var attempt = 0; attempt < tool.targetItems.Count * 2 && !tool.CheckIfAllItemsAreFinished(); attempt++)
        {
            TreatmentToolPlay.WorkNextSpot(play, tool, EarLevelWorld.ToolPath(tool.SceneObject), EarLevelWorld.SpotPath(TreatmentToolPlay.NextSpot(tool)));
        }
    }

    /// <summary>
    /// Phase by phase with every tool of each tray, until the next-patient button shows. A hold tool finishing a
    /// phase moves the tray on by itself; a phase ended by a mini-game, tap or pop-up tool is left by the button.
    /// </summary>
    public static void PlayLevel(PlayDriver play, LevelManager level)
    {
        var cursor = 0;
        for (var phase = 0; phase < level.numberOfPhases && !level.LevelDone; phase++)
        {
            Assert.Equal(phase, level.currentPhase);
            foreach (var index in level.thisCharacterItemsIndices.Skip(cursor).Take(level.phaseQuests[phase]).ToList())
                Use(play, level, level.allItems[index]);
            cursor += level.phaseQuests[phase];
            if (level.LevelDone) break;
            play.RunUntil(() => level.currentPhase == phase + 1 || level.nextPhaseButton!.ActiveInHierarchy, 2f, $"phase {phase + 1} or its button");
            if (level.currentPhase == phase) play.Tap("Canvas/" + level.nextPhaseButton!.Name);
            play.RunUntil(() => level.currentPhase == phase + 1, 2f, $"phase {phase + 1}");
            play.Advance(0.7f);
        }
        play.RunUntil(() => level.nextPatientButton!.ActiveInHierarchy, 6f, "the next-patient button");
        play.Advance(0.6f); // the success pop-up grows in
    }
}
