using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>The end of a hand panel game (bone puzzle, sewing): the hospital's tail, counting the opening tool once, and a "phase" interstitial.</summary>
public class ItemGame : ToolCountingGameEnd
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override ILevelSoundBoard Sounds => LevelManager.Board;

    /// <summary>A won game asks for a "phase" interstitial.</summary>
    protected virtual bool AsksInterstitial => true;

    /// <summary>Asks before the count, so that a phase this win finishes does not ask a second time.</summary>
    public override void GameFinished()
    {
        if (AsksInterstitial) PhaseInterstitial.ForWin(Level is { } level ? OpeningTool(level) : null, -1);
        base.GameFinished();
    }
}
