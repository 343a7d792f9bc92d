using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>The ear's copy of the dentist's DressingItem: the same behaviour in the ear level.</summary>
public class DressingItem : DressingTool
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override void MarkPatientTreated() => LevelManager.allItemsDone = true;
}
