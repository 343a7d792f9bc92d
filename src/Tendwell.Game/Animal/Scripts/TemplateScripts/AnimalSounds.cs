/*
 * Makes the pet game's sounds in code: SoundSynth builds a clip from a few numbers or a short list
 * of notes. Register walks AnimalSoundList.All and gives the library a prefixed name with a
 * factory; the factory calls Make, which picks the recipe by the bare name. A new sound therefore
 * needs an entry in that list to be registered and an arm in Make to sound like itself. The note
 * arrays at the bottom feed the Tune recipes.
 */
using Tendwell.Engine;

namespace Animal;

/// <summary>The pet board's clips, registered as "Animal/" + source name: each tool and event has a recipe of its own.</summary>
public static class AnimalSounds
{
    /// <summary>
    /// The source name's case is kept, so "Liquid" becomes "Animal/Liquid", and a lookup in the
    /// library has to use the same prefixed form.
    /// </summary>
    public static string ClipName(string source) => "Animal/" + source;

    public static void Register(SoundLibrary clips)
    {
        // The list decides what is registered: an arm in Make whose name is missing from it is
        // never reached, because Make has no other caller.
        foreach (var sound in AnimalSoundList.All)
        {
            var name = ClipName(sound.Name);
            // The library gets a factory, not a finished clip. Both captured variables belong to
            // one turn of the loop, so each factory keeps its own pair of names.
            clips.Register(name, () => Make(sound.Name, name));
        }
    }

    /// <summary>
    /// The match is exact and case-sensitive, and the names mix styles ("buttonClick",
    /// "BreathingMask"). A name without an arm falls to the last one, a pop at 540, instead of
    /// throwing, so a misspelling is heard as the wrong sound and not reported as an error.
    /// </summary>
    private static AudioClip Make(string source, string name) => source switch
    {
        "buttonClick" => SoundSynth.Pop(name, 880f, 0.05f, 0.5f),
        "Liquid" => SoundSynth.Chirp(name, 240f, 760f, 0.6f, Waveform.Sine, SoundEnvelope.Soft, 0.3f),
        "Cereal" => SoundSynth.Noise(name, 0.5f, 5200f, SoundEnvelope.Soft, 0.22f),
        // The mud's squelch.
        "BlueDirtSound" => SoundSynth.Chirp(name, 300f, 120f, 0.25f, Waveform.Triangle, SoundEnvelope.Pluck, 0.35f),
        "BreathingMask" => SoundSynth.Noise(name, 0.9f, 900f, SoundEnvelope.Soft, 0.22f),
        "ToothBrush" => SoundSynth.Noise(name, 0.7f, 3800f, SoundEnvelope.Soft, 0.2f),
        "ClockSound" => SoundSynth.Tune(name, 240f, Ticks, Waveform.Square, 0.15f),
        // The cuticle pusher's scrape.
        "GrickalicaSound" => SoundSynth.Noise(name, 0.35f, 6000f, SoundEnvelope.Pluck, 0.2f),
        "hairDryerSound" => SoundSynth.Noise(name, 1.2f, 1400f, SoundEnvelope.Soft, 0.22f),
        "MixingFood" => SoundSynth.Tune(name, 300f, Stirs, Waveform.Triangle, 0.25f),
        "MosquitoCream" => SoundSynth.Noise(name, 0.45f, 1000f, SoundEnvelope.Soft, 0.22f),
        "MosquitoSmack" => SoundSynth.Pop(name, 180f, 0.12f, 0.6f),
        "NailFilling" => SoundSynth.Noise(name, 0.5f, 4500f, SoundEnvelope.Soft, 0.18f),
        "NailPolish" => SoundSynth.Chirp(name, 900f, 1300f, 0.3f, Waveform.Sine, SoundEnvelope.Soft, 0.25f),
        "NoseClean" => SoundSynth.Chirp(name, 700f, 350f, 0.3f, Waveform.Sine, SoundEnvelope.Pluck, 0.3f),
        // A little yelp.
        "Ouch" => SoundSynth.Chirp(name, 1100f, 620f, 0.28f, Waveform.Triangle, SoundEnvelope.Pluck, 0.38f),
        "PetChew" => SoundSynth.Tune(name, 360f, Chomps, Waveform.Triangle, 0.3f),
        "PowderSound" => SoundSynth.Noise(name, 0.4f, 2600f, SoundEnvelope.Pluck, 0.22f),
        "RendgenSound" => SoundSynth.Tone(name, 160f, 0.9f, Waveform.Square, SoundEnvelope.Soft, 0.1f),
        "ShowerSound" => SoundSynth.Noise(name, 1.5f, 7000f, SoundEnvelope.Soft, 0.2f),
        "SmallParticleSound" => SoundSynth.Arpeggio(name, Notes("E6", "B6"), 0.06f, Waveform.Sine, volume: 0.3f),
        "SoapSound" => SoundSynth.Tune(name, 280f, Bubbles, Waveform.Sine, 0.25f),
        "Spray" => SoundSynth.Noise(name, 0.5f, 8000f, SoundEnvelope.Soft, 0.18f),
        "StetoscopeSound" => SoundSynth.Tune(name, 150f, Beats, Waveform.Sine, 0.4f),
        "SuccessBigSound" => SoundSynth.Arpeggio(name, Notes("C5", "E5", "G5", "C6", "E6", "G6"), 0.08f, Waveform.Triangle, volume: 0.4f),
        "SuccessSmallSound" => SoundSynth.Arpeggio(name, Notes("G5", "C6"), 0.07f, Waveform.Triangle, volume: 0.35f),
        "SyrupSound" => SoundSynth.Chirp(name, 520f, 200f, 0.45f, Waveform.Sine, SoundEnvelope.Soft, 0.35f),
        "ThermometerSound" => SoundSynth.Chirp(name, 320f, 1300f, 1.1f, Waveform.Sine, SoundEnvelope.Soft, 0.2f),
        "ToothPliers" => SoundSynth.Pop(name, 1500f, 0.07f, 0.45f),
        "TowelSound" => SoundSynth.Noise(name, 0.6f, 700f, SoundEnvelope.Soft, 0.24f),
        "bathtubPlugSound" => SoundSynth.Chirp(name, 900f, 200f, 0.35f, Waveform.Sine, SoundEnvelope.Pluck, 0.35f),
        "WoundStitchedSound" => SoundSynth.Arpeggio(name, Notes("A4", "E5"), 0.1f, Waveform.Sine, volume: 0.4f),
        "ZanokticaSound" => SoundSynth.Pop(name, 1250f, 0.06f, 0.4f),
        "gameplayMusic" => SoundSynth.Tune(name, 112f, Tune, Waveform.Triangle, 0.22f),
        _ => SoundSynth.Pop(name, 540f, 0.09f, 0.45f),
    };

    /// <summary>
    /// Keeps the order of the names, which is the order the arpeggio receives: Notes("G5", "C6")
    /// gives two frequencies, G5 first.
    /// </summary>
    private static float[] Notes(params string[] names) => names.Select(SoundSynth.NoteFrequency).ToArray();

    /// <summary>
    /// Pairs of note name and length, where "-" takes up length without naming a note. The lengths
    /// 0.25 + 0.75 + 0.25 + 0.75 make 2, so the ticks start 1 apart, the second one lower.
    /// </summary>
    private static readonly (string, float)[] Ticks = { ("C7", 0.25f), ("-", 0.75f), ("G6", 0.25f), ("-", 0.75f) };
    private static readonly (string, float)[] Stirs = { ("D4", 0.5f), ("F4", 0.5f), ("D4", 0.5f), ("F4", 0.5f) };
    /// <summary>
    /// The closing "-" keeps a gap after the second chomp, so a repeat would stay evenly spaced.
    /// </summary>
    private static readonly (string, float)[] Chomps = { ("A3", 0.25f), ("-", 0.25f), ("B3", 0.25f), ("-", 0.25f) };
    private static readonly (string, float)[] Bubbles = { ("C6", 0.25f), ("E6", 0.25f), ("-", 0.25f), ("G6", 0.25f), ("-", 0.5f) };
    /// <summary>
    /// Two quick notes and a gap, 0.25 + 0.25 + 0.5 = 1, written twice for a total of 2.
    /// </summary>
    private static readonly (string, float)[] Beats = { ("A2", 0.25f), ("A2", 0.25f), ("-", 0.5f), ("A2", 0.25f), ("A2", 0.25f), ("-", 0.5f) };

    // A bouncy loop in G major that ends on the tonic so it joins.
    private static readonly (string, float)[] Tune =
    {
        ("G4", 0.5f), ("B4", 0.5f), ("D5", 1f), ("B4", 0.5f), ("C5", 0.5f), ("A4", 1f),
        ("B4", 0.5f), ("D5", 0.5f), ("G5", 1f), ("F#5", 0.5f), ("E5", 0.5f), ("D5", 1f),
        ("C5", 0.5f), ("E5", 0.5f), ("D5", 0.5f), ("B4", 0.5f), ("A4", 0.5f), ("F#4", 0.5f), ("G4", 1f), ("-", 1f),
    };
}
