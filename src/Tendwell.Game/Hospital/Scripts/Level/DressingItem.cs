using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>The hospital's copy of the dentist's DressingItem: the same behaviour in the hospital level.</summary>
public class DressingItem : DressingTool
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override void MarkPatientTreated() => LevelManager.allItemsDone = true;
}
