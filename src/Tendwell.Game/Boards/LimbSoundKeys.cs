using Tendwell.Engine;

namespace Tendwell.Game.Boards;

/// <summary>The limb board's 26 keys: the source each selects, whether a stop fades it and whether a query answers.</summary>
public static class LimbSoundKeys
{
    private static SoundKeys.Key Shared(string name, bool fades, bool answers = true)
    {
        var k = SoundKeys.Find(name)!;
        return k with { Fades = fades, Answers = answers };
    }

    private static SoundKeys.Key Own(string name, Func<ILimbSounds, AudioSource?> get, Action<ILimbSounds, AudioSource?> set, bool fades, bool answers = true) =>
        new(name, b => b is ILimbSounds h ? get(h) : null, (b, s) => { if (b is ILimbSounds h) set(h, s); }, fades, answers);

    public static readonly SoundKeys.Key[] All =
    {
        Own("error", h => h.Error, (h, s) => h.Error = s, false, answers: false),
        Shared("ButtonClick", false), Shared("PopupArrive", false), Shared("PopupDepart", false),
        Shared("SmallParticle", false), Shared("BigParticle", false), Shared("IceMelting", true), Shared("LiquidSuck", true),
        Shared("RendgenSound", false), Shared("LaserSound", true), Shared("SpraySound", true), Shared("BandageSound", false),
        Shared("PowderSound", true),
        Own("GrickalicaSound", h => h.Grickalica, (h, s) => h.Grickalica = s, false),
        Own("PolishingSound", h => h.Polishing, (h, s) => h.Polishing = s, true),
        Shared("FillingSound", true),
        Own("ZanokticaSound", h => h.Zanoktica, (h, s) => h.Zanoktica = s, true),
        Shared("BoneMatchedSound", false), Shared("WoundStichedSound", true), Shared("SmallClockSound", true),
        Shared("CharacterSelected", true), Shared("CameraSound", false, answers: false), Shared("CremeSound", true),
        Own("BlueDirtSound", h => h.BlueDirt, (h, s) => h.BlueDirt = s, true),
        Shared("GlassSound", true),
        // Left open for this board; it fades like the other boards' music, which the hub's switch-off follows anyway.
        Shared("Music", true),
    };

    private static readonly Dictionary<string, SoundKeys.Key> ByName = All.ToDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>The key of this exact name (case included), or null.</summary>
    public static SoundKeys.Key? Find(string? name) => name != null && ByName.TryGetValue(name, out var k) ? k : null;
}
