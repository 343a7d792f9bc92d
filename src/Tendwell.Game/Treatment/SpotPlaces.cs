using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// Keeps tools' spots apart on the patient, so each mark a child sees is one tool's: a tool draws from the places
/// no earlier tool took while it has enough candidates, and a spot that must still share a place moves to the first
/// free place its game offers beside it. A prerequisite's dependent keeps the same places, under its prerequisite's
/// spots. A game keeps one per level (the ear) or starts it afresh for each tray (the dentist).
/// </summary>
public sealed class SpotPlaces
{
    private readonly Func<Vector3, IEnumerable<Vector3>> _beside;
    private readonly List<Vector3> _taken = new();

    /// <param name="apart">Two spots closer than this (the patient's units) read as one mark.</param>
    /// <param name="beside">Where a spot on a taken place may move to, tried in turn.</param>
    public SpotPlaces(float apart, Func<Vector3, IEnumerable<Vector3>> beside)
    {
        Apart = apart;
        _beside = beside;
    }

    /// <summary>A spot that shares a place moves by one of these offsets, tried in turn.</summary>
    public static SpotPlaces ByOffsets(float apart, IReadOnlyList<Vector3> offsets) => new(apart, at => offsets.Select(o => at + o));

    /// <summary>A spot that shares a place moves to the nearest other place of its own group (a tooth to a tooth, a gum to a gum).</summary>
    public static SpotPlaces AmongPlaces(float apart, IReadOnlyList<IReadOnlyList<Vector2>> groups) => new(apart, at =>
    {
        var here = new Vector2(at.X, at.Y);
        var group = groups.FirstOrDefault(g => g.Any(p => Vector2.Distance(p, here) < apart));
        return group == null ? [] : group.OrderBy(p => Vector2.Distance(p, here)).Select(p => new Vector3(p, at.Z));
    });

    public float Apart { get; }

    /// <summary>Where the spots drawn so far sit.</summary>
    public IReadOnlyList<Vector3> Taken => _taken;

    /// <summary>Frees every place: a new tray comes in on a patient whose earlier marks are treated.</summary>
    public void Clear() => _taken.Clear();

    /// <summary>Takes the places of spots that must stay where they are.</summary>
    public void TakePlaces(IEnumerable<SceneObject> fixedSpots) => _taken.AddRange(fixedSpots.Select(s => s.Transform.LocalPosition));

    /// <summary>Drops the candidates on taken places before the draw, keeping at least the fewest spots the tool may ask for.</summary>
    public void LeaveTakenPlaces(TreatmentTool tool)
    {
        if (tool.itemNeedsToBeDoneBeforeThisOne) return;
        var dependent = tool.itemDependsOnThisItem ? tool.itemThatDependsOnThisItem : null;
        for (var k = tool.allTargetItems.Count - 1; k >= 0 && tool.allTargetItems.Count > Math.Max(1, tool.targetItemsCountMin); k--)
        {
            if (!IsTaken(tool.allTargetItems[k].Transform.LocalPosition)) continue;
            DropCandidate(tool, k);
            // The dependent replays this tool's draws on a list of the same layout: it loses the same candidate.
            if (dependent != null && k < dependent.allTargetItems.Count) DropCandidate(dependent, k);
        }
    }

    /// <summary>Moves each newly drawn spot on a taken place beside it, then takes the places of all of them.</summary>
    public void MoveOffTakenPlaces(IReadOnlyList<SceneObject> drawn)
    {
        foreach (var spot in drawn)
        {
            var at = spot.Transform.LocalPosition;
            if (IsTaken(at))
                foreach (var place in _beside(at))
                    if (!IsTaken(place)) { spot.Transform.LocalPosition = place; break; }
            _taken.Add(spot.Transform.LocalPosition);
        }
    }

    private bool IsTaken(Vector3 at)
    {
        foreach (var t in _taken)
            if (Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(t.X, t.Y)) < Apart) return true;
        return false;
    }

    private static void DropCandidate(TreatmentTool tool, int k)
    {
        var spot = tool.allTargetItems[k];
        tool.allTargetItems.RemoveAt(k);
        if (k < tool.allIndicatorImagesObjectHolders.Count) tool.allIndicatorImagesObjectHolders.RemoveAt(k);
        if (k < tool.allFadeoutImages.Count) tool.allFadeoutImages.RemoveAt(k);
        tool.Engine.Destroy(spot);
    }
}
