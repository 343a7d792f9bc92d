using Tendwell.Engine;
using Tendwell.Game.Boards;

namespace Tressel;

/// <summary>
/// The pony styling game's sound board: one source per sound, a play method for each and a stop method for each tool
/// loop and the music, all silent while its copy of the sound switch is off. Its object is the shell's kept
/// "PonySoundManager", switched on with "Tressel_MainScene".
/// </summary>
public sealed class SoundManager : OneSourceBoard<SoundManager>, IOneSourceBoardStatics<SoundManager>
{
    public static int soundOn = 1;
    private static SoundManager? instance;

    static int IOneSourceBoardStatics<SoundManager>.SoundOn { get => soundOn; set => soundOn = value; }
    static SoundManager? IOneSourceBoardStatics<SoundManager>.Cached { get => instance; set => instance = value; }

    public AudioSource? gameplayMusic, buttonClick, changeClothes, bigParticle, selectCharacter;
    public AudioSource? itemSoap, itemShower, itemTowel, itemDryer, itemSpray, itemScissors, itemHairIron;

    protected override AudioSource? GameplayMusic => gameplayMusic;
    protected override AudioSource? ButtonClickSource => buttonClick;

    public new void Stop_GameplayMusic() => gameplayMusic?.Stop();

    public void Play_ChangeClothes() => Start(changeClothes);
    public void Play_BigParticle() => Start(bigParticle);
    public void Play_SelectCharacter() => Start(selectCharacter);

    public void Play_ItemSoap() => Start(itemSoap);
    public void Stop_ItemSoap() => Halt(itemSoap);
    public void Play_ItemShower() => Start(itemShower);
    public void Stop_ItemShower() => Halt(itemShower);
    public void Play_ItemTowel() => Start(itemTowel);
    public void Stop_ItemTowel() => Halt(itemTowel);
    public void Play_ItemDryer() => Start(itemDryer);
    public void Stop_ItemDryer() => Halt(itemDryer);
    public void Play_ItemSpray() => Start(itemSpray);
    public void Stop_ItemSpray() => Halt(itemSpray);
    public void Play_ItemScissors() => Start(itemScissors);
    public void Stop_ItemScissors() => Halt(itemScissors);
    public void Play_ItemHairIron() => Start(itemHairIron);
    public void Stop_ItemHairIron() => Halt(itemHairIron);

    // A source without a clip is skipped; with the switch off nothing plays, and nothing is stopped either.
    private static void Start(AudioSource? source)
    {
        if (source?.Clip != null && soundOn == 1) source.Play();
    }

    private static void Halt(AudioSource? source)
    {
        if (source?.Clip != null && soundOn == 1) source.Stop();
    }
}
