using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>A choice of a hand pop-up (a plaster, a polish colour); the hand offers every choice: no lock.</summary>
public class PopupItem : UnlockedChoice
{
    protected override LevelManager? Level => LevelManager.levelManager;
}
