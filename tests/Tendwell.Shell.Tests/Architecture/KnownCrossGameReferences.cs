namespace Tendwell.Game.Tests.Architecture;

/// <summary>
/// Cross-game uses and base chains the games still have while their shared code moves into modules of its own. A
/// row goes when its use is gone, and no row is added: the list only shrinks, to nothing.
/// </summary>
internal static class KnownCrossGameReferences
{
    /// <summary>"From → To", a type of one game (or shared code) using a type of another game → the move that removes it.</summary>
    public static readonly Dictionary<string, string> Uses = new(StringComparer.Ordinal)
    {
    };

    /// <summary>Types whose base chain reaches another game → the move that removes it.</summary>
    public static readonly Dictionary<string, string> Chains = new(StringComparer.Ordinal)
    {
    };

    private const string TOOLS = "tray-treatment core, moving under Treatment/";
    private const string FRAME = "frame family, moving to its shared module";
    private const string PUZZLES = "puzzle and panel games, moving to their shared references";
    private const string SHELL = "sound boards and hub classes, moving with the shell";
}
