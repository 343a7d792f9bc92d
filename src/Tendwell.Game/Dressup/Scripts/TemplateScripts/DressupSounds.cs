/*
 * Synthesises the game's sound clips in code and registers them by name. Register walks
 * DressupSoundList.All and gives the library a factory for each source, which calls Make; Make
 * picks the recipe by the source's bare name, while the clip carries the prefixed one.
 */
using Tendwell.Engine;

namespace Dressup;

/// <summary>The dress-up board's clips, registered as "Dressup/" + source name.</summary>
public static class DressupSounds
{
    /// <summary>
    /// For example, "buttonClick" becomes "Dressup/buttonClick".
    /// </summary>
    public static string ClipName(string source) => "Dressup/" + source;

    public static void Register(SoundLibrary clips)
    {
        foreach (var sound in DressupSoundList.All)
        {
            var name = ClipName(sound.Name);
            // Each pass of the loop has its own sound and name, so each factory keeps the right
            // pair however late it runs.
            clips.Register(name, () => Make(sound.Name, name));
        }
    }

    /// <summary>
    /// A source with no case here still gets a clip, the plain pop at the end, so a misspelt name
    /// is heard and not reported.
    /// </summary>
    private static AudioClip Make(string source, string name) => source switch
    {
        "buttonClick" => SoundSynth.Pop(name, 920f, 0.05f, 0.5f),
        // Cloth swishing on.
        "changeCloath" => SoundSynth.Noise(name, 0.3f, 2400f, SoundEnvelope.Pluck, 0.25f),
        "photoShutter" => SoundSynth.Noise(name, 0.12f, 6000f, SoundEnvelope.Pluck, 0.35f),
        "categorySelection" => SoundSynth.Chirp(name, 500f, 900f, 0.18f, Waveform.Sine, SoundEnvelope.Pluck, 0.3f),
        "specialOffer" => SoundSynth.Arpeggio(name, Notes("E5", "G5", "B5", "E6"), 0.08f, Waveform.Triangle, volume: 0.35f),
        "successful" => SoundSynth.Arpeggio(name, Notes("C5", "E5", "G5", "C6", "G5", "C6", "E6"), 0.1f, Waveform.Triangle, volume: 0.4f),
        "gameplayMusic" => SoundSynth.Tune(name, 120f, Tune, Waveform.Triangle, 0.2f),
        _ => SoundSynth.Pop(name, 540f, 0.09f, 0.45f),
    };

    /// <summary>
    /// Keeps the order given, which is the order of the arpeggio's notes.
    /// </summary>
    private static float[] Notes(params string[] names) => names.Select(SoundSynth.NoteFrequency).ToArray();

    // A light waltz-like tune for trying on clothes.
    private static readonly (string, float)[] Tune =
    {
        ("G4", 0.5f), ("B4", 0.25f), ("D5", 0.25f), ("G5", 0.5f), ("F#5", 0.5f), ("E5", 0.5f), ("D5", 0.25f), ("B4", 0.25f),
        ("C5", 0.5f), ("E5", 0.5f), ("A4", 0.5f), ("-", 0.5f), ("D5", 0.5f), ("C5", 0.25f), ("B4", 0.25f), ("A4", 0.5f),
        ("G4", 0.5f), ("B4", 0.5f), ("D5", 1f), ("-", 0.5f),
    };
}
