/*
 * Registers a board's synthesised sounds in a SoundLibrary, one delegate per key in
 * LimbSoundKeys.All. Register builds each full name with ClipName and hands the library a
 * delegate; when that delegate runs, Make picks the recipe by the bare key and gives the clip the
 * full name. The prefix, pitch and tune are fixed at construction, so two boards can share the
 * recipes and differ only in those three values.
 */
using Tendwell.Engine;

namespace Tendwell.Game.Boards;

/// <summary>
/// The clips of a limb board, registered as prefix + key: each key a recipe of its own, so every tool sounds like
/// itself. A game gives its prefix, a pitch (a lower board takes the same recipes lower) and its own tune.
/// </summary>
public sealed class LimbSoundRecipes
{
    private readonly string _prefix;
    /// <summary>
    /// Multiplies the frequencies in the recipes, not their lengths or volumes: at 0.5 the
    /// ButtonClick pop drops from 780 to 390. The tune is passed on unscaled, so a lower board has
    /// to supply a tune that is already lower.
    /// </summary>
    private readonly float _pitch;
    /// <summary>
    /// This is the caller's own array, not a copy, so a change made to it before the Music recipe
    /// runs is heard in the clip.
    /// </summary>
    private readonly (string, float)[] _tune;

    public LimbSoundRecipes(string prefix, float pitch, (string, float)[] tune) => (_prefix, _pitch, _tune) = (prefix, pitch, tune);

    /// <summary>
    /// Joins the two parts with no separator, so any divider must be part of the prefix. Lookups
    /// have to use this same result, because Register stores the clips under it.
    /// </summary>
    public string ClipName(string key) => _prefix + key;

    public void Register(SoundLibrary clips)
    {
        foreach (var key in LimbSoundKeys.All)
        {
            var name = ClipName(key.Name);
            // Both captured variables are fresh on each pass of the loop, so each delegate keeps
            // its own key and name.
            clips.Register(name, () => Make(key.Name, name));
        }
    }

    private AudioClip Make(string key, string name)
    {
        var p = _pitch;
        // Matches the bare key exactly, case included. A key without an arm of its own, or one
        // that is misspelt, raises no error: it gets the short pop of the last arm, so a new key
        // sounds generic until a recipe is added here.
        return key switch
        {
            "error" => SoundSynth.Arpeggio(name, Notes("E4", "C4"), 0.12f, Waveform.Square, volume: 0.25f),
            "ButtonClick" => SoundSynth.Pop(name, 780f * p, 0.06f, 0.5f),
            "PopupArrive" => SoundSynth.Chirp(name, 420f * p, 960f * p, 0.16f, Waveform.Sine, new SoundEnvelope(0.01f, 3f, 0.04f), 0.35f),
            "PopupDepart" => SoundSynth.Chirp(name, 960f * p, 420f * p, 0.16f, Waveform.Sine, new SoundEnvelope(0.01f, 3f, 0.04f), 0.35f),
            "SmallParticle" => SoundSynth.Arpeggio(name, Notes("D6", "A6"), 0.05f, Waveform.Sine, volume: 0.3f),
            "BigParticle" => SoundSynth.Arpeggio(name, Notes("D5", "F#5", "A5", "D6", "F#6"), 0.07f, Waveform.Triangle, volume: 0.38f),
            // Warm air: a soft low rush.
            "IceMelting" => SoundSynth.Noise(name, 0.9f, 800f * p, SoundEnvelope.Soft, 0.22f),
            "LiquidSuck" => SoundSynth.Chirp(name, 260f * p, 700f * p, 0.3f, Waveform.Triangle, SoundEnvelope.Soft, 0.3f),
            "RendgenSound" => SoundSynth.Chirp(name, 120f * p, 280f * p, 0.9f, Waveform.Square, SoundEnvelope.Soft, 0.14f),
            "LaserSound" => SoundSynth.Chirp(name, 1500f * p, 1900f * p, 0.7f, Waveform.Sine, SoundEnvelope.Soft, 0.2f),
            "SpraySound" => SoundSynth.Noise(name, 0.6f, 7200f * p, SoundEnvelope.Soft, 0.18f),
            "BandageSound" => SoundSynth.Noise(name, 0.35f, 3400f * p, SoundEnvelope.Pluck, 0.22f),
            "PowderSound" => SoundSynth.Noise(name, 0.5f, 5000f * p, SoundEnvelope.Soft, 0.18f),
            // The clipper's snip.
            "GrickalicaSound" => SoundSynth.Pop(name, 1800f * p, 0.05f, 0.45f),
            "PolishingSound" => SoundSynth.Noise(name, 0.45f, 2600f * p, SoundEnvelope.Soft, 0.2f),
            "FillingSound" => SoundSynth.Tone(name, 350f * p, 0.6f, Waveform.Triangle, SoundEnvelope.Soft, 0.2f),
            "ZanokticaSound" => SoundSynth.Chirp(name, 1300f * p, 900f * p, 0.08f, Waveform.Triangle, SoundEnvelope.Pluck, 0.35f),
            "BoneMatchedSound" => SoundSynth.Arpeggio(name, Notes("A4", "E5"), 0.08f, Waveform.Triangle, volume: 0.45f),
            "WoundStichedSound" => SoundSynth.Chirp(name, 650f * p, 1050f * p, 0.12f, Waveform.Triangle, SoundEnvelope.Pluck, 0.35f),
            "SmallClockSound" => SoundSynth.Tone(name, 1450f * p, 0.04f, Waveform.Sine, SoundEnvelope.Pluck, 0.3f),
            "CharacterSelected" => SoundSynth.Arpeggio(name, Notes("D5", "F#5", "A5", "D6"), 0.08f, Waveform.Triangle, volume: 0.4f),
            "CameraSound" => SoundSynth.Noise(name, 0.12f, 4200f * p, SoundEnvelope.Pluck, 0.35f),
            "CremeSound" => SoundSynth.Noise(name, 0.5f, 1100f * p, SoundEnvelope.Soft, 0.2f),
            // Bubbles on the brush.
            "BlueDirtSound" => SoundSynth.Arpeggio(name, Notes("C6", "G5", "E6", "A5"), 0.06f, Waveform.Sine, SoundEnvelope.Pluck, 0.25f),
            "GlassSound" => SoundSynth.Arpeggio(name, Notes("B6", "F#7"), 0.05f, Waveform.Sine, SoundEnvelope.Pluck, 0.25f),
            "Music" => SoundSynth.Tune(name, 112f, _tune, Waveform.Triangle, 0.24f),
            _ => SoundSynth.Pop(name, 540f * p, 0.09f, 0.45f),
        };
    }

    /// <summary>
    /// Applies the pitch to named notes, as the other arms do with p, and keeps their order, which
    /// is the order the arpeggio receives them in.
    /// </summary>
    private float[] Notes(params string[] names) => names.Select(n => SoundSynth.NoteFrequency(n) * _pitch).ToArray();
}
