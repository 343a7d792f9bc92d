/*
 * Supplies the pony board's sounds by synthesis instead of from recorded files. Register walks
 * TresselSoundList.All and gives the clip library a factory for each name, and the factory calls
 * Make, which picks a recipe by the source's bare name. ClipName is the one place that forms the
 * full clip name, and TresselSoundList.Fill uses it as well, so registration and lookup agree.
 */
using Tendwell.Engine;

namespace Tressel;

/// <summary>The pony board's clips, registered as "Tressel/" + source name: each tool has a sound of its own.</summary>
public static class TresselSounds
{
    public static string ClipName(string source) => "Tressel/" + source;

    public static void Register(SoundLibrary clips)
    {
        // The loop variable and the name are new on each pass, so every factory keeps its own
        // pair.
        foreach (var sound in TresselSoundList.All)
        {
            var name = ClipName(sound.Name);
            clips.Register(name, () => Make(sound.Name, name));
        }
    }

    /// <summary>
    /// Takes both forms of the name: "itemSoap" chooses the recipe, "Tressel/itemSoap" names the
    /// clip. A source with no case of its own gets the short pop at the end, without an error.
    /// </summary>
    private static AudioClip Make(string source, string name) => source switch
    {
        "gameplayMusic" => SoundSynth.Tune(name, 104f, Tune, Waveform.Triangle, 0.2f),
        "buttonClick" => SoundSynth.Pop(name, 960f, 0.05f, 0.5f),
        // A little shimmer for a new look.
        "changeClothes" => SoundSynth.Arpeggio(name, Notes("E5", "G#5", "B5", "E6"), 0.06f, Waveform.Sine, volume: 0.35f),
        "bigParticle" => SoundSynth.Arpeggio(name, Notes("C5", "E5", "G5", "C6", "E6", "G6", "C7"), 0.08f, Waveform.Triangle, volume: 0.4f),
        // A happy neigh-like rise and fall.
        "selectCharacter" => SoundSynth.Chirp(name, 520f, 1200f, 0.45f, Waveform.Triangle, SoundEnvelope.Pluck, 0.35f),
        "itemSoap" => SoundSynth.Tune(name, 300f, Bubbles, Waveform.Sine, 0.22f),
        "itemShower" => SoundSynth.Noise(name, 1.6f, 7500f, SoundEnvelope.Soft, 0.2f),
        "itemTowel" => SoundSynth.Noise(name, 0.8f, 650f, SoundEnvelope.Soft, 0.24f),
        "itemDryer" => SoundSynth.Noise(name, 1.4f, 1500f, SoundEnvelope.Soft, 0.22f),
        "itemSpray" => SoundSynth.Noise(name, 0.6f, 9000f, SoundEnvelope.Soft, 0.18f),
        "itemScissors" => SoundSynth.Tune(name, 420f, Snips, Waveform.Square, 0.12f),
        "itemHairIron" => SoundSynth.Tone(name, 90f, 1.2f, Waveform.Sine, SoundEnvelope.Soft, 0.2f),
        _ => SoundSynth.Pop(name, 540f, 0.09f, 0.45f),
    };

    private static float[] Notes(params string[] names) => names.Select(SoundSynth.NoteFrequency).ToArray();

    /// <summary>
    /// TresselSoundList.Fill loops the tool sources, so this short phrase repeats while the soap
    /// works; its lengths add up to 1.5, as do those of Snips.
    /// </summary>
    private static readonly (string, float)[] Bubbles = { ("D6", 0.25f), ("F#6", 0.25f), ("-", 0.25f), ("A6", 0.25f), ("-", 0.5f) };
    private static readonly (string, float)[] Snips = { ("A6", 0.25f), ("-", 0.25f), ("E6", 0.25f), ("-", 0.75f) };

    // A gentle trotting loop in D major that comes home to the tonic.
    private static readonly (string, float)[] Tune =
    {
        ("D5", 0.5f), ("F#5", 0.5f), ("A5", 1f), ("F#5", 0.5f), ("G5", 0.5f), ("E5", 1f),
        ("F#5", 0.5f), ("A5", 0.5f), ("D6", 1f), ("C#6", 0.5f), ("B5", 0.5f), ("A5", 1f),
        ("G5", 0.5f), ("B5", 0.5f), ("A5", 0.5f), ("F#5", 0.5f), ("E5", 0.5f), ("C#5", 0.5f), ("D5", 1f), ("-", 1f),
    };
}
