using System.Numerics;
using Tendwell.Engine;

namespace Ear;

/// <summary>
/// Keeps the level's spots apart on the ear, so each mark a child sees is one tool's: a tool draws from the places
/// no earlier tool of the level took while it has enough candidates, and a spot that must still share a place sits
/// beside it. A prerequisite's dependent keeps the same places, under its prerequisite's spots.
/// </summary>
public static class SpotPlaces
{
    /// <summary>Two spots closer than this (ear units) read as one mark.</summary>
    public const float Apart = 0.3f;

    /// <summary>Where a spot that shares a place moves to, tried in turn, as offsets from that place.</summary>
    private static readonly Vector3[] Beside = [new(0.32f, 0, 0), new(-0.32f, 0, 0), new(0, 0.34f, 0), new(0, -0.34f, 0), new(0.3f, 0.3f, 0), new(-0.3f, -0.3f, 0)];

    /// <summary>Drops the candidates on taken places before the draw, keeping at least the fewest spots the tool may ask for.</summary>
    public static void LeaveTakenPlaces(Dentist.HoldItemOverItem tool, List<Vector3> taken)
    {
        if (tool.itemNeedsToBeDoneBeforeThisOne) return;
        var dependent = tool.itemDependsOnThisItem ? tool.itemThatDependsOnThisItem : null;
        for (var k = tool.allTargetItems.Count - 1; k >= 0 && tool.allTargetItems.Count > Math.Max(1, tool.targetItemsCountMin); k--)
        {
            if (!IsTaken(tool.allTargetItems[k].Transform.LocalPosition, taken)) continue;
            DropCandidate(tool, k);
            // The dependent replays this tool's draws on a list of the same layout: it loses the same candidate.
            if (dependent != null && k < dependent.allTargetItems.Count) DropCandidate(dependent, k);
        }
    }

    /// <summary>Moves each newly drawn spot on a taken place beside it, then takes the places of all of them.</summary>
    public static void MoveOffTakenPlaces(IReadOnlyList<SceneObject> drawn, List<Vector3> taken)
    {
        foreach (var spot in drawn)
        {
            var at = spot.Transform.LocalPosition;
            if (IsTaken(at, taken))
                foreach (var offset in Beside)
                    if (!IsTaken(at + offset, taken)) { spot.Transform.LocalPosition = at + offset; break; }
            taken.Add(spot.Transform.LocalPosition);
        }
    }

    private static bool IsTaken(Vector3 at, List<Vector3> taken)
    {
        foreach (var t in taken)
            if (Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(t.X, t.Y)) < Apart) return true;
        return false;
    }

    private static void DropCandidate(Dentist.HoldItemOverItem tool, int k)
    {
        var spot = tool.allTargetItems[k];
        tool.allTargetItems.RemoveAt(k);
        if (k < tool.allIndicatorImagesObjectHolders.Count) tool.allIndicatorImagesObjectHolders.RemoveAt(k);
        if (k < tool.allFadeoutImages.Count) tool.allFadeoutImages.RemoveAt(k);
        tool.Engine.Destroy(spot);
    }
}
