using Tendwell.Engine;

namespace Tendwell.Game.Boards;

/// <summary>
/// Recipes of the keyed boards' stock sounds, one clip per key of <see cref="SoundKeys.All"/>. The clips keep the
/// names they were first registered under ("Dentist/" + key), which boards of several games share.
/// </summary>
public static class KeyedStockSounds
{
    public static string ClipName(string key) => "Dentist/" + key;

    /// <summary>Registers each stock clip not registered yet, so a second game's call keeps clips already made.</summary>
    public static void Register(SoundLibrary clips)
    {
        foreach (var key in SoundKeys.All)
        {
            var name = ClipName(key.Name);
            if (!clips.Contains(name)) clips.Register(name, () => Make(key.Name, name));
        }
    }

    // The tool sounds are soft buzzes and swishes; the menu sounds bright and short.
    private static AudioClip Make(string key, string name) => key switch
    {
        "ButtonClick" => SoundSynth.Pop(name, 760f, 0.07f, 0.5f),
        "PopupArrive" => SoundSynth.Chirp(name, 420f, 840f, 0.15f, Waveform.Sine, new SoundEnvelope(0.01f, 3f, 0.04f), 0.35f),
        "PopupDepart" => SoundSynth.Chirp(name, 780f, 390f, 0.15f, Waveform.Sine, new SoundEnvelope(0.01f, 3f, 0.04f), 0.35f),
        "CharacterSelected" => SoundSynth.Arpeggio(name, Notes("D5", "F#5", "A5", "D6"), 0.08f, Waveform.Triangle, volume: 0.4f),
        "CharacterUnlockedSound" => SoundSynth.Arpeggio(name, Notes("G4", "C5", "E5", "G5", "C6"), 0.09f, Waveform.Triangle, volume: 0.42f),
        "WrongFruitBlenderedSound" => SoundSynth.Arpeggio(name, Notes("E4", "C4"), 0.13f, Waveform.Sine, new SoundEnvelope(0.01f, 4f, 0.05f), 0.45f),
        "FruitInBlenderSound" => SoundSynth.Pop(name, 620f, 0.1f, 0.5f),
        "SmallParticle" => SoundSynth.Arpeggio(name, Notes("C6", "E6"), 0.05f, Waveform.Sine, volume: 0.3f),
        "BigParticle" => SoundSynth.Arpeggio(name, Notes("C5", "G5", "C6", "E6"), 0.07f, Waveform.Triangle, volume: 0.38f),
        "BlanketSound" => SoundSynth.Tone(name, 190f, 1.2f, Waveform.Square, SoundEnvelope.Soft, 0.12f),
        "ThermometerSound" => SoundSynth.Chirp(name, 300f, 900f, 0.35f, Waveform.Triangle, SoundEnvelope.Soft, 0.35f),
        "SmallClockSound" => SoundSynth.Tone(name, 1200f, 0.05f, Waveform.Sine, SoundEnvelope.Pluck, 0.3f),
        "Music" => SoundSynth.Tune(name, 120f, MenuTune, Waveform.Triangle, 0.26f),
        _ when key.EndsWith("Sound", StringComparison.Ordinal) || key is "IceMelting" or "LiquidSuck" =>
            SoundSynth.Noise(name, 0.6f, 1800f, SoundEnvelope.Soft, 0.25f),
        _ => SoundSynth.Pop(name, 540f, 0.09f, 0.45f),
    };

    private static float[] Notes(params string[] names) => names.Select(SoundSynth.NoteFrequency).ToArray();

    // A cheerful sixteen-beat loop in G major, ending on the tonic so it joins.
    private static readonly (string, float)[] MenuTune =
    {
        ("G4", 0.5f), ("B4", 0.5f), ("D5", 0.5f), ("B4", 0.5f), ("C5", 0.5f), ("E5", 0.5f), ("D5", 1f),
        ("B4", 0.5f), ("D5", 0.5f), ("G5", 0.5f), ("D5", 0.5f), ("E5", 0.5f), ("C5", 0.5f), ("B4", 1f),
        ("A4", 0.5f), ("C5", 0.5f), ("B4", 0.5f), ("G4", 0.5f), ("A4", 0.5f), ("F#4", 0.5f), ("G4", 1f),
        ("B4", 0.5f), ("A4", 0.5f), ("G4", 0.5f), ("D4", 0.5f), ("G4", 1f), ("-", 1f),
    };
}
