/*
 * Maps each sound name to the board field that holds its source, with two flags that limit what
 * the keyed calls may do. SoundManager's static play, stop and query calls go through Find and
 * then apply Source to the current board, while HospitalSounds and HospitalSoundBoard walk All to
 * register and fill clips. No board is stored here, so one table serves whichever board is
 * current.
 */
namespace Hospital;

/// <summary>The keyed sound board's keys in field order: the source each selects, and what stop and query do with it.</summary>
public static class SoundKeys
{
    /// <summary>
    /// Source reads the field at each call, so a source assigned later is seen, and an unset one
    /// gives null. StopSound ignores a key whose Fades is false, leaving that sound to run out;
    /// IsSoundPlaying reports false when Answers is false, even during playback, as for
    /// "CameraSound".
    /// </summary>
    public sealed record Key(string Name, Func<SoundManager, Tendwell.Engine.AudioSource?> Source, bool Fades, bool Answers);

    /// <summary>
    /// Names must be unique, or building ByName throws. A name may differ from its field:
    /// "CremeSound" selects cremeTubeSound and "Music" selects menuMusic.
    /// </summary>
    public static readonly Key[] All =
    {
        new("ButtonClick", b => b.buttonClick, false, true),
        new("PopupArrive", b => b.popupArrive, false, true),
        new("PopupDepart", b => b.popupDepart, false, true),
        new("SmallParticle", b => b.smallParticle, false, true),
        new("BigParticle", b => b.bigParticle, false, true),
        new("IceMelting", b => b.iceMelting, true, true),
        new("LiquidSuck", b => b.liquidSuck, true, true),
        new("RendgenSound", b => b.rendgenSound, false, true),
        new("LaserSound", b => b.laserSound, true, true),
        new("SpraySound", b => b.spraySound, true, true),
        new("BandageSound", b => b.bandageSound, false, true),
        new("PowderSound", b => b.powderSound, true, true),
        new("PressurePumpSound", b => b.pressurePumpSound, false, true),
        new("DryerSound", b => b.dryerSound, true, true),
        new("FillingSound", b => b.fillingSound, true, true),
        new("StetoscopeSound", b => b.stetoscopeSound, true, true),
        new("BoneMatchedSound", b => b.boneMatchedSound, false, true),
        new("WoundStichedSound", b => b.woundStichedSound, true, true),
        new("SmallClockSound", b => b.smallClockSound, true, true),
        new("CharacterSelected", b => b.characterSelected, true, true),
        new("CameraSound", b => b.cameraSound, false, false),
        new("CremeSound", b => b.cremeTubeSound, true, true),
        new("SpongeSound", b => b.spongeSound, true, true),
        new("GlassSound", b => b.glassSound, true, true),
        new("SnowShowelSound", b => b.snowShowelSound, true, true),
        new("IceHammerSound", b => b.iceHammerSound, true, true),
        new("ElectroshockSound", b => b.electroshockSound, true, true),
        new("ThermometerSound", b => b.thermometerSound, true, true),
        new("BlanketSound", b => b.blanketSound, true, true),
        new("ScissorsSound", b => b.scissorsSound, true, true),
        new("DressingSound", b => b.dressingSound, true, true),
        new("SyrupSound", b => b.syrupSound, true, true),
        new("FruitInBlenderSound", b => b.fruitInBlenderSound, true, true),
        new("WrongFruitBlenderedSound", b => b.wrongFruitBlenderedSound, true, true),
        new("CharacterUnlockedSound", b => b.characterUnlockedSound, true, true),
        new("Music", b => b.menuMusic, true, true),
    };

    /// <summary>
    /// Must stay below All: static initialisers run in textual order, and above it All would still
    /// be null.
    /// </summary>
    private static readonly Dictionary<string, Key> ByName = All.ToDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>The key of this exact name (case included), or null.</summary>
    public static Key? Find(string? name) => name != null && ByName.TryGetValue(name, out var k) ? k : null;
}
