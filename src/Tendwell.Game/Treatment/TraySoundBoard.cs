/*
 * Adapts the static sound board of one game, chosen by TBoard, to the ITraySoundBoard interface,
 * so that callers can play, stop and toggle sounds without naming the board's type.
 */
using Tendwell.Engine;
using Tendwell.Game.Boards;

namespace Tendwell.Game.Treatment;

/// <summary>A game's keyed sound board as its menus, selection and level reach it.</summary>
public sealed class TraySoundBoard<TBoard> : ITraySoundBoard where TBoard : KeyedSoundBoard<TBoard>, IKeyedBoardStatics<TBoard>
{
    public static readonly TraySoundBoard<TBoard> Shared = new();

    public void Play(string sound) => KeyedSoundBoard<TBoard>.PlaySound(sound);
    public void Stop(string sound) => KeyedSoundBoard<TBoard>.StopSound(sound);
    public bool IsPlaying(string sound) => KeyedSoundBoard<TBoard>.IsSoundPlaying(sound);
    public bool SoundOn => TBoard.SoundOn == 1;
    public void Toggle() => KeyedSoundBoard<TBoard>.ToggleSound();
    /// <summary>
    /// Null while the board has no Instance, so callers must accept a missing picture.
    /// </summary>
    public Sprite? OffButtonPicture => KeyedSoundBoard<TBoard>.Instance?.musicOffImageHolder;
    public Sprite? OffIconPicture => KeyedSoundBoard<TBoard>.Instance?.musicOffSprite;
}
