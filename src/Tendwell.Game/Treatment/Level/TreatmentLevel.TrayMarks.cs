using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

public partial class TreatmentLevel
{
    /// <summary>Spots put away until their tray is on screen, by tray.</summary>
    private readonly Dictionary<int, List<SceneObject>> _waitingSpots = new();

    /// <summary>
    /// Only the tray on screen shows its marks: a stain whose tool is not on the tray reads as one the tools on
    /// screen should treat. Earlier trays keep their treated looks.
    /// </summary>
    protected void PutAwayLaterTraysMarks()
    {
        for (var p = currentPhase + 1; p < numberOfPhases; p++) PutAwayTrayMarks(p);
    }

    /// <summary>Hides the drawn spots of a tray's tools that are showing, to show them again when the tray comes in.</summary>
    protected void PutAwayTrayMarks(int phase)
    {
        if (!_waitingSpots.TryGetValue(phase, out var waiting)) _waitingSpots[phase] = waiting = new List<SceneObject>();
        foreach (var tool in TrayTools(phase))
            foreach (var spot in DrawnSpots(tool))
                if (spot.IsAlive && spot.ActiveSelf) { spot.SetActive(false); waiting.Add(spot); }
    }

    /// <summary>
    /// A tool that takes its spots as it starts (a dependent tool's hand-over) puts them with its tray's if that tray
    /// is still away: the trays put away take in whatever spots of theirs show now.
    /// </summary>
    public void KeepWaitingTraysAway()
    {
        foreach (var phase in _waitingSpots.Keys.ToList()) PutAwayTrayMarks(phase);
    }

    /// <summary>The tray comes in: the spots it put away show again (a spot its tool hid itself stays hidden).</summary>
    protected void ShowTrayMarks(int phase)
    {
        if (!_waitingSpots.Remove(phase, out var waiting)) return;
        foreach (var spot in waiting)
            if (spot.IsAlive) spot.SetActive(true);
    }

    /// <summary>The tools of a tray, in tray order.</summary>
    protected IEnumerable<SceneObject> TrayTools(int phase)
    {
        var start = phaseQuests.Take(phase).Sum();
        return thisCharacterItemsIndices.Skip(start).Take(phase < phaseQuests.Count ? phaseQuests[phase] : 0)
            .Where(i => i < allItems.Length && allItems[i].IsAlive).Select(i => allItems[i]);
    }

    private static IEnumerable<SceneObject> DrawnSpots(SceneObject tool) =>
        tool.GetComponent<TreatmentTool>()?.targetItems ?? tool.GetComponent<TapTool>()?.targetItems ?? [];
}
