using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>The hand's treatment tool: the limb tool on the hand's level.</summary>
public class HoldItemOverItem : LimbTool
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override ILevelSoundBoard Sounds => LevelManager.Board;

    protected override bool PatientTreated => LevelManager.allItemsDone;
}
