using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tendwell.Game.Tests.Architecture;

/// <summary>
/// Shared modules keep no static mutable state of their own: the statics the games rely on live in the games'
/// classes. Beyond the fields still known to be moving, a static field that can be written (a static property with
/// a setter included) in shared code fails, and each known one that is gone leaves the list.
/// </summary>
public class SharedStaticStateTests
{
    /// <summary>"Type.field" → where it moves.</summary>
    private static readonly Dictionary<string, string> Known = new(StringComparer.Ordinal)
    {
        ["Tendwell.Game.Boards.KeyedSoundBoard`1.instance"] = BOARD,
        ["Tendwell.Game.Boards.KeyedSoundBoard`1.musicOn"] = BOARD,
        ["Tendwell.Game.Boards.KeyedSoundBoard`1.soundOn"] = BOARD,
    };

    private const string BOARD = "the switch copies and the cached board, moving to each game's sound board class";

    private static readonly Lazy<TypeGraph> Graph = new(() => TypeGraph.Read(typeof(GameContent).Assembly.Location));

    /// <summary>Every writable static field of a shared type, named as its type and field (a property by its own name).</summary>
    internal static SortedSet<string> WritableStatics(Assembly assembly, Func<string, bool> shared)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.StartsWith('<')) continue;
            var outer = type;
            while (outer.DeclaringType is { } d) outer = d;
            if (!shared(outer.FullName!)) continue;
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsLiteral) continue;
                var name = f.Name.StartsWith('<') && f.Name.EndsWith(">k__BackingField", StringComparison.Ordinal) ? f.Name[1..f.Name.IndexOf('>')] : f.Name;
                found.Add($"{Display(type)}.{name}");
            }
        }
        return found;
    }

    private static string Display(Type t) => (t.FullName ?? t.Name).Replace('+', '.');

    [Fact]
    public void Shared_code_keeps_no_static_state_of_its_own()
    {
        var rules = new CrossGameRules(CrossGameTests.Games, CrossGameNames.Allowed.Select(a => a.Type), CrossGameTests.Root);
        var graph = Graph.Value;
        bool Shared(string outer) => graph.Types.TryGetValue(outer, out var t) && t.Folder is { } folder
            && SharedFolders.Contains(folder) && rules.GameOf(t) == null;
        var found = WritableStatics(typeof(GameContent).Assembly, Shared);
        var fresh = found.Where(f => !Known.ContainsKey(f)).ToList();
        var gone = Known.Keys.Where(k => !found.Contains(k)).Select(k => $"[\"{k}\"]").ToList();
        Assert.True(fresh.Count == 0 && gone.Count == 0,
            $"{fresh.Count} writable static(s) in shared modules:\n" + string.Join("\n", fresh)
            + $"\n{gone.Count} known row(s) no longer occur; remove:\n" + string.Join("\n", gone));
    }

    /// <summary>The shared modules of the games (the shell and the services keep the statics their own Parts name).</summary>
    private static readonly HashSet<string> SharedFolders = new(StringComparer.Ordinal)
    {
        "Treatment", "Frame", "Boards", "PanelGames", "DragTargets", "MiniGames",
    };

    private static class Sample
    {
        public static int Counter = 0;
        public static readonly int Fixed = 1;
        public const int Constant = 2;
        public static string Name { get; set; } = "";
        public static int Read => Fixed;
    }

    [Fact]
    public void A_writable_static_field_or_property_is_found_and_a_read_only_one_is_not()
    {
        var found = WritableStatics(typeof(SharedStaticStateTests).Assembly, n => n == typeof(SharedStaticStateTests).FullName);
        Assert.Equal([$"{Display(typeof(Sample))}.Counter", $"{Display(typeof(Sample))}.Name"], found);
    }
}
