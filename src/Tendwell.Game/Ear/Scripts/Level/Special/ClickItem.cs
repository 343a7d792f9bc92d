using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>The ear's copy of the dentist's ClickItem: the same behaviour in the ear level.</summary>
public class ClickItem : PanelLauncher
{
    protected override LevelManager? Level => LevelManager.levelManager;
}
