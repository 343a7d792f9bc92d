/*
 * Ties the AudioSource fields of SoundManager to text keys, so that code can walk the board's
 * sounds without naming the fields. CatSounds.Register loops over the list and uses each key
 * twice: behind the "Cat/" prefix as the clip's registered name, and bare to pick the recipe in
 * its Make switch. The key comes from nameof, so it follows a rename of the field, but the
 * recipe's string literal does not; the two must be changed together, or the sound falls back to
 * Make's default pop.
 */
using Tendwell.Game.Boards;

namespace Cat;

/// <summary>The cat board's sound list, in its declaration order; the gameplay music is the one music source.</summary>
public static class CatSoundList
{
    /// <summary>
    /// An entry holds a key, a lambda that reads the field and one that writes it. The board is a
    /// lambda argument, so this list is built once, holds no board and serves whichever instance is
    /// passed in. For teethDrill, the key is "teethDrill", the first lambda returns b.teethDrill
    /// and the second stores a source in that field. All three parts must name the same field: the
    /// compiler accepts a mismatch, since the fields share one type, and one sound would then read
    /// or fill another's source. A new field needs an entry here before CatSounds registers its
    /// clip.
    /// </summary>
    public static readonly IReadOnlyList<BoardSound<SoundManager>> All = new BoardSound<SoundManager>[]
    {
        new(nameof(SoundManager.buttonClick), b => b.buttonClick, (b, s) => b.buttonClick = s),
        new(nameof(SoundManager.popupArrive), b => b.popupArrive, (b, s) => b.popupArrive = s),
        new(nameof(SoundManager.popupDepart), b => b.popupDepart, (b, s) => b.popupDepart = s),
        new(nameof(SoundManager.unlockHospital), b => b.unlockHospital, (b, s) => b.unlockHospital = s),
        new(nameof(SoundManager.hospitalSwipe), b => b.hospitalSwipe, (b, s) => b.hospitalSwipe = s),
        new(nameof(SoundManager.catPlay), b => b.catPlay, (b, s) => b.catPlay = s),
        new(nameof(SoundManager.thermometerFill), b => b.thermometerFill, (b, s) => b.thermometerFill = s),
        new(nameof(SoundManager.icebag), b => b.icebag, (b, s) => b.icebag = s),
        new(nameof(SoundManager.noseDrops), b => b.noseDrops, (b, s) => b.noseDrops = s),
        new(nameof(SoundManager.syrup), b => b.syrup, (b, s) => b.syrup = s),
        new(nameof(SoundManager.highFive), b => b.highFive, (b, s) => b.highFive = s),
        new(nameof(SoundManager.catWalking), b => b.catWalking, (b, s) => b.catWalking = s),
        new(nameof(SoundManager.mouthBacteriaJump), b => b.mouthBacteriaJump, (b, s) => b.mouthBacteriaJump = s),
        new(nameof(SoundManager.bacteriaKill), b => b.bacteriaKill, (b, s) => b.bacteriaKill = s),
        new(nameof(SoundManager.successParticle), b => b.successParticle, (b, s) => b.successParticle = s),
        new(nameof(SoundManager.spray), b => b.spray, (b, s) => b.spray = s),
        new(nameof(SoundManager.thornPull), b => b.thornPull, (b, s) => b.thornPull = s),
        new(nameof(SoundManager.tickRemove), b => b.tickRemove, (b, s) => b.tickRemove = s),
        new(nameof(SoundManager.creme), b => b.creme, (b, s) => b.creme = s),
        new(nameof(SoundManager.rubbing), b => b.rubbing, (b, s) => b.rubbing = s),
        new(nameof(SoundManager.brokenBoneFound), b => b.brokenBoneFound, (b, s) => b.brokenBoneFound = s),
        new(nameof(SoundManager.boneMatched), b => b.boneMatched, (b, s) => b.boneMatched = s),
        new(nameof(SoundManager.bandage), b => b.bandage, (b, s) => b.bandage = s),
        new(nameof(SoundManager.shaving), b => b.shaving, (b, s) => b.shaving = s),
        new(nameof(SoundManager.woundPatched), b => b.woundPatched, (b, s) => b.woundPatched = s),
        new(nameof(SoundManager.plaster), b => b.plaster, (b, s) => b.plaster = s),
        new(nameof(SoundManager.turnOnLamp), b => b.turnOnLamp, (b, s) => b.turnOnLamp = s),
        new(nameof(SoundManager.teethDrill), b => b.teethDrill, (b, s) => b.teethDrill = s),
        new(nameof(SoundManager.teethPolisher), b => b.teethPolisher, (b, s) => b.teethPolisher = s),
        new(nameof(SoundManager.ultrasound), b => b.ultrasound, (b, s) => b.ultrasound = s),
        new(nameof(SoundManager.chewing), b => b.chewing, (b, s) => b.chewing = s),
        new(nameof(SoundManager.crane), b => b.crane, (b, s) => b.crane = s),
        new(nameof(SoundManager.snakeCought), b => b.snakeCought, (b, s) => b.snakeCought = s),
        new(nameof(SoundManager.liquidPouring), b => b.liquidPouring, (b, s) => b.liquidPouring = s),
        new(nameof(SoundManager.wrongLiquid), b => b.wrongLiquid, (b, s) => b.wrongLiquid = s),
        new(nameof(SoundManager.vakcine), b => b.vakcine, (b, s) => b.vakcine = s),
        new(nameof(SoundManager.characterKuka), b => b.characterKuka, (b, s) => b.characterKuka = s),
        new(nameof(SoundManager.loadingSwoosh), b => b.loadingSwoosh, (b, s) => b.loadingSwoosh = s),
        new(nameof(SoundManager.loadingTextCome), b => b.loadingTextCome, (b, s) => b.loadingTextCome = s),
        new(nameof(SoundManager.loadingJump), b => b.loadingJump, (b, s) => b.loadingJump = s),
        new(nameof(SoundManager.bell), b => b.bell, (b, s) => b.bell = s),
        new(nameof(SoundManager.gameplayMusic), b => b.gameplayMusic, (b, s) => b.gameplayMusic = s, IsMusic: true),
    };
}
