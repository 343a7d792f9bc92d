using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>The end of a foot panel game: the tool-counting end (the opening tool counted once, the sound and the burst), asking no interstitial.</summary>
public class ItemGame : ToolCountingGameEnd
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override ILevelSoundBoard Sounds => LevelManager.Board;
}
