using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// The end of an ear mini-game. It counts for the tool that opened its panel, so a game that also counts that tool
/// in its own bookkeeping counts once; a finished phase then offers the next-phase button.
/// </summary>
public class ItemGame : PanelGameEnd
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override ILevelSoundBoard Sounds => LevelManager.Board;

    public override void GameFinished()
    {
        var level = LevelManager.levelManager;
        if (partOfPhase) level?.CountTask(OpeningTool(level) ?? (object)this);
        level?.PlayCharacter("CharacterIdle");
        Sounds.Play("BigParticle");
        level?.PlaySuccessParticle();
    }
}
