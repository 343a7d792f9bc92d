using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Tendwell.Game.Treatment;

/// <summary>
/// Reads and checks level files ("/xml/level" elements with "id", "numberOfPhases", "itemsPerPhase", "itemsList").
/// DTDs are refused. A level that could not be played (wrong phase count, a count outside 1..5, too few tool
/// indices, an index outside the tool list or used twice) is a failure with one readable reason.
/// </summary>
public static class LevelFileReader
{
    public const int MaxToolsPerPhase = 5;

    /// <summary>An expected phase count that accepts 1 to 5 phases.</summary>
    public const int AnyPhaseCount = 0;

    public sealed record Result(LevelDefinition? Level, string? Error);

    public static XDocument Parse(string text)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        return XDocument.Load(reader);
    }

    /// <summary>The first level whose "id" is exactly <paramref name="id"/>, checked against the controller's expectations.</summary>
    public static Result Read(string? text, string resource, string id, int expectedPhases, int toolCount)
    {
        if (text == null) return new(null, $"level file '{resource}' is missing");
        try
        {
            var level = Parse(text).Root is { Name.LocalName: "xml" } root
                ? root.Elements("level").FirstOrDefault(l => (string?)l.Attribute("id") == id)
                : null;
            if (level == null) return new(null, $"level file '{resource}' has no level with id {id}");
            var def = new LevelDefinition(
                ParseInt(Child(level, "numberOfPhases")),
                Child(level, "itemsPerPhase").Split(','),
                Child(level, "itemsList").Split(',').Select(ParseInt).ToArray());
            var problem = Check(def, expectedPhases, toolCount);
            return problem == null ? new(def, null) : new(null, $"level file '{resource}', level {id}: {problem}");
        }
        catch (Exception ex) when (ex is XmlException or FormatException or OverflowException)
        {
            return new(null, $"level file '{resource}', level {id}: {ex.Message}");
        }
    }

    /// <summary>Why the level cannot be played, or null.</summary>
    public static string? Check(LevelDefinition def, int expectedPhases, int toolCount)
    {
        if (expectedPhases > 0 && def.NumberOfPhases != expectedPhases) return $"numberOfPhases is {def.NumberOfPhases}, expected {expectedPhases}";
        if (expectedPhases == AnyPhaseCount && def.NumberOfPhases is < 1 or > MaxToolsPerPhase) return $"numberOfPhases is {def.NumberOfPhases}, expected 1..{MaxToolsPerPhase}";
        if (def.ItemsPerPhase.Count < def.NumberOfPhases) return $"itemsPerPhase has {def.ItemsPerPhase.Count} counts for {def.NumberOfPhases} phases";
        var counts = def.PhaseCounts();
        if (counts.Any(c => c < 1 || c > MaxToolsPerPhase)) return $"a phase count is outside 1..{MaxToolsPerPhase}";
        var used = counts.Sum();
        if (def.ItemsIndices.Count < used) return $"itemsList has {def.ItemsIndices.Count} tools, the phases need {used}";
        var placed = def.ItemsIndices.Take(used).ToArray();
        foreach (var i in placed)
            if (i < 0 || i >= toolCount) return $"tool index {i} is outside the tool list of {toolCount}";
        if (placed.Distinct().Count() != placed.Length) return "a tool is placed twice";
        return null;
    }

    public static int ParseInt(string text) => int.Parse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    private static string Child(XElement level, string name) =>
        level.Element(name)?.Value ?? throw new FormatException($"'{name}' is missing");
}
