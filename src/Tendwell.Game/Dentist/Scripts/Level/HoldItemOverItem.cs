using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist's treatment tool: the shared tool on the dentist's level, its board and its treated patient.</summary>
public class HoldItemOverItem : TreatmentTool
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override bool PatientTreated => LevelManager.allItemsDone;

    protected override ILevelSoundBoard Sounds => LevelSounds.Board;
}
