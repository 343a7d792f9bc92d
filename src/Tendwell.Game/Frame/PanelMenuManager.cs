using System.Collections;
using Tendwell.Engine;

namespace Tendwell.Game.Frame;

/// <summary>
/// A screen frame whose panels and pop-ups are animated panels of the game's kind: one screen at a time, pop-ups
/// opened over it and switched off once their closing has played.
/// </summary>
public abstract class PanelMenuManager<TMenu> : PopUpMenuManager where TMenu : AnimatedPanel
{
    public TMenu? currentMenu;
    public TMenu? currentPopUpMenu;

    /// <summary>How long a pop-up's closing plays before it is switched off.</summary>
    protected abstract float PopUpHideSeconds { get; }

    /// <summary>One screen at a time: the shown one closes and goes, the next opens.</summary>
    public virtual void ShowMenu(SceneObject? menu) => currentMenu = AnimatedPanel.Switch(currentMenu, menu);

    public void CloseMenu(SceneObject? menu) => AnimatedPanel.Close<TMenu>(menu);

    public override void ShowPopUpMenu(SceneObject? menu)
    {
        if (menu == null) return;
        Log.Info("ShowPopUpMenu " + menu.Name);
        currentPopUpMenu = AnimatedPanel.Open<TMenu>(menu);
    }

    public void ClosePopUpMenu(SceneObject? menu)
    {
        if (menu != null) StartSequence(HidePopUp(menu));
    }

    public IEnumerator HidePopUp(SceneObject menu) => AnimatedPanel.CloseThenHide<TMenu>(menu, PopUpHideSeconds);
}
