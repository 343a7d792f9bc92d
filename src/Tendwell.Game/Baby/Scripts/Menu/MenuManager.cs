using Tendwell.Engine;
using Tendwell.Game.Frame;

namespace Baby;

/// <summary>
/// The baby scene's pop-up manager on "Canvas", on the shared pop-up core: opens and closes the pop-ups under
/// "PopUps" with their sounds and puts each open pop-up's close on the back-key stack.
/// </summary>
public sealed class MenuManager : PopUpMenuManager
{
    public static string activeMenu = "";
    public static bool bPopUpVisible;

    public Menu? currentPopUpMenu;
    public SceneObject?[] disabledObjects = [];
    public CanvasGroup? BlockAll;

    protected override void OnStart()
    {
        activeMenu = "";
        bPopUpVisible = false;
        // The home screen's own longer hold is left to the curtain's: every screen takes touches within 1.5 s.
        foreach (var obj in disabledObjects) obj?.SetActive(false);
    }

    public override void ShowPopUpMenu(SceneObject? menu)
    {
        if (menu == null) return;
        menu.SetActive(true);
        currentPopUpMenu = menu.GetComponent<Menu>();
        currentPopUpMenu?.OpenMenu();
        activeMenu = menu.Name;
        bPopUpVisible = true;
        if (SoundManager.Instance is { } board) board.Play_Sound(board.PopUpShow);
        if (Scenes.ActiveName != "Room") EscapeButtonManager.AddEscapeButonFunction(EscapeButtonManager.ClosePopUp, menu.Name);
    }

    public void ClosePopUpMenu(SceneObject? menu)
    {
        if (menu == null) return;
        menu.GetComponent<Menu>()?.CloseMenu();
        if (activeMenu == menu.Name) activeMenu = "";
        SoundManager.Instance?.Play_PopUpHide(0.4f);
        bPopUpVisible = false;
        EscapeButtonManager.PopIf();
    }

    /// <summary>The back key's close: only a pop-up that shows.</summary>
    public void ClosePopUpMenuEsc(string menuName)
    {
        if (SceneObject.FindDeep(menuName) is { ActiveInHierarchy: true } menu) ClosePopUpMenu(menu);
    }

    public void btnClicked_PlaySound() => SoundManager.Instance?.Play_ButtonClick();
}
