using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist's mini-game launcher tool.</summary>
public class ClickItem : PanelLauncher
{
    protected override LevelManager? Level => LevelManager.levelManager;
}
