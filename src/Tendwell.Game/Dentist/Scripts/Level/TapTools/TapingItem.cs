/*
 * Feeds the shared tap tool the dentist's level, sounds and all-items-done flag, each read afresh
 * on access.
 */
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist's tap tool.</summary>
public class TapingItem : TapTool
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override ILevelSoundBoard Sounds => LevelSounds.Board;

    protected override bool PatientTreated => LevelManager.allItemsDone;
}
