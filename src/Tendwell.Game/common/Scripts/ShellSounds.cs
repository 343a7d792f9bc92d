using Tendwell.Engine;

/// <summary>Recipes of the hub's music and shell sounds: soft, bright and short, for small ears.</summary>
public static class ShellSounds
{
    public const string HubMusic = "Shell/HubMusic";
    public const string TileSelect = "Shell/TileSelect";
    public const string Locked = "Shell/CannotEnterGame";
    public const string Click = "Shell/Click";
    public const string Coin = "Shell/Coin";
    public const string Unlock = "Shell/UnlockFanfare";
    public const string PopupArrive = "Shell/PopupArrive";
    public const string PopupDepart = "Shell/PopupDepart";

    public static void Register(SoundLibrary clips)
    {
        clips.Register(HubMusic, () => SoundSynth.Tune(HubMusic, 132f, HubTune, Waveform.Triangle, 0.28f));
        clips.Register(TileSelect, () => SoundSynth.Arpeggio(TileSelect, Notes("C5", "E5", "G5"), 0.07f, Waveform.Triangle, volume: 0.4f));
        // A gentle "uh-uh": two low soft notes falling, not a harsh buzzer.
        clips.Register(Locked, () => SoundSynth.Arpeggio(Locked, Notes("E4", "C4"), 0.14f, Waveform.Sine, new SoundEnvelope(0.01f, 4f, 0.05f), 0.45f));
        clips.Register(Click, () => SoundSynth.Pop(Click, 700f, 0.07f, 0.5f));
        clips.Register(Coin, () => SoundSynth.Arpeggio(Coin, Notes("B5", "E6"), 0.06f, Waveform.Square, volume: 0.3f));
        clips.Register(Unlock, () => SoundSynth.Arpeggio(Unlock, Notes("C5", "E5", "G5", "C6", "G5", "C6"), 0.09f, Waveform.Triangle, volume: 0.42f));
        clips.Register(PopupArrive, () => SoundSynth.Chirp(PopupArrive, 380f, 760f, 0.16f, Waveform.Sine, new SoundEnvelope(0.01f, 3f, 0.04f), 0.35f));
        clips.Register(PopupDepart, () => SoundSynth.Chirp(PopupDepart, 700f, 350f, 0.16f, Waveform.Sine, new SoundEnvelope(0.01f, 3f, 0.04f), 0.35f));
    }

    private static float[] Notes(params string[] names) => names.Select(SoundSynth.NoteFrequency).ToArray();

    // Sixteen beats in C major: a bouncy walk up and a settling phrase, ending on the tonic so the loop joins.
    private static readonly (string, float)[] HubTune =
    {
        ("C5", 0.5f), ("E5", 0.5f), ("G5", 0.5f), ("E5", 0.5f), ("F5", 0.5f), ("A5", 0.5f), ("G5", 1f),
        ("E5", 0.5f), ("G5", 0.5f), ("C6", 0.5f), ("G5", 0.5f), ("A5", 0.5f), ("F5", 0.5f), ("E5", 1f),
        ("D5", 0.5f), ("F5", 0.5f), ("E5", 0.5f), ("C5", 0.5f), ("D5", 0.5f), ("B4", 0.5f), ("C5", 1f),
        ("E5", 0.5f), ("D5", 0.5f), ("C5", 0.5f), ("G4", 0.5f), ("C5", 1f), ("-", 1f),
    };
}
