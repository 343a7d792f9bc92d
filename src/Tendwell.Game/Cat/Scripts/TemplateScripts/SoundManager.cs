/*
 * Holds the cat game's audio sources and gives callers named methods to start or stop them. The
 * base class supplies Play, Stop and Instance, while this class supplies the statics and the two
 * source properties the base asks for. CatSoundList refers to the source fields by name, and
 * CatSounds picks recipes by those names, so a field cannot be renamed alone. TeethTool bypasses
 * the methods and plays and stops three of the sources directly.
 */
using Tendwell.Engine;
using Tendwell.Game.Boards;

namespace Cat;

/// <summary>
/// The cat game's sound board: one source and one method per sound. The board's object is the shell's kept
/// "CatSoundManager", switched on with "Cat_MainScene" and off on the hub scenes.
/// </summary>
public sealed class SoundManager : OneSourceBoard<SoundManager>, IOneSourceBoardStatics<SoundManager>
{
    /// <summary>The board's copy of the sound switch.</summary>
    public static int soundOn = 1;

    /// <summary>The board found last.</summary>
    private static SoundManager? instance;

    /// <summary>
    /// An explicit static interface member can be reached only through a type parameter constrained
    /// to the interface. It forwards to soundOn itself, so generic code and direct readers of the
    /// field see one value.
    /// </summary>
    static int IOneSourceBoardStatics<SoundManager>.SoundOn { get => soundOn; set => soundOn = value; }
    /// <summary>
    /// Gives generic code the same access to the instance field, which can therefore stay private.
    /// </summary>
    static SoundManager? IOneSourceBoardStatics<SoundManager>.Cached { get => instance; set => instance = value; }

    public AudioSource? buttonClick, popupArrive, popupDepart, unlockHospital, hospitalSwipe, catPlay, thermometerFill, icebag;
    public AudioSource? noseDrops, syrup, highFive, catWalking, mouthBacteriaJump, bacteriaKill, successParticle, spray;
    public AudioSource? thornPull, tickRemove, creme, rubbing, brokenBoneFound, boneMatched, bandage, shaving;
    public AudioSource? woundPatched, plaster, turnOnLamp, teethDrill, teethPolisher, ultrasound, chewing, crane;
    public AudioSource? snakeCought, liquidPouring, wrongLiquid, vakcine, characterKuka, loadingSwoosh, loadingTextCome, loadingJump, bell, gameplayMusic;

    /// <summary>
    /// The music has no Play method below; its source is handed to the base through this property.
    /// </summary>
    protected override AudioSource? GameplayMusic => gameplayMusic;
    protected override AudioSource? ButtonClickSource => buttonClick;

    public void PlayButtonSound() => Play(buttonClick);
    public void PlayPopupArriveSound() => Play(popupArrive);
    public void PlayPopupDepartSound() => Play(popupDepart);
    public void PlayUnlockHospitalSound() => Play(unlockHospital);
    public void PlayHospitalSwipeSound() => Play(hospitalSwipe);
    public void PlayCatSound() => Play(catPlay);
    public void PlayThermometerFillSound() => Play(thermometerFill);
    public void PlayIceBagSound() => Play(icebag);
    public void PlayNoseDropsSound() => Play(noseDrops);
    public void StopNoseDropsSound() => Stop(noseDrops);
    public void PlaySyrupSound() => Play(syrup);
    public void PlayHighFiveSound() => Play(highFive);
    public void PlayCatWalkingSound() => Play(catWalking);
    public void PlayBacteriaJumpSound() => Play(mouthBacteriaJump);
    public void PlayBacteriaKillSound() => Play(bacteriaKill);
    public void PlaySuccessParticleSound() => Play(successParticle);
    public void PlaySpraySound() => Play(spray);
    public void StopSpraySound() => Stop(spray);
    public void PlayThornPullSound() => Play(thornPull);
    public void PlayTickRemoveSound() => Play(tickRemove);
    public void PlayCremeSound() => Play(creme);
    /// <summary>
    /// TeethTool's filling starts and stops this same source directly, so a stop from either side
    /// ends the sound for both.
    /// </summary>
    public void StopCremeSound() => Stop(creme);
    public void PlayRubbingSound() => Play(rubbing);
    public void StopRubbingSound() => Stop(rubbing);
    public void PlayBrokenBoneFoundSound() => Play(brokenBoneFound);
    public void PlayBoneMatchedSound() => Play(boneMatched);
    public void PlayBandageSound() => Play(bandage);
    public void StopBandageSound() => Stop(bandage);
    public void PlayShavingSound() => Play(shaving);
    public void StopShavingSound() => Stop(shaving);
    /// <summary>
    /// NeedleScript calls this once for each new stitch, after it has ruled out a thread already
    /// sewn.
    /// </summary>
    public void PlayWoundPatchedSound() => Play(woundPatched);
    public void PlayPlasterSound() => Play(plaster);
    public void PlayTurnOnLampSound() => Play(turnOnLamp);
    public void PlayTeethDrillSound() => Play(teethDrill);
    public void StopTeethDrillSound() => Stop(teethDrill);
    public void PlayTeethPolishSound() => Play(teethPolisher);
    public void StopTeethPolishSound() => Stop(teethPolisher);
    public void PlayUltrasoundSound() => Play(ultrasound);
    public void StopUltrasoundSound() => Stop(ultrasound);
    public void PlayChewingSound() => Play(chewing);
    public void PlayCraneSound() => Play(crane);
    /// <summary>
    /// The field's spelling, snakeCought, is also the key of its recipe in CatSounds, so it must
    /// stay the same in both.
    /// </summary>
    public void PlaySnakeCaughtSound() => Play(snakeCought);
    public void PlayLiquidPourSound() => Play(liquidPouring);
    public void PlayWrongLiquidSound() => Play(wrongLiquid);
    public void PlayVakcineSound() => Play(vakcine);
    public void PlayLoadingSwooshSound() => Play(loadingSwoosh);
    public void PlayLoadingTextComeSound() => Play(loadingTextCome);
    public void PlayLoadingJumpSound() => Play(loadingJump);
    public void PlayBellSound() => Play(bell);
}
