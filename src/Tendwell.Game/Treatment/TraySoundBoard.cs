using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>A game's keyed sound board as its menus, selection and level reach it.</summary>
public sealed class TraySoundBoard<TBoard> : ITraySoundBoard where TBoard : Hospital.KeyedSoundBoard<TBoard>
{
    public static readonly TraySoundBoard<TBoard> Shared = new();

    public void Play(string sound) => Hospital.KeyedSoundBoard<TBoard>.PlaySound(sound);
    public void Stop(string sound) => Hospital.KeyedSoundBoard<TBoard>.StopSound(sound);
    public bool IsPlaying(string sound) => Hospital.KeyedSoundBoard<TBoard>.IsSoundPlaying(sound);
    public bool SoundOn => Hospital.KeyedSoundBoard<TBoard>.soundOn == 1;
    public void Toggle() => Hospital.KeyedSoundBoard<TBoard>.ToggleSound();
    public Sprite? OffButtonPicture => Hospital.KeyedSoundBoard<TBoard>.Instance?.musicOffImageHolder;
    public Sprite? OffIconPicture => Hospital.KeyedSoundBoard<TBoard>.Instance?.musicOffSprite;
}
