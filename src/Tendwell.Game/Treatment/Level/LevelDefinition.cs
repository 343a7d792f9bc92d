namespace Tendwell.Game.Treatment;

/// <summary>One patient's level as read from a level file: phase count, per-phase tool counts (as text) and tool indices in tray order.</summary>
public sealed record LevelDefinition(int NumberOfPhases, IReadOnlyList<string> ItemsPerPhase, IReadOnlyList<int> ItemsIndices)
{
    /// <summary>The parsed tool count of each used phase.</summary>
    public int[] PhaseCounts() => ItemsPerPhase.Take(NumberOfPhases).Select(LevelFileReader.ParseInt).ToArray();
}
