using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// The end of a panel game that counts for the tool that opened its panel once that tool is finished, so a
/// tool whose spots are all played counts once however many games it opened.
/// </summary>
public abstract class ToolCountingGameEnd : PanelGameEnd
{
    public override void GameFinished()
    {
        var level = Level;
        if (partOfPhase && level != null)
        {
            var tool = OpeningTool(level);
            if (tool == null) level.CountTask(this);
            else if (tool.CheckIfAllItemsAreFinished() && level.CountTask(tool)) tool.PlayDoneMark();
        }
        level?.PlayCharacter("CharacterIdle");
        Sounds.Play("BigParticle");
        level?.PlaySuccessParticle();
    }
}
