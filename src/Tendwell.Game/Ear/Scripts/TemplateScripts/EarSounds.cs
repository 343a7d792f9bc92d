using Tendwell.Engine;
using Tendwell.Game.Boards;

namespace Ear;

/// <summary>
/// The ear board's clips: the keyed boards' stock clips where the sound is the same, the ear's own for its own tools
/// and its tune, registered as "Ear/" + key.
/// </summary>
public static class EarSounds
{
    public static readonly string[] OwnKeys = { "StetoscopeSound", "SyrupSound", "LiquidSuck", "BandageSound", "Music" };

    public static string ClipName(string key) =>
        Array.IndexOf(OwnKeys, key) >= 0 ? "Ear/" + key : KeyedStockSounds.ClipName(key);

    public static void Register(SoundLibrary clips)
    {
        KeyedStockSounds.Register(clips);
        foreach (var key in OwnKeys)
        {
            var name = ClipName(key);
            clips.Register(name, () => Make(key, name));
        }
    }

    private static AudioClip Make(string key, string name) => key switch
    {
        // Two soft low thumps: a heartbeat heard through the stethoscope.
        "StetoscopeSound" => SoundSynth.Tune(name, 240f, Heartbeat, Waveform.Sine, 0.6f),
        // A falling glug of syrup poured on a spoon.
        "SyrupSound" => SoundSynth.Chirp(name, 520f, 180f, 0.45f, Waveform.Sine, SoundEnvelope.Soft, 0.4f),
        // Ear drops drawn up: a short rising slurp.
        "LiquidSuck" => SoundSynth.Chirp(name, 200f, 700f, 0.3f, Waveform.Triangle, SoundEnvelope.Soft, 0.3f),
        "BandageSound" => SoundSynth.Noise(name, 0.35f, 3200f, SoundEnvelope.Pluck, 0.22f),
        "Music" => SoundSynth.Tune(name, 112f, Tune, Waveform.Triangle, 0.24f),
        _ => SoundSynth.Pop(name, 540f, 0.09f, 0.45f),
    };

    private static readonly (string, float)[] Heartbeat = { ("A2", 0.5f), ("A2", 0.5f), ("-", 1f) };

    // A gentle sixteen-beat loop in F major, ending on the tonic so it joins.
    private static readonly (string, float)[] Tune =
    {
        ("F4", 0.5f), ("A4", 0.5f), ("C5", 1f), ("A4", 0.5f), ("Bb4", 0.5f), ("G4", 1f),
        ("A4", 0.5f), ("C5", 0.5f), ("F5", 1f), ("E5", 0.5f), ("D5", 0.5f), ("C5", 1f),
        ("Bb4", 0.5f), ("D5", 0.5f), ("C5", 0.5f), ("A4", 0.5f), ("G4", 0.5f), ("E4", 0.5f), ("F4", 1f),
        ("A4", 0.5f), ("G4", 0.5f), ("F4", 1f), ("-", 1f),
    };
}
