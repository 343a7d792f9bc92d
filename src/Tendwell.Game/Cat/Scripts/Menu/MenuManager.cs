using System.Collections;
using Tendwell.Engine;

namespace Cat;

/// <summary>The cat scenes' menu on "Canvas": pop-ups one at a time, each closing for 1.2 s before the next may open.</summary>
public class MenuManager : Component
{
    public Menu? currentMenu;
    public Menu? currentPopUpMenu;
    public SceneObject?[] disabledObjects = [];
    public bool popupOpened;
    public bool popupFullyOpened;

    protected override void OnStart()
    {
        foreach (var o in disabledObjects) o?.SetActive(false);
        popupOpened = popupFullyOpened = false;
    }

    public void ShowPopUpMenu(SceneObject? menu)
    {
        if (menu == null || popupOpened || popupFullyOpened) return;
        popupOpened = true;
        menu.SetActive(true);
        currentPopUpMenu = menu.GetComponent<Menu>();
        if (currentPopUpMenu != null) currentPopUpMenu.IsOpen = true;
        StartSequence(WaitForPopupToBeFullyOpened());
    }

    public void ClosePopUpMenu(SceneObject? menu)
    {
        if (menu != null) StartSequence(HidePopUp(menu));
    }

    private IEnumerator WaitForPopupToBeFullyOpened()
    {
        yield return Wait.Seconds(1.2f);
        if (popupOpened) popupFullyOpened = true;
    }

    private IEnumerator HidePopUp(SceneObject menu)
    {
        if (menu.GetComponent<Menu>() is { } panel) panel.IsOpen = false;
        yield return Wait.Seconds(1.2f);
        popupOpened = popupFullyOpened = false;
        menu.SetActive(false);
    }
}
