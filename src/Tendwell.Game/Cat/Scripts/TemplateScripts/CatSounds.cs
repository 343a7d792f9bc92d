/*
 * Synthesises the cat game's clips from short recipes. Register walks CatSoundList and hands the
 * library, for each entry, a prefixed name and a factory; the factory calls Make, which picks the
 * recipe by the unprefixed name and passes the full name on to SoundSynth. Arpeggios and the
 * bell's chord take their pitches from Notes, and the Tune recipes use the note tables at the end
 * of the class. Adding a sound takes an entry in the list and, for anything but the default pop,
 * an arm in Make.
 */
using Tendwell.Engine;

namespace Cat;

/// <summary>The cat board's clips, registered as "Cat/" + source name: each sound has a recipe of its own.</summary>
public static class CatSounds
{
    /// <summary>
    /// Register adds the prefix through this method, so "bell" becomes "Cat/bell"; a lookup of a
    /// registered clip must use the same form.
    /// </summary>
    public static string ClipName(string source) => "Cat/" + source;

    public static void Register(SoundLibrary clips)
    {
        foreach (var sound in CatSoundList.All)
        {
            var name = ClipName(sound.Name);
            // The library receives a function, not a finished clip, so Make runs only when that
            // function is called. Both captured variables belong to a single loop pass, so each
            // function keeps its own key and name.
            clips.Register(name, () => Make(sound.Name, name));
        }
    }

    /// <summary>
    /// The source must match an arm exactly, case included; any other key gets the last arm's pop
    /// instead of an exception, so a misspelt arm shows up only as the wrong sound. In a Chirp the
    /// first two numbers set the direction: popupArrive goes from 420 to 980, and popupDepart goes
    /// back from 980 to 420.
    /// </summary>
    private static AudioClip Make(string source, string name) => source switch
    {
        "buttonClick" => SoundSynth.Pop(name, 900f, 0.05f, 0.5f),
        "popupArrive" => SoundSynth.Chirp(name, 420f, 980f, 0.15f, Waveform.Sine, new SoundEnvelope(0.01f, 3f, 0.04f), 0.35f),
        "popupDepart" => SoundSynth.Chirp(name, 980f, 420f, 0.15f, Waveform.Sine, new SoundEnvelope(0.01f, 3f, 0.04f), 0.35f),
        "unlockHospital" => SoundSynth.Arpeggio(name, Notes("G4", "B4", "D5", "G5"), 0.09f, Waveform.Triangle, volume: 0.42f),
        "hospitalSwipe" => SoundSynth.Noise(name, 0.22f, 2600f, SoundEnvelope.Pluck, 0.25f),
        // A short rising "mew".
        "catPlay" => SoundSynth.Chirp(name, 620f, 980f, 0.35f, Waveform.Triangle, SoundEnvelope.Soft, 0.35f),
        "thermometerFill" => SoundSynth.Chirp(name, 300f, 1200f, 1.2f, Waveform.Sine, SoundEnvelope.Soft, 0.2f),
        "icebag" => SoundSynth.Noise(name, 0.4f, 1800f, SoundEnvelope.Pluck, 0.28f),
        "noseDrops" => SoundSynth.Tune(name, 300f, Drips, Waveform.Sine, 0.3f),
        "syrup" => SoundSynth.Chirp(name, 520f, 180f, 0.45f, Waveform.Sine, SoundEnvelope.Soft, 0.38f),
        "highFive" => SoundSynth.Arpeggio(name, Notes("C5", "G5", "C6"), 0.07f, Waveform.Square, volume: 0.22f),
        "catWalking" => SoundSynth.Tune(name, 240f, Steps, Waveform.Triangle, 0.22f),
        "mouthBacteriaJump" => SoundSynth.Chirp(name, 300f, 700f, 0.12f, Waveform.Square, SoundEnvelope.Pluck, 0.18f),
        "bacteriaKill" => SoundSynth.Pop(name, 260f, 0.1f, 0.55f),
        "successParticle" => SoundSynth.Arpeggio(name, Notes("C5", "E5", "G5", "C6", "E6"), 0.07f, Waveform.Triangle, volume: 0.4f),
        "spray" => SoundSynth.Noise(name, 0.6f, 7200f, SoundEnvelope.Soft, 0.18f),
        "thornPull" => SoundSynth.Chirp(name, 800f, 1500f, 0.1f, Waveform.Triangle, SoundEnvelope.Pluck, 0.35f),
        "tickRemove" => SoundSynth.Pop(name, 1300f, 0.06f, 0.45f),
        "creme" => SoundSynth.Noise(name, 0.5f, 1100f, SoundEnvelope.Soft, 0.2f),
        "rubbing" => SoundSynth.Noise(name, 0.6f, 650f, SoundEnvelope.Soft, 0.24f),
        "brokenBoneFound" => SoundSynth.Arpeggio(name, Notes("E4", "C4"), 0.14f, Waveform.Triangle, volume: 0.4f),
        "boneMatched" => SoundSynth.Arpeggio(name, Notes("G4", "D5"), 0.08f, Waveform.Triangle, volume: 0.45f),
        "bandage" => SoundSynth.Noise(name, 0.35f, 3400f, SoundEnvelope.Pluck, 0.22f),
        // The shaver: a low buzz.
        "shaving" => SoundSynth.Tone(name, 120f, 0.8f, Waveform.Square, SoundEnvelope.Soft, 0.12f),
        "woundPatched" => SoundSynth.Arpeggio(name, Notes("A4", "E5"), 0.1f, Waveform.Sine, volume: 0.4f),
        "plaster" => SoundSynth.Noise(name, 0.15f, 4200f, SoundEnvelope.Pluck, 0.3f),
        "turnOnLamp" => SoundSynth.Pop(name, 1800f, 0.04f, 0.4f),
        "teethDrill" => SoundSynth.Tone(name, 880f, 0.8f, Waveform.Square, SoundEnvelope.Soft, 0.08f),
        "teethPolisher" => SoundSynth.Tone(name, 440f, 0.8f, Waveform.Triangle, SoundEnvelope.Soft, 0.16f),
        "ultrasound" => SoundSynth.Tune(name, 200f, Pings, Waveform.Sine, 0.22f),
        "chewing" => SoundSynth.Tune(name, 360f, Chomps, Waveform.Triangle, 0.3f),
        "crane" => SoundSynth.Chirp(name, 180f, 240f, 0.6f, Waveform.Square, SoundEnvelope.Soft, 0.12f),
        "snakeCought" => SoundSynth.Chirp(name, 1200f, 600f, 0.2f, Waveform.Sine, SoundEnvelope.Pluck, 0.35f),
        "liquidPouring" => SoundSynth.Chirp(name, 260f, 820f, 0.5f, Waveform.Sine, SoundEnvelope.Soft, 0.3f),
        "wrongLiquid" => SoundSynth.Arpeggio(name, Notes("D4", "A3"), 0.13f, Waveform.Sine, new SoundEnvelope(0.01f, 4f, 0.05f), 0.45f),
        "vakcine" => SoundSynth.Chirp(name, 1500f, 1900f, 0.18f, Waveform.Sine, SoundEnvelope.Pluck, 0.28f),
        // The cat's "ouch" at the needle: a falling mew.
        "characterKuka" => SoundSynth.Chirp(name, 1000f, 560f, 0.3f, Waveform.Triangle, SoundEnvelope.Pluck, 0.38f),
        "loadingSwoosh" => SoundSynth.Noise(name, 0.45f, 1500f, SoundEnvelope.Soft, 0.26f),
        "loadingTextCome" => SoundSynth.Chirp(name, 500f, 760f, 0.14f, Waveform.Triangle, SoundEnvelope.Pluck, 0.3f),
        "loadingJump" => SoundSynth.Chirp(name, 400f, 1000f, 0.1f, Waveform.Sine, SoundEnvelope.Pluck, 0.3f),
        "bell" => SoundSynth.Chord(name, Notes("E6", "B6"), 0.9f, Waveform.Sine, SoundEnvelope.Pluck, 0.3f),
        "gameplayMusic" => SoundSynth.Tune(name, 108f, Tune, Waveform.Triangle, 0.22f),
        _ => SoundSynth.Pop(name, 540f, 0.09f, 0.45f),
    };

    /// <summary>
    /// Keeps the order of its arguments, which the arpeggios depend on: "G4", "B4", "D5", "G5"
    /// climbs for unlockHospital, while "E4", "C4" falls for brokenBoneFound.
    /// </summary>
    private static float[] Notes(params string[] names) => names.Select(SoundSynth.NoteFrequency).ToArray();

    /// <summary>
    /// Pairs of note and length, with "-" as a rest. The lengths add up to 0.25 + 0.5 + 0.25 + 0.5
    /// = 1.5, so each drip is followed by a pause twice its own length.
    /// </summary>
    private static readonly (string, float)[] Drips = { ("A6", 0.25f), ("-", 0.5f), ("A6", 0.25f), ("-", 0.5f) };
    private static readonly (string, float)[] Steps = { ("C3", 0.25f), ("-", 0.25f), ("E3", 0.25f), ("-", 0.25f) };
    /// <summary>
    /// The same note twice, each followed by a rest three times as long, 2 in all, which keeps the
    /// pings well apart.
    /// </summary>
    private static readonly (string, float)[] Pings = { ("E7", 0.25f), ("-", 0.75f), ("E7", 0.25f), ("-", 0.75f) };
    /// <summary>
    /// Three notes with rests of equal length between and after them: 6 x 0.25 = 1.5.
    /// </summary>
    private static readonly (string, float)[] Chomps = { ("G3", 0.25f), ("-", 0.25f), ("A3", 0.25f), ("-", 0.25f), ("G3", 0.25f), ("-", 0.25f) };

    // A light loop in F major, ending on the tonic so it joins.
    private static readonly (string, float)[] Tune =
    {
        ("F4", 0.5f), ("A4", 0.5f), ("C5", 1f), ("A4", 0.5f), ("Bb4", 0.5f), ("G4", 1f),
        ("A4", 0.5f), ("C5", 0.5f), ("F5", 1f), ("E5", 0.5f), ("D5", 0.5f), ("C5", 1f),
        ("Bb4", 0.5f), ("D5", 0.5f), ("C5", 0.5f), ("A4", 0.5f), ("G4", 0.5f), ("E4", 0.5f), ("F4", 1f), ("-", 1f),
    };
}
