namespace Tendwell.Game.Tests.Architecture;

/// <summary>
/// No game's code uses another game's, no base chain crosses games, and shared code uses no game, read from the
/// compiled game assembly: beyond the allow-list, only the uses still known to be moving may remain, and each of
/// those that is gone leaves the list.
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
        AssertOnlyKnown(Rules.References(Graph.Value), KnownCrossGameReferences.Uses, "use");
    }

    [Fact]
    public void No_base_chain_crosses_games()
    {
        var chains = Rules.CrossingChains(Graph.Value);
        AssertOnlyKnown(new SortedSet<string>(chains.Keys, StringComparer.Ordinal), KnownCrossGameReferences.Chains, "base chain",
            t => chains[t]);
    }

    private static void AssertOnlyKnown(SortedSet<string> found, IReadOnlyDictionary<string, string> known, string what, Func<string, string>? show = null)
    {
        var fresh = found.Where(f => !known.ContainsKey(f)).Select(f => show?.Invoke(f) ?? f).ToList();
        // Rows as the list spells them, so that the ones gone can be found and struck at once.
        var gone = known.Keys.Where(k => !found.Contains(k)).Select(k => $"[\"{k}\"]").ToList();
        Assert.True(fresh.Count == 0 && gone.Count == 0,
            $"{fresh.Count} cross-game {what}(s) beyond the lists:\n" + string.Join("\n", fresh)
            + $"\n{gone.Count} row(s) of {nameof(KnownCrossGameReferences)} no longer occur; remove:\n" + string.Join("\n", gone));
    }
}
