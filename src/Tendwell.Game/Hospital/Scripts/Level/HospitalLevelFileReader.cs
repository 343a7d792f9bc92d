using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>
/// Reads the hospital's level file through the paired-tools reader (the format with the two dependency lists):
/// one to four phases, and every placed tool must be a hold or tap tool of the level scene.
/// </summary>
public static class HospitalLevelFileReader
{
    public sealed record Result(DependencyLevelFileReader.DependentLevel? Level, string? Error);

    public static Result Read(string? text, string resource, string id, IReadOnlyList<SceneObject> tools)
    {
        var read = DependencyLevelFileReader.Read(text, resource, id, tools.Count);
        if (read.Level is not { } level) return new(null, read.Error);
        var def = level.Level;
        if (def.NumberOfPhases > LevelManager.MaxPhases)
            return new(null, $"level file '{resource}', level {id}: numberOfPhases is {def.NumberOfPhases}, expected 1..{LevelManager.MaxPhases}");
        foreach (var i in def.ItemsIndices.Take(def.PhaseCounts().Sum()))
            if (tools[i].GetComponent<TreatmentTool>() == null && tools[i].GetComponent<TapTool>() == null)
                return new(null, $"level file '{resource}', level {id}: tool {i} ({tools[i].Name}) is neither a hold nor a tap tool");
        return new(level, null);
    }
}
