using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>The hospital's tap tool: the dentist's (its counters start again after each spot), and grabbing it leaves the patient's face as it is.</summary>
public class TapingItem : TapTool
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override ILevelSoundBoard Sounds => LevelManager.Board;

    protected override bool PatientTreated => LevelManager.allItemsDone;

    protected override string? GrabFace => null;
}
