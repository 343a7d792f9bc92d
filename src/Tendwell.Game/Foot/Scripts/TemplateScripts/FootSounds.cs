using Tendwell.Game.Boards;

namespace Foot;

/// <summary>The foot board's clips: the hand's recipes a little lower, with a loop of its own.</summary>
public static class FootSounds
{
    // A calm sixteen-beat loop in G major, ending on the tonic so it joins.
    private static readonly (string, float)[] Tune =
    {
        ("G4", 0.5f), ("B4", 0.5f), ("D5", 1f), ("B4", 0.5f), ("C5", 0.5f), ("A4", 1f),
        ("B4", 0.5f), ("D5", 0.5f), ("G5", 1f), ("F#5", 0.5f), ("E5", 0.5f), ("D5", 1f),
        ("C5", 0.5f), ("E5", 0.5f), ("D5", 0.5f), ("B4", 0.5f), ("A4", 0.5f), ("F#4", 0.5f), ("G4", 1f),
        ("B4", 0.5f), ("A4", 0.5f), ("G4", 1f), ("-", 1f),
    };

    public static readonly LimbSoundRecipes Sounds = new("Foot/", 0.89f, Tune);
}
