using Tendwell.Game.Boards;

namespace Hand;

/// <summary>The hand board's clips: the limb recipes at their own pitch, with the hand's loop.</summary>
public static class HandSounds
{
    // A light sixteen-beat loop in D major, ending on the tonic so it joins.
    private static readonly (string, float)[] HandTune =
    {
        ("D5", 0.5f), ("F#5", 0.5f), ("A5", 1f), ("F#5", 0.5f), ("G5", 0.5f), ("E5", 1f),
        ("F#5", 0.5f), ("A5", 0.5f), ("D6", 1f), ("C#6", 0.5f), ("B5", 0.5f), ("A5", 1f),
        ("G5", 0.5f), ("B5", 0.5f), ("A5", 0.5f), ("F#5", 0.5f), ("E5", 0.5f), ("C#5", 0.5f), ("D5", 1f),
        ("F#5", 0.5f), ("E5", 0.5f), ("D5", 1f), ("-", 1f),
    };

    // Declared after its tune, which it needs when the type is first used.
    public static readonly LimbSoundRecipes Hand = new("Hand/", 1f, HandTune);
}
