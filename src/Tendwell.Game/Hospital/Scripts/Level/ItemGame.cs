namespace Hospital;

/// <summary>
/// The end of a hospital panel game. It counts for the tool that opened its panel once that tool is finished, so a
/// tool whose spots are all played counts once however many games it opened.
/// </summary>
public class ItemGame : Dentist.ItemGame
{
    protected override Dentist.LevelManager? Level => LevelManager.levelManager;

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
        Dentist.LevelSounds.Play("BigParticle");
        level?.PlaySuccessParticle();
    }
}
