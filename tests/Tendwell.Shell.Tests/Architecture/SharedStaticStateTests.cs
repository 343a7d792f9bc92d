using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tendwell.Game.Tests.Architecture;

/// <summary>
/// Shared modules keep no static mutable state of their own: the statics the games rely on live in the games'
/// classes, which the shared code reaches through a hook. A static field that can be written (a static property
/// with a setter included) in a shared module fails.
/// </summary>
public class SharedStaticStateTests
{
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
        Assert.True(found.Count == 0, $"{found.Count} writable static(s) in shared modules:\n" + string.Join("\n", found));
    }

    /// <summary>The shared modules of the games (the shell and the services keep statics of their own by design).</summary>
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
