using System.Xml;

namespace Tendwell.Game.Treatment;

/// <summary>
/// Reads level files that pair tools: the level format with one to five phases, each starting at 0, and two more
/// comma lists per level ("itemDependsOnThisItemList", "itemThatNeedsToBeDoneBeforeThisOne") with an entry per tool.
/// </summary>
public static class DependencyLevelFileReader
{
    public const string DependsOnList = "itemDependsOnThisItemList";
    public const string NeedsBeforeList = "itemThatNeedsToBeDoneBeforeThisOne";

    /// <summary>The plain part of the level and the two lists, parallel to its tool indices.</summary>
    public sealed record DependentLevel(LevelDefinition Level, IReadOnlyList<int> DependsOn, IReadOnlyList<int> NeedsBefore);

    public sealed record Result(DependentLevel? Level, string? Error);

    public static Result Read(string? text, string resource, string id, int toolCount)
    {
        var basic = LevelFileReader.Read(text, resource, id, LevelFileReader.AnyPhaseCount, toolCount);
        if (basic.Level is not { } def) return new(null, basic.Error);
        try
        {
            var level = LevelFileReader.Parse(text!).Root!.Elements("level").First(l => (string?)l.Attribute("id") == id);
            var dependsOn = List(level, DependsOnList);
            var needsBefore = List(level, NeedsBeforeList);
            var n = def.ItemsIndices.Count;
            if (dependsOn.Length < n || needsBefore.Length < n)
                return new(null, $"level file '{resource}', level {id}: the dependency lists have fewer entries than itemsList's {n}");
            return new(new DependentLevel(def, dependsOn[..n], needsBefore[..n]), null);
        }
        catch (Exception ex) when (ex is XmlException or FormatException or OverflowException)
        {
            return new(null, $"level file '{resource}', level {id}: {ex.Message}");
        }
    }

    private static int[] List(System.Xml.Linq.XElement level, string name) =>
        (level.Element(name)?.Value ?? throw new FormatException($"'{name}' is missing")).Split(',').Select(LevelFileReader.ParseInt).ToArray();
}
