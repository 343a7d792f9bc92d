namespace Tendwell.Game.Tests.Architecture;

/// <summary>
/// No game's code uses another game's, no base chain crosses games, and shared code uses no game, read from the
/// compiled game assembly: nothing beyond the allow-list.
/// </summary>
public class CrossGameTests
{
    /// <summary>The game namespaces: each registered game's, and those of the games still to be built.</summary>
    internal static readonly string[] Games = [.. GameRegistry.Games.SelectMany(g => g.Namespaces), "Baby", "Tressel", "Dressup"];

    /// <summary>The composition root lists every game: it is where the games are put together.</summary>
    internal static readonly string[] Root = ["Tendwell.Game.GameContent", "Tendwell.Game.GameRegistry"];

    private static readonly Lazy<TypeGraph> Graph = new(() => TypeGraph.Read(typeof(GameContent).Assembly.Location));

    private static CrossGameRules Rules => new(Games, CrossGameNames.Allowed.Select(a => a.Type), Root);

    [Fact]
    public void The_assembly_says_where_each_type_is_written()
    {
        // Without the PDB every type outside a game namespace would pass as shared.
        Assert.Contains(Graph.Value.Types.Values, t => t.Folder == "Dentist" && t.Namespace.Length == 0);
        Assert.All(CrossGameNames.Allowed, a => Assert.True(Graph.Value.Types.ContainsKey(a.Type), $"allow-list names no type {a.Type}"));
    }

    [Fact]
    public void No_code_uses_another_games_code()
    {
        AssertNone(Rules.References(Graph.Value), "use");
    }

    [Fact]
    public void No_base_chain_crosses_games()
    {
        var chains = Rules.CrossingChains(Graph.Value);
        AssertNone(chains.Keys, "base chain", t => chains[t]);
    }

    private static void AssertNone(IEnumerable<string> found, string what, Func<string, string>? show = null)
    {
        var crossings = found.Order(StringComparer.Ordinal).Select(f => show?.Invoke(f) ?? f).ToList();
        Assert.True(crossings.Count == 0,
            $"{crossings.Count} cross-game {what}(s) beyond {nameof(CrossGameNames)}:\n" + string.Join("\n", crossings));
    }
}
