using System.Xml;
using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>
/// Reads a hand level: the framework's checks (one to three phases for the hand) and the hand side of every phase
/// ("handSide": 0 front, 1 back). A level without a side for each phase cannot be played.
/// </summary>
public static class HandLevelFileReader
{
    public sealed record HandLevel(LevelDefinition Level, IReadOnlyList<int> HandSides);

    public sealed record Result(HandLevel? Level, string? Error);

    public static Result Read(string? text, string resource, string id, int toolCount, int maxPhases = LevelManager.MaxPhases)
    {
        var read = LevelFileReader.Read(text, resource, id, LevelFileReader.AnyPhaseCount, toolCount);
        if (read.Level is not { } def) return new(null, read.Error);
        string Fail(string why) => $"level file '{resource}', level {id}: {why}";
        if (def.NumberOfPhases > maxPhases) return new(null, Fail($"numberOfPhases is {def.NumberOfPhases}, expected 1..{maxPhases}"));
        try
        {
            var level = LevelFileReader.Parse(text!).Root!.Elements("level").First(l => (string?)l.Attribute("id") == id);
            var sides = level.Element("handSide")?.Value;
            if (string.IsNullOrWhiteSpace(sides)) return new(null, Fail("it has no hand sides"));
            var list = sides.Split(',').Select(LevelFileReader.ParseInt).ToList();
            if (list.Count < def.NumberOfPhases) return new(null, Fail($"handSide has {list.Count} sides for {def.NumberOfPhases} phases"));
            if (list.Any(s => s is not (0 or 1))) return new(null, Fail("a hand side is neither 0 (front) nor 1 (back)"));
            return new(new HandLevel(def, list), null);
        }
        catch (Exception ex) when (ex is XmlException or FormatException or OverflowException)
        {
            return new(null, Fail(ex.Message));
        }
    }
}
