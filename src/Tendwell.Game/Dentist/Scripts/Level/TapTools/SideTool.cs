/*
 * Gives the shared side tool the dentist's level, looked up on each read, and sounds.
 */
using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist's side tool.</summary>
public class SideTool : TraySideTool
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override ILevelSoundBoard Sounds => LevelSounds.Board;
}
