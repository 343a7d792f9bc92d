using Dentist;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.Dentist;

/// <summary>Uses any tray tool of the level the way a child does, whatever its kind, and plays whole levels with them.</summary>
public static class DentistToolPlay
{
    /// <summary>Each kind's player, tried in turn; the treatment tool's drag, hold or rub is the last resort.</summary>
    private static readonly Func<PlayDriver, LevelManager, SceneObject, bool>[] Kinds =
    [
        PanelPlay.TryUse,
        ModePlay.TryUse,
        TapPlay.TryUse,
        PopupPlay.TryUse,
        LauncherPlay.TryUse,
    ];

    public static void Use(PlayDriver play, LevelManager level, SceneObject tool)
    {
        foreach (var kind in Kinds)
            if (kind(play, level, tool)) return;
        if (tool.GetComponent<TreatmentTool>() is not { } hold) throw new InvalidOperationException($"no player knows the tool {tool.Name}");
        UseTreatmentTool(play, level, hold);
    }

    /// <summary>
    /// Works the tool's spots one by one, each time once the tray can be dragged again (a timed use freezes it), and
    /// waits until the tool has counted (its done mark shows) so the next tool finds the tray free.
    /// </summary>
    public static void UseTreatmentTool(PlayDriver play, LevelManager level, TreatmentTool tool)
    {
        var drag = tool.GetComponent<ToolDrag>()!;
        for (var attempt = 0; attempt < tool.targetItems.Count * 2 && !tool.CheckIfAllItemsAreFinished() && !level.LevelDone; attempt++)
        {
            play.RunUntil(() => drag.Enabled || level.LevelDone, 6f, $"{tool.Name} can be dragged");
            if (level.LevelDone) return;
            DentistLevelWorld.WorkNextSpot(play, tool);
        }
        var mark = tool.finishedUsingItemMarkHolder?.GetComponent<Animator>();
        play.RunUntil(() => level.LevelDone || mark == null || mark.GetCurrentState().IsName("ItemDoneAnimation"), 6f, $"{tool.Name} counts");
        play.RunUntil(() => level.LevelDone || drag.Enabled, 3f, $"the tray is free after {tool.Name}");
    }

    /// <summary>The tool objects of a phase, in tray order.</summary>
    public static IEnumerable<SceneObject> PhaseTools(LevelManager level, int phase)
    {
        var start = level.phaseQuests.Take(phase).Sum();
        return level.thisCharacterItemsIndices.Skip(start).Take(level.phaseQuests[phase]).Select(i => level.allItems[i]);
    }

    /// <summary>The tool has counted; a decorating tool counts nothing, and one still locked by a video waits for the video.</summary>
    public static bool IsDone(LevelManager level, SceneObject tool) =>
        tool.GetComponent<DecoratingTool>() != null || tool.GetComponent<VideoLockedTool>() is { IsLocked: true } || level.HasCounted(tool);

    public static int LastPhase(this LevelManager level) => level.numberOfPhases - 1;

    /// <summary>
    /// Treats the patient phase by phase with every tool of each tray until the success pop-up shows;
    /// <paramref name="onTray"/> looks at each tray as it comes on screen. After each tool the home button is back.
    /// </summary>
    public static void PlayLevel(PlayDriver play, LevelManager level, Action? onTray = null)
    {
        DentistLevelWorld.OpenMouth(play, level);
        for (var phase = 0; phase < level.numberOfPhases && !level.LevelDone; phase++)
        {
            onTray?.Invoke();
            foreach (var tool in PhaseTools(level, phase).ToArray())
            {
                if (level.LevelDone) break;
                if (!tool.IsAlive) continue;
                Use(play, level, tool);
                play.Frame();
                Assert.True(level.homeButton!.ActiveInHierarchy, $"home shows again after {tool.Name}");
            }
            if (level.LevelDone) break;
            play.RunUntil(() => level.nextPhaseButton!.ActiveSelf, 6f,
                $"the next-phase button after phase {phase} ({level.phaseQuestsCompleted[phase]} of {level.phaseQuests[phase]} done)");
            play.Tap("Canvas/NextPhaseButton");
            play.Advance(0.8f);
        }
        play.RunUntil(() => level.successPopup!.ActiveInHierarchy, 5f, "the success pop-up");
    }
}
