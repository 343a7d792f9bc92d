/*
 * Builds picture paths by joining the root, a sub-folder, the caller's bare name and ".svg", so
 * Frame("card") gives "art/Tressel/Frame/card.svg".
 */
namespace Tressel;

/// <summary>The pony game's pictures under art/Tressel (see its README).</summary>
public static class TresselArt
{
    private const string Root = "art/Tressel/";
    public static string Frame(string name) => Root + "Frame/" + name + ".svg";
    public static string Tool(string name) => Root + "Tools/" + name + ".svg";
    public static string Pony(string name) => Root + "Pony/" + name + ".svg";
    public static string Wear(string name) => Root + "Wear/" + name + ".svg";

    /// <summary>
    /// The selection scene makes one card for each index below this, so its locked index 2 needs a
    /// count of at least 3.
    /// </summary>
    public const int Ponies = 3;
    public static readonly string[] HairStyles = ["own", "waves", "curls", "ironed"];
    public static readonly string[] Backdrops = ["backdrop_meadow", "backdrop_castle", "backdrop_rainbow"];
    public static readonly string[] Sparkles = ["sparkle_pink", "sparkle_gold", "sparkle_blue"];
}
