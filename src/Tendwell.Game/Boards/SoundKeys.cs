/*
 * Ties each sound name to a field of KeyedSoundBoard, so code can work with a sound by its string
 * key instead of naming the field. All holds the entries in order, each with a reader and a writer
 * for its field and two flags. ByName indexes the same entries once, when the class is first used,
 * and Find answers from that index, giving null for a null or unknown name.
 */
using Tendwell.Engine;

namespace Tendwell.Game.Boards;

/// <summary>The keyed sound board's keys in field order: the source each selects, and what stop and query do with it.</summary>
public static class SoundKeys
{
    /// <summary>
    /// Source reads the board's field at the time of the call, so it returns whatever Assign stored
    /// last, or null while the field is unset. Neither delegate holds a board, so one Key serves
    /// any number of boards. The two flags are plain data here; nothing in this class acts on them.
    /// </summary>
    public sealed record Key(string Name, Func<KeyedSoundBoard, AudioSource?> Source, Action<KeyedSoundBoard, AudioSource?> Assign,
        bool Fades, bool Answers);

    /// <summary>
    /// Names must be unique, because ByName is built with ToDictionary, which throws on a duplicate
    /// and would make the whole class unusable. A name need not match its field: "CremeSound"
    /// selects cremeTubeSound and "Music" selects menuMusic. CameraSound is the one entry with
    /// Answers false. In each row the reader and the writer must name the same field, which the
    /// compiler does not check.
    /// </summary>
    public static readonly Key[] All =
    {
        new("ButtonClick", b => b.buttonClick, (b, s) => b.buttonClick = s, false, true),
        new("PopupArrive", b => b.popupArrive, (b, s) => b.popupArrive = s, false, true),
        new("PopupDepart", b => b.popupDepart, (b, s) => b.popupDepart = s, false, true),
        new("SmallParticle", b => b.smallParticle, (b, s) => b.smallParticle = s, false, true),
        new("BigParticle", b => b.bigParticle, (b, s) => b.bigParticle = s, false, true),
        new("IceMelting", b => b.iceMelting, (b, s) => b.iceMelting = s, true, true),
        new("LiquidSuck", b => b.liquidSuck, (b, s) => b.liquidSuck = s, true, true),
        new("RendgenSound", b => b.rendgenSound, (b, s) => b.rendgenSound = s, false, true),
        new("LaserSound", b => b.laserSound, (b, s) => b.laserSound = s, true, true),
        new("SpraySound", b => b.spraySound, (b, s) => b.spraySound = s, true, true),
        new("BandageSound", b => b.bandageSound, (b, s) => b.bandageSound = s, false, true),
        new("PowderSound", b => b.powderSound, (b, s) => b.powderSound = s, true, true),
        new("PressurePumpSound", b => b.pressurePumpSound, (b, s) => b.pressurePumpSound = s, false, true),
        new("DryerSound", b => b.dryerSound, (b, s) => b.dryerSound = s, true, true),
        new("FillingSound", b => b.fillingSound, (b, s) => b.fillingSound = s, true, true),
        new("StetoscopeSound", b => b.stetoscopeSound, (b, s) => b.stetoscopeSound = s, true, true),
        new("BoneMatchedSound", b => b.boneMatchedSound, (b, s) => b.boneMatchedSound = s, false, true),
        new("WoundStichedSound", b => b.woundStichedSound, (b, s) => b.woundStichedSound = s, true, true),
        new("SmallClockSound", b => b.smallClockSound, (b, s) => b.smallClockSound = s, true, true),
        new("CharacterSelected", b => b.characterSelected, (b, s) => b.characterSelected = s, true, true),
        new("CameraSound", b => b.cameraSound, (b, s) => b.cameraSound = s, false, false),
        new("CremeSound", b => b.cremeTubeSound, (b, s) => b.cremeTubeSound = s, true, true),
        new("SpongeSound", b => b.spongeSound, (b, s) => b.spongeSound = s, true, true),
        new("GlassSound", b => b.glassSound, (b, s) => b.glassSound = s, true, true),
        new("SnowShowelSound", b => b.snowShowelSound, (b, s) => b.snowShowelSound = s, true, true),
        new("IceHammerSound", b => b.iceHammerSound, (b, s) => b.iceHammerSound = s, true, true),
        new("ElectroshockSound", b => b.electroshockSound, (b, s) => b.electroshockSound = s, true, true),
        new("ThermometerSound", b => b.thermometerSound, (b, s) => b.thermometerSound = s, true, true),
        new("BlanketSound", b => b.blanketSound, (b, s) => b.blanketSound = s, true, true),
        new("ScissorsSound", b => b.scissorsSound, (b, s) => b.scissorsSound = s, true, true),
        new("DressingSound", b => b.dressingSound, (b, s) => b.dressingSound = s, true, true),
        new("SyrupSound", b => b.syrupSound, (b, s) => b.syrupSound = s, true, true),
        new("FruitInBlenderSound", b => b.fruitInBlenderSound, (b, s) => b.fruitInBlenderSound = s, true, true),
        new("WrongFruitBlenderedSound", b => b.wrongFruitBlenderedSound, (b, s) => b.wrongFruitBlenderedSound = s, true, true),
        new("CharacterUnlockedSound", b => b.characterUnlockedSound, (b, s) => b.characterUnlockedSound = s, true, true),
        new("Music", b => b.menuMusic, (b, s) => b.menuMusic = s, true, true),
    };

    /// <summary>
    /// Has to stay below All: static fields are initialised in textual order, and above it All
    /// would still be null here.
    /// </summary>
    private static readonly Dictionary<string, Key> ByName = All.ToDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>The key of this exact name (case included), or null.</summary>
    public static Key? Find(string? name) => name != null && ByName.TryGetValue(name, out var k) ? k : null;
}
