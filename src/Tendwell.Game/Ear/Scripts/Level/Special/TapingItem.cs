using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>The ear's tap tool: the dentist's, except that grabbing it never makes the patient sad.</summary>
public class TapingItem : TapTool
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override ILevelSoundBoard Sounds => LevelManager.Board;

    protected override bool PatientTreated => LevelManager.allItemsDone;

    protected override string? GrabFace => null;
}
