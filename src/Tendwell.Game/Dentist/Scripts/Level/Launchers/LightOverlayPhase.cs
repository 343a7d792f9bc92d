using Tendwell.Engine;

namespace Dentist;

/// <summary>
/// On a light-gated tool: its dark overlay covers the mouth only while the tool's phase is on screen and the tool
/// is unfinished, so the other phases' spots stay in plain sight.
/// </summary>
public class LightOverlayPhase : Component
{
    public SceneObject? overlay;

    protected override void OnFrame()
    {
        if (overlay is not { IsAlive: true }) return;
        var show = LevelManager.levelManager is { } level && PhaseOf(level) == level.currentPhase
            && GetComponent<HoldItemOverItem>() is { } hold && !hold.CheckIfAllItemsAreFinished();
        if (overlay.ActiveSelf != show) overlay.SetActive(show);
    }

    private int PhaseOf(LevelManager level)
    {
        var index = Array.IndexOf(level.allItems, SceneObject);
        var slot = level.thisCharacterItemsIndices.IndexOf(index);
        if (slot < 0) return -1;
        for (var p = 0; p < level.phaseQuests.Count; p++)
        {
            if (slot < level.phaseQuests[p]) return p;
            slot -= level.phaseQuests[p];
        }
        return -1;
    }
}
