/*
 * Describes the pet game's sound board as two fixed tables of delegates over the AudioSource
 * fields of SoundManager. One table pairs a getter with a setter for each source, so shared board
 * code can go through the sources without naming the fields; the other leads from a caller's
 * string to a getter alone. Each delegate takes the board as its argument, so the tables keep no
 * source themselves, and a getter returns whatever the field holds at the moment of the call,
 * possibly null. The two tables are not derived from one another: a new sound that is also to be
 * reached by name needs an entry in both.
 */
using Tendwell.Engine;
using Tendwell.Game.Boards;

namespace Animal;

/// <summary>The pet board's sources in declaration order (the gameplay music is the one music source) and its sound names.</summary>
public static class AnimalSoundList
{
    /// <summary>
    /// The compiler can't tell one source field from another, so the name, getter and setter of a
    /// row must be kept on the same field by hand; a setter copied from the row above would still
    /// build and overwrite that other source. The names come from nameof and follow a field when it
    /// is renamed, while the string keys of ByName do not: the PetChew row is reached there as
    /// "PetEat", and "shower" misses "Shower" because keys compare ordinally. The rows buttonClick,
    /// Liquid, Cereal and gameplayMusic have no key there; AnimEvents, for one, passes the Liquid
    /// and Cereal sources straight to the board.
    /// </summary>
    public static readonly IReadOnlyList<BoardSound<SoundManager>> All = new BoardSound<SoundManager>[]
    {
        new(nameof(SoundManager.buttonClick), b => b.buttonClick, (b, s) => b.buttonClick = s),
        new(nameof(SoundManager.Liquid), b => b.Liquid, (b, s) => b.Liquid = s),
        new(nameof(SoundManager.Cereal), b => b.Cereal, (b, s) => b.Cereal = s),
        new(nameof(SoundManager.BlueDirtSound), b => b.BlueDirtSound, (b, s) => b.BlueDirtSound = s),
        new(nameof(SoundManager.BreathingMask), b => b.BreathingMask, (b, s) => b.BreathingMask = s),
        new(nameof(SoundManager.ToothBrush), b => b.ToothBrush, (b, s) => b.ToothBrush = s),
        new(nameof(SoundManager.ClockSound), b => b.ClockSound, (b, s) => b.ClockSound = s),
        new(nameof(SoundManager.GrickalicaSound), b => b.GrickalicaSound, (b, s) => b.GrickalicaSound = s),
        new(nameof(SoundManager.hairDryerSound), b => b.hairDryerSound, (b, s) => b.hairDryerSound = s),
        new(nameof(SoundManager.MixingFood), b => b.MixingFood, (b, s) => b.MixingFood = s),
        new(nameof(SoundManager.MosquitoCream), b => b.MosquitoCream, (b, s) => b.MosquitoCream = s),
        new(nameof(SoundManager.MosquitoSmack), b => b.MosquitoSmack, (b, s) => b.MosquitoSmack = s),
        new(nameof(SoundManager.NailFilling), b => b.NailFilling, (b, s) => b.NailFilling = s),
        new(nameof(SoundManager.NailPolish), b => b.NailPolish, (b, s) => b.NailPolish = s),
        new(nameof(SoundManager.NoseClean), b => b.NoseClean, (b, s) => b.NoseClean = s),
        new(nameof(SoundManager.Ouch), b => b.Ouch, (b, s) => b.Ouch = s),
        new(nameof(SoundManager.PetChew), b => b.PetChew, (b, s) => b.PetChew = s),
        new(nameof(SoundManager.PowderSound), b => b.PowderSound, (b, s) => b.PowderSound = s),
        new(nameof(SoundManager.RendgenSound), b => b.RendgenSound, (b, s) => b.RendgenSound = s),
        new(nameof(SoundManager.ShowerSound), b => b.ShowerSound, (b, s) => b.ShowerSound = s),
        new(nameof(SoundManager.SmallParticleSound), b => b.SmallParticleSound, (b, s) => b.SmallParticleSound = s),
        new(nameof(SoundManager.SoapSound), b => b.SoapSound, (b, s) => b.SoapSound = s),
        new(nameof(SoundManager.Spray), b => b.Spray, (b, s) => b.Spray = s),
        new(nameof(SoundManager.StetoscopeSound), b => b.StetoscopeSound, (b, s) => b.StetoscopeSound = s),
        new(nameof(SoundManager.SuccessBigSound), b => b.SuccessBigSound, (b, s) => b.SuccessBigSound = s),
        new(nameof(SoundManager.SuccessSmallSound), b => b.SuccessSmallSound, (b, s) => b.SuccessSmallSound = s),
        new(nameof(SoundManager.SyrupSound), b => b.SyrupSound, (b, s) => b.SyrupSound = s),
        new(nameof(SoundManager.ThermometerSound), b => b.ThermometerSound, (b, s) => b.ThermometerSound = s),
        new(nameof(SoundManager.ToothPliers), b => b.ToothPliers, (b, s) => b.ToothPliers = s),
        new(nameof(SoundManager.TowelSound), b => b.TowelSound, (b, s) => b.TowelSound = s),
        new(nameof(SoundManager.bathtubPlugSound), b => b.bathtubPlugSound, (b, s) => b.bathtubPlugSound = s),
        new(nameof(SoundManager.WoundStitchedSound), b => b.WoundStitchedSound, (b, s) => b.WoundStitchedSound = s),
        new(nameof(SoundManager.ZanokticaSound), b => b.ZanokticaSound, (b, s) => b.ZanokticaSound = s),
        new(nameof(SoundManager.gameplayMusic), b => b.gameplayMusic, (b, s) => b.gameplayMusic = s, IsMusic: true),
    };

    /// <summary>The names callers play, stop and test sounds by; "Brush" and "ToothBrush" share one source.</summary>
    public static readonly IReadOnlyDictionary<string, Func<SoundManager, AudioSource?>> ByName = new Dictionary<string, Func<SoundManager, AudioSource?>>(StringComparer.Ordinal)
    {
        ["BlueDirtSound"] = b => b.BlueDirtSound,
        ["BreathingMask"] = b => b.BreathingMask,
        ["Brush"] = b => b.ToothBrush,
        ["Clock"] = b => b.ClockSound,
        ["GrickalicaSound"] = b => b.GrickalicaSound,
        ["HairDryer"] = b => b.hairDryerSound,
        ["MixingFood"] = b => b.MixingFood,
        ["MosquitoCream"] = b => b.MosquitoCream,
        ["MosquitoSmack"] = b => b.MosquitoSmack,
        ["NailFilling"] = b => b.NailFilling,
        ["NailPolish"] = b => b.NailPolish,
        ["NoseClean"] = b => b.NoseClean,
        ["Ouch"] = b => b.Ouch,
        ["PetEat"] = b => b.PetChew,
        ["PowderSound"] = b => b.PowderSound,
        ["RendgenSound"] = b => b.RendgenSound,
        ["Shower"] = b => b.ShowerSound,
        ["SmallParticle"] = b => b.SmallParticleSound,
        ["Soap"] = b => b.SoapSound,
        ["Spray"] = b => b.Spray,
        ["StetoscopeSound"] = b => b.StetoscopeSound,
        ["SuccessBig"] = b => b.SuccessBigSound,
        ["SuccessSmall"] = b => b.SuccessSmallSound,
        ["SyrupSound"] = b => b.SyrupSound,
        ["ThermometerSound"] = b => b.ThermometerSound,
        ["ToothBrush"] = b => b.ToothBrush,
        ["ToothPliers"] = b => b.ToothPliers,
        ["Towel"] = b => b.TowelSound,
        ["TubPlug"] = b => b.bathtubPlugSound,
        ["WoundStichedSound"] = b => b.WoundStitchedSound,
        ["ZanokticaSound"] = b => b.ZanokticaSound,
    };
}
