using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>A tray game's sound board: the level's keyed calls, the sound switch and the pictures of its off state.</summary>
public interface ITraySoundBoard : ILevelSoundBoard
{
    void Toggle();
    Sprite? OffButtonPicture { get; }
    Sprite? OffIconPicture { get; }
}
