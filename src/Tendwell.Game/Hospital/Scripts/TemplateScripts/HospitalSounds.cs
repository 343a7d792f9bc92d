/*
 * Synthesises the hospital board's sounds in code and puts them in the clip library under prefixed
 * names. Register walks the keys of SoundKeys.All and SoundManager.OwnKeys and gives the library a
 * factory for each; that factory calls Make, which picks a recipe by key name.
 * HospitalSoundBoard.Ensure later asks for the same names through ClipName, and for the keys in
 * All it does so only where a source exists with no clip. Registering a key therefore doesn't
 * replace a recording the board already has.
 */
using Tendwell.Engine;
using Tendwell.Game.Boards;

namespace Hospital;

/// <summary>
/// The hospital board's own clips, registered as "Hospital/" + key: every key the shell's recordings leave empty
/// gets a recipe of its own, so each tool sounds like itself.
/// </summary>
public static class HospitalSounds
{
    /// <summary>
    /// Registration and lookup both build the name here, so "LaserSound" becomes
    /// "Hospital/LaserSound" on both sides; a changed prefix stays in step as long as callers don't
    /// join the string themselves.
    /// </summary>
    public static string ClipName(string key) => "Hospital/" + key;

    /// <summary>
    /// Has to run before HospitalSoundBoard.Ensure asks the library for these names.
    /// </summary>
    public static void Register(SoundLibrary clips)
    {
        // A key outside SoundKeys.All, such as "TorchSound", reaches its recipe in Make only by
        // being in OwnKeys.
        foreach (var key in SoundKeys.All.Concat(SoundManager.OwnKeys))
        {
            // Serves twice: as the library's lookup name and as the name handed to the synthesiser
            // for the clip.
            var name = ClipName(key.Name);
            // The lambda captures this pass's own key and name, because foreach makes fresh
            // variables each time round; every factory keeps building its own sound however late
            // it is called.
            clips.Register(name, () => Make(key.Name, name));
        }
    }

    /// <summary>
    /// Matching is exact, case included, so a label must repeat the key's spelling as it stands,
    /// "RendgenSound" for example. A key with no matching label raises no error: it falls to the
    /// last arm and gets the plain 540 pop, which is also how a misspelt label would show itself.
    /// </summary>
    private static AudioClip Make(string key, string name) => key switch
    {
        "ButtonClick" => SoundSynth.Pop(name, 820f, 0.06f, 0.5f),
        "PopupArrive" => SoundSynth.Chirp(name, 380f, 900f, 0.16f, Waveform.Sine, new SoundEnvelope(0.01f, 3f, 0.04f), 0.35f),
        "PopupDepart" => SoundSynth.Chirp(name, 900f, 380f, 0.16f, Waveform.Sine, new SoundEnvelope(0.01f, 3f, 0.04f), 0.35f),
        "SmallParticle" => SoundSynth.Arpeggio(name, Notes("E6", "G6"), 0.05f, Waveform.Sine, volume: 0.3f),
        "BigParticle" => SoundSynth.Arpeggio(name, Notes("C5", "E5", "G5", "C6", "E6"), 0.07f, Waveform.Triangle, volume: 0.38f),
        // The X-ray machine: a low hum that rises.
        "RendgenSound" => SoundSynth.Chirp(name, 110f, 260f, 0.9f, Waveform.Square, SoundEnvelope.Soft, 0.14f),
        "LaserSound" => SoundSynth.Chirp(name, 1400f, 1800f, 0.7f, Waveform.Sine, SoundEnvelope.Soft, 0.2f),
        "PowderSound" => SoundSynth.Noise(name, 0.5f, 5200f, SoundEnvelope.Soft, 0.18f),
        "DryerSound" => SoundSynth.Noise(name, 0.9f, 900f, SoundEnvelope.Soft, 0.22f),
        "FillingSound" => SoundSynth.Tone(name, 330f, 0.6f, Waveform.Triangle, SoundEnvelope.Soft, 0.2f),
        "StetoscopeSound" => SoundSynth.Tune(name, 220f, Heartbeat, Waveform.Sine, 0.6f),
        "BoneMatchedSound" => SoundSynth.Arpeggio(name, Notes("G4", "D5"), 0.08f, Waveform.Triangle, volume: 0.45f),
        "WoundStichedSound" => SoundSynth.Chirp(name, 700f, 1100f, 0.12f, Waveform.Triangle, SoundEnvelope.Pluck, 0.35f),
        "SmallClockSound" => SoundSynth.Tone(name, 1500f, 0.04f, Waveform.Sine, SoundEnvelope.Pluck, 0.3f),
        "CharacterSelected" => SoundSynth.Arpeggio(name, Notes("C5", "E5", "G5", "C6"), 0.08f, Waveform.Triangle, volume: 0.4f),
        "CremeSound" => SoundSynth.Noise(name, 0.5f, 1200f, SoundEnvelope.Soft, 0.2f),
        "SpongeSound" => SoundSynth.Noise(name, 0.6f, 700f, SoundEnvelope.Soft, 0.24f),
        "GlassSound" => SoundSynth.Arpeggio(name, Notes("A6", "E7"), 0.05f, Waveform.Sine, SoundEnvelope.Pluck, 0.25f),
        "SnowShowelSound" => SoundSynth.Noise(name, 0.45f, 2400f, SoundEnvelope.Pluck, 0.26f),
        "IceHammerSound" => SoundSynth.Pop(name, 300f, 0.12f, 0.55f),
        "IceMelting" => SoundSynth.Chirp(name, 900f, 300f, 0.8f, Waveform.Sine, SoundEnvelope.Soft, 0.2f),
        "ElectroshockSound" => SoundSynth.Tone(name, 90f, 0.5f, Waveform.Square, SoundEnvelope.Pluck, 0.2f),
        "ThermometerSound" => SoundSynth.Tune(name, 240f, Beeps, Waveform.Sine, 0.3f),
        "BlanketSound" => SoundSynth.Noise(name, 0.7f, 500f, SoundEnvelope.Soft, 0.2f),
        "ScissorsSound" => SoundSynth.Noise(name, 0.2f, 6000f, SoundEnvelope.Pluck, 0.3f),
        "DressingSound" => SoundSynth.Noise(name, 0.5f, 3000f, SoundEnvelope.Soft, 0.2f),
        "SyrupSound" => SoundSynth.Chirp(name, 480f, 160f, 0.45f, Waveform.Sine, SoundEnvelope.Soft, 0.4f),
        "FruitInBlenderSound" => SoundSynth.Pop(name, 600f, 0.1f, 0.5f),
        "WrongFruitBlenderedSound" => SoundSynth.Arpeggio(name, Notes("D4", "A3"), 0.13f, Waveform.Sine, new SoundEnvelope(0.01f, 4f, 0.05f), 0.45f),
        "CharacterUnlockedSound" => SoundSynth.Arpeggio(name, Notes("F4", "A4", "C5", "F5", "A5"), 0.09f, Waveform.Triangle, volume: 0.42f),
        "LiquidSuck" => SoundSynth.Chirp(name, 240f, 760f, 0.3f, Waveform.Triangle, SoundEnvelope.Soft, 0.3f),
        "BandageSound" => SoundSynth.Noise(name, 0.35f, 3600f, SoundEnvelope.Pluck, 0.22f),
        "SpraySound" => SoundSynth.Noise(name, 0.6f, 7000f, SoundEnvelope.Soft, 0.18f),
        "CameraSound" => SoundSynth.Noise(name, 0.12f, 4000f, SoundEnvelope.Pluck, 0.35f),
        "PressurePumpSound" => SoundSynth.Chirp(name, 160f, 120f, 0.25f, Waveform.Triangle, SoundEnvelope.Pluck, 0.35f),
        // The torch clicks on and hums softly; the tongue depressor taps with a dull wooden knock.
        "TorchSound" => SoundSynth.Chirp(name, 1900f, 2300f, 0.35f, Waveform.Sine, SoundEnvelope.Soft, 0.16f),
        "TongueDepressorSound" => SoundSynth.Pop(name, 210f, 0.1f, 0.5f),
        "Music" => SoundSynth.Tune(name, 116f, Tune, Waveform.Triangle, 0.24f),
        _ => SoundSynth.Pop(name, 540f, 0.09f, 0.45f),
    };

    /// <summary>
    /// Keeps the order written, so Notes("G4", "D5") gives a two-element array with G4's frequency
    /// first, and swapping the names reverses the figure.
    /// </summary>
    private static float[] Notes(params string[] names) => names.Select(SoundSynth.NoteFrequency).ToArray();

    /// <summary>
    /// Two G2 entries of 0.5 and then an entry of 1 that names no note: the lengths add up to 2,
    /// with the last as long as both beats together.
    /// </summary>
    private static readonly (string, float)[] Heartbeat = { ("G2", 0.5f), ("G2", 0.5f), ("-", 1f) };
    /// <summary>
    /// Four equal entries of 0.25 add up to 1, the two C6 notes each followed by an entry without a
    /// note.
    /// </summary>
    private static readonly (string, float)[] Beeps = { ("C6", 0.25f), ("-", 0.25f), ("C6", 0.25f), ("-", 0.25f) };

    // A bright sixteen-beat loop in C major, ending on the tonic so it joins.
    private static readonly (string, float)[] Tune =
    {
        ("C5", 0.5f), ("E5", 0.5f), ("G5", 1f), ("E5", 0.5f), ("F5", 0.5f), ("D5", 1f),
        ("E5", 0.5f), ("G5", 0.5f), ("C6", 1f), ("B5", 0.5f), ("A5", 0.5f), ("G5", 1f),
        ("F5", 0.5f), ("A5", 0.5f), ("G5", 0.5f), ("E5", 0.5f), ("D5", 0.5f), ("B4", 0.5f), ("C5", 1f),
        ("E5", 0.5f), ("D5", 0.5f), ("C5", 1f), ("-", 1f),
    };
}
