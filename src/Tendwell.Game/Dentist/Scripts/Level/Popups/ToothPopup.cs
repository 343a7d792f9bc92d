using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>A tooth choice of the dentist's clamp pop-ups.</summary>
public class ToothPopup : ToothChoice
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override ILevelSoundBoard Sounds => LevelSounds.Board;
}
