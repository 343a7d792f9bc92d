namespace Tendwell.Game.Tests.Architecture;

/// <summary>
/// Which game a type belongs to, and the uses and base chains that cross from one game into another. A type's game
/// is the game folder it is written in, else the game its namespace names; anything outside the games' folders and
/// namespaces is shared, and shared code may use no game. A name on the allow-list may be used from anywhere: it
/// belongs to the game folder it is written in, and is shared when written outside the games' folders. The
/// composition root, which lists every game, is neither.
/// </summary>
internal sealed class CrossGameRules(IReadOnlyCollection<string> games, IEnumerable<string> allowed, IEnumerable<string> root)
{
    private readonly HashSet<string> _games = new(games, StringComparer.Ordinal);
    private readonly HashSet<string> _allowed = new(allowed, StringComparer.Ordinal);
    private readonly HashSet<string> _root = new(root, StringComparer.Ordinal);

    public string? GameOf(TypeGraph.TypeInfo t)
    {
        if (t.Folder != null && _games.Contains(t.Folder)) return t.Folder;
        if (_allowed.Contains(t.Name)) return null;
        var first = t.Namespace.Split('.')[0];
        return _games.Contains(first) ? first : null;
    }

    /// <summary>"From → To" for every use of a game's type by another game's or by shared code.</summary>
    public SortedSet<string> References(TypeGraph graph)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (from, uses) in graph.Uses)
        {
            if (_root.Contains(from)) continue;
            var own = GameOf(graph.Types[from]);
            foreach (var to in uses)
                if (!_allowed.Contains(to) && GameOf(graph.Types[to]) is { } other && other != own) found.Add($"{from} → {to}");
        }
        return found;
    }

    /// <summary>Every type whose base chain reaches a game other than its own, with that chain.</summary>
    public SortedDictionary<string, string> CrossingChains(TypeGraph graph)
    {
        var found = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (type, (owner, bases)) in graph.Chains)
        {
            if (_root.Contains(owner)) continue;
            var own = GameOf(graph.Types[owner]);
            if (bases.Select(b => b.Split('+')[0]).Any(b => !_allowed.Contains(b) && GameOf(graph.Types[b]) is { } other && other != own))
                found[type] = string.Join(" : ", bases.Prepend(type));
        }
        return found;
    }
}
