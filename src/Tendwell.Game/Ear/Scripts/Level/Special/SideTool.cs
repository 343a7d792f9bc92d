using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>The ear's side tool: the tray hides while it works and shows again once it has been sent back.</summary>
public class SideTool : TraySideTool
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override ILevelSoundBoard Sounds => LevelManager.Board;

    protected override void OnWorkStarting() => itemsHolder?.SetActive(false);

    protected override void OnWorkEnding() => itemsHolder?.SetActive(true);
}
