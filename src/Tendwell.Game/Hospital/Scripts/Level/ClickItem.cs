using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>
/// The hospital's potion launcher: the dentist's, pressable whenever its tray is not locked by another tool at work
/// (its own drag stays off until its game is made, so the tray's other tools tell).
/// </summary>
public class ClickItem : PanelLauncher
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override bool CanOpen()
    {
        var others = (SceneObject.Parent?.Children ?? []).Where(o => o != SceneObject && o.GetComponent<ToolDrag>() != null).ToList();
        return others.Count == 0 || others.Any(o => o.GetComponent<ToolDrag>()!.Enabled);
    }
}
