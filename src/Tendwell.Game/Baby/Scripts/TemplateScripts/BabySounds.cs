/*
 * Gives the baby board's sounds their clip names and synthesizes the clips. Register walks
 * BabySoundList.All, asks ClipName for each registered name and hands the library a factory for
 * it. The factory calls Make, which picks a SoundSynth recipe by the source name and puts the
 * registered name on the clip. The note tables at the bottom feed the recipes that play a tune.
 */
using Tendwell.Engine;

namespace Baby;

/// <summary>
/// The baby board's clips, registered as "Baby/" + source name; the coin and the click are the hub's own, so the
/// daily reward sounds the same wherever it is collected.
/// </summary>
public static class BabySounds
{
    /// <summary>
    /// The match is exact, so "ButtonClick2" is not taken for the shared click: it becomes
    /// "Baby/ButtonClick2", while "ButtonClick" becomes ShellSounds.Click. The two nameof cases
    /// follow the SoundManager fields if those are renamed.
    /// </summary>
    public static string ClipName(string source) => source switch
    {
        nameof(SoundManager.Coins) => ShellSounds.Coin,
        nameof(SoundManager.ButtonClick) => ShellSounds.Click,
        _ => "Baby/" + source,
    };

    /// <summary>
    /// The prefix decides what is registered: a sound that ClipName maps to a shell name is left
    /// out, so no baby clip is built for it.
    /// </summary>
    public static void Register(SoundLibrary clips)
    {
        foreach (var sound in BabySoundList.All)
        {
            var name = ClipName(sound.Name);
            // Each pass has its own sound and name, so each factory keeps the right pair. Make
            // runs when the library calls the factory.
            if (name.StartsWith("Baby/", StringComparison.Ordinal)) clips.Register(name, () => Make(sound.Name, name));
        }
    }

    /// <summary>
    /// Arms match the source name letter for letter, including the small first letter of
    /// "gameplayMusic" and the spelling "MoquitoSmack". A source without an arm gets the short pop
    /// at the end instead of an error, so a mistyped arm shows up only by ear.
    /// </summary>
    private static AudioClip Make(string source, string name) => source switch
    {
        "ButtonClick2" => SoundSynth.Pop(name, 980f, 0.06f, 0.45f),
        "PopUpShow" => SoundSynth.Chirp(name, 420f, 840f, 0.16f, Waveform.Sine, SoundEnvelope.Pluck, 0.35f),
        "PopUpHide" => SoundSynth.Chirp(name, 800f, 400f, 0.16f, Waveform.Sine, SoundEnvelope.Pluck, 0.35f),
        "ActionCompleted" => SoundSynth.Arpeggio(name, Notes("E5", "A5"), 0.08f, Waveform.Triangle, volume: 0.38f),
        "MinigameCompleted" => SoundSynth.Arpeggio(name, Notes("C5", "E5", "G5", "C6", "E6", "G6", "C7"), 0.08f, Waveform.Triangle, volume: 0.4f),
        "MoquitoSmack" => SoundSynth.Pop(name, 170f, 0.12f, 0.6f),
        "CreamTube" => SoundSynth.Chirp(name, 260f, 140f, 0.3f, Waveform.Triangle, SoundEnvelope.Soft, 0.3f),
        "DropInWater" => SoundSynth.Chirp(name, 1200f, 300f, 0.22f, Waveform.Sine, SoundEnvelope.Pluck, 0.4f),
        "Bubble" => SoundSynth.Tune(name, 300f, Bubbles, Waveform.Sine, 0.25f),
        "Shower" => SoundSynth.Noise(name, 1.5f, 7000f, SoundEnvelope.Soft, 0.2f),
        "BathtubPlug" => SoundSynth.Chirp(name, 900f, 200f, 0.35f, Waveform.Sine, SoundEnvelope.Pluck, 0.35f),
        "Towel" => SoundSynth.Noise(name, 0.6f, 700f, SoundEnvelope.Soft, 0.24f),
        "NoseClean" => SoundSynth.Chirp(name, 700f, 350f, 0.3f, Waveform.Sine, SoundEnvelope.Pluck, 0.3f),
        "Teeth" => SoundSynth.Noise(name, 0.7f, 3800f, SoundEnvelope.Soft, 0.2f),
        "Blender" => SoundSynth.Tone(name, 110f, 2f, Waveform.Square, SoundEnvelope.Soft, 0.12f),
        "BabyChew" => SoundSynth.Tune(name, 380f, Chomps, Waveform.Triangle, 0.3f),
        "Liquid" => SoundSynth.Chirp(name, 240f, 760f, 0.6f, Waveform.Sine, SoundEnvelope.Soft, 0.3f),
        "Cereal" => SoundSynth.Noise(name, 0.5f, 5200f, SoundEnvelope.Soft, 0.22f),
        // A soft whimper rather than a wail: two falling glides.
        "BabyCry" => SoundSynth.Tune(name, 90f, Whimper, Waveform.Triangle, 0.22f),
        "Blanket" => SoundSynth.Noise(name, 0.5f, 500f, SoundEnvelope.Soft, 0.22f),
        "LightSwitch" => SoundSynth.Pop(name, 1400f, 0.04f, 0.45f),
        "CradleSwing" => SoundSynth.Chirp(name, 180f, 240f, 0.8f, Waveform.Sine, SoundEnvelope.Soft, 0.2f),
        "Chimes" => SoundSynth.Arpeggio(name, Notes("G6", "E6", "C6", "G5"), 0.18f, Waveform.Sine, volume: 0.3f),
        "ShowItem" => SoundSynth.Arpeggio(name, Notes("C6", "G6"), 0.06f, Waveform.Sine, volume: 0.3f),
        "RattleToy" => SoundSynth.Noise(name, 0.25f, 6000f, SoundEnvelope.Pluck, 0.25f),
        "MixingFood" => SoundSynth.Tune(name, 300f, Stirs, Waveform.Triangle, 0.25f),
        "BabyGiggle" => SoundSynth.Arpeggio(name, Notes("A5", "C6", "A5", "C6"), 0.07f, Waveform.Sine, volume: 0.3f),
        "BabyCoo" => SoundSynth.Chirp(name, 520f, 700f, 0.4f, Waveform.Sine, SoundEnvelope.Soft, 0.3f),
        "gameplayMusic" => SoundSynth.Tune(name, 96f, Lullaby, Waveform.Triangle, 0.2f),
        _ => SoundSynth.Pop(name, 540f, 0.09f, 0.45f),
    };

    /// <summary>
    /// Arpeggio takes frequencies, so the names are converted in the order given; Tune takes the
    /// name and length pairs below as they are.
    /// </summary>
    private static float[] Notes(params string[] names) => names.Select(SoundSynth.NoteFrequency).ToArray();

    private static readonly (string, float)[] Bubbles = { ("C6", 0.25f), ("E6", 0.25f), ("-", 0.25f), ("G6", 0.25f), ("-", 0.5f) };
    /// <summary>
    /// Two notes a whole tone apart, each followed by a "-" of equal length that keeps the bites
    /// separate.
    /// </summary>
    private static readonly (string, float)[] Chomps = { ("A3", 0.25f), ("-", 0.25f), ("B3", 0.25f), ("-", 0.25f) };
    private static readonly (string, float)[] Stirs = { ("D4", 0.5f), ("F4", 0.5f), ("D4", 0.5f), ("F4", 0.5f) };
    /// <summary>
    /// Two falling pairs, E5 to C5 and D5 to A4, parted by the "-"; the last note is the longest.
    /// </summary>
    private static readonly (string, float)[] Whimper = { ("E5", 0.5f), ("C5", 0.5f), ("-", 0.25f), ("D5", 0.5f), ("A4", 0.75f) };

    // A gentle lullaby in F major that ends on the tonic so the loop joins.
    private static readonly (string, float)[] Lullaby =
    {
        ("C5", 1f), ("A4", 0.5f), ("C5", 0.5f), ("F5", 1f), ("E5", 1f),
        ("D5", 1f), ("C5", 0.5f), ("A4", 0.5f), ("G4", 2f),
        ("A4", 1f), ("C5", 0.5f), ("D5", 0.5f), ("C5", 1f), ("A4", 1f),
        ("G4", 1f), ("A4", 0.5f), ("G4", 0.5f), ("F4", 2f), ("-", 1f),
    };
}
