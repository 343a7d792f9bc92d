using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>The hospital's treatment tool: the hint-panel tool on the hospital's level.</summary>
public class HoldItemOverItem : HintPanelTool
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override ILevelSoundBoard Sounds => LevelManager.Board;

    protected override bool PatientTreated => LevelManager.allItemsDone;
}
