using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// A tray tool that first opens its mini-game's panel when pressed; once the mini-game is completed it shows its
/// real picture and works as an ordinary treatment tool.
/// </summary>
public abstract class PanelLauncher : Component
{
    /// <summary>The running level's controller: each game names its own.</summary>
    protected abstract TreatmentLevel? Level { get; }

    public SceneObject? actualItemGraphics;
    public SceneObject? miniGameNotPlayedGraphics;
    public bool miniGameCompleted;
    public SceneObject? miniGamePanel;

    protected override void OnStart()
    {
        if (miniGameCompleted) return;
        if (GetComponent<ToolDrag>() is { } drag) drag.Enabled = false;
        if (GetComponent<TreatmentTool>() is { } hold) hold.Enabled = false;
        actualItemGraphics?.SetActive(false);
    }

    protected override void OnPress()
    {
        // A completed launcher is a treatment tool: its press is the drag's, never the panel's again.
        if (miniGameCompleted || miniGamePanel == null || !CanOpen()) return;
        if (GetComponent<ToolDrag>() is { } drag)
        {
            drag.Enabled = false;
            drag.isHoldingItem = false;
            drag.returningToStartPosition = true;
        }
        if (GetComponent<TreatmentTool>() is { } hold) hold.Enabled = false;
        // Through the level, so closing the panel however it is closed gives the tray its dragging back.
        if (Level is { } level) level.OpenPopUp(miniGamePanel);
        else LevelMenu.ShowPopUpMenu(Engine, miniGamePanel);
    }

    /// <summary>Whether a press may open the panel now; the reference always lets it.</summary>
    protected virtual bool CanOpen() => true;

    public void SwapGraphicsWhenMiniGameIsCompleted()
    {
        miniGameCompleted = true;
        actualItemGraphics?.SetActive(true);
        miniGameNotPlayedGraphics?.SetActive(false);
        if (GetComponent<ToolDrag>() is { } drag) drag.Enabled = true;
        if (GetComponent<TreatmentTool>() is { } hold)
        {
            hold.Enabled = true;
            hold.anim = actualItemGraphics?.GetComponent<Animator>() ?? hold.anim;
        }
        Enabled = false;
    }
}
