using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The end of a mini-game embedded in a dentist level.</summary>
public class ItemGame : PanelGameEnd
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override ILevelSoundBoard Sounds => LevelSounds.Board;
}
