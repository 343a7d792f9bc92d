using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>The end of a hospital panel game: it counts for the tool that opened its panel once that tool is finished.</summary>
public class ItemGame : ToolCountingGameEnd
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override ILevelSoundBoard Sounds => LevelManager.Board;
}
