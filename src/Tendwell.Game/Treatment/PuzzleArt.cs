namespace Tendwell.Game.Treatment;

/// <summary>
/// The pictures of a mini-game panel by file name: a game's own drawings where it has them, the dentist's otherwise.
/// </summary>
public sealed record PuzzleArt(IReadOnlyDictionary<string, string> Own)
{
    public static readonly PuzzleArt Dentist = new(new Dictionary<string, string>());

    public string Path(string file) => Own.TryGetValue(file, out var p) ? p : PuzzlePanelFrame.Art + file;
}
