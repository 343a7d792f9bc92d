/*
 * Ties the shared dressing tool to the dentist's running level and its static patient-treated
 * flag.
 */
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist's dressing tool.</summary>
public class DressingItem : DressingTool
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override void MarkPatientTreated() => LevelManager.allItemsDone = true;
}
