using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.Boards;
using Tendwell.Game.Frame;

namespace Cat;

/// <summary>
/// The cat game's screen frame on "Canvas", on the shared pop-up core: one panel shown, pop-ups one at a time (the
/// message pop-up over any), the curtain opened on arrival and the app-wide sound switch. Navigation lives in
/// <see cref="NavigationButtons"/>.
/// </summary>
public class MenuManager : PopUpMenuManager, IHoldsInterstitial
{
    public const string MessagePopupName = "PopUpMessage";
    public const string LoadingObject = "Loading";
    public const string LoadingAppear = "LoadingAppear";
    public const string LoadingDepart = "LoadingDepart";
    public const float PopupTime = 1.2f;

    public Menu? currentMenu;
    public Menu? currentPopUpMenu;
    public SceneObject?[] disabledObjects = Array.Empty<SceneObject?>();
    public bool popupOpened;
    public bool popupFullyOpened;
    public SceneObject? messagePopup;
    public Text? messageHeader;
    public Text? messageContent;

    public bool HoldsInterstitial => popupOpened;

    /// <summary>The button the back key presses: the screen's way back (or home).</summary>
    public Button? backKeyButton;

    protected override void OnStart()
    {
        if (SoundManager.soundOn == 0) AppSoundSwitch.ShowOffMark(Engine, true);
        foreach (var obj in disabledObjects) obj?.SetActive(false);
        if (GlobalVariables.lastLoadedLevel.Length > 0) CatCurtain.Depart(Engine);
        popupOpened = false;
        popupFullyOpened = false;
    }

    protected override void OnFrame()
    {
        if (Input.BackPressed && backKeyButton is { IsActiveAndEnabled: true, Interactable: true }) backKeyButton.OnClick.Invoke();
    }

    // ---- screens ----

    public void ShowMenu(SceneObject? menu) => currentMenu = Menu.Switch(currentMenu, menu);

    public void CloseMenu(SceneObject? menu) => Menu.Close<Menu>(menu);

    // ---- pop-ups ----

    /// <summary>Opens a pop-up when none is open or closing; the message pop-up opens whatever the flags say.</summary>
    public override void ShowPopUpMenu(SceneObject? menu)
    {
        if (menu == null) return;
        if (!popupOpened && !popupFullyOpened)
        {
            popupOpened = true;
            OpenPopup(menu);
            StartSequence(WaitForPopupToBeFullyOpened());
        }
        else if (menu.Name == MessagePopupName)
            OpenPopup(menu);
    }

    public void ClosePopUpMenu(SceneObject? menu)
    {
        if (menu != null) StartSequence(HidePopUp(menu));
    }

    public IEnumerator WaitForPopupToBeFullyOpened()
    {
        yield return Wait.Seconds(PopupTime);
        if (popupOpened) popupFullyOpened = true;
    }

    public IEnumerator HidePopUp(SceneObject menu)
    {
        SoundManager.Instance?.PlayPopupDepartSound();
        if (menu.GetComponent<Menu>() is { } panel) panel.IsOpen = false;
        yield return Wait.Seconds(PopupTime);
        popupOpened = false;
        popupFullyOpened = false;
        if (Scenes.ActiveName == CatScenes.HospitalSelect && Engine.Find(CatScenes.BackButton)?.GetComponent<Button>() is { } back)
            back.Interactable = true;
        menu.SetActive(false);
    }

    private void OpenPopup(SceneObject menu)
    {
        currentPopUpMenu = Menu.Open<Menu>(menu);
        SoundManager.Instance?.PlayPopupArriveSound();
    }

    // ---- message pop-up ----

    /// <summary>The message pop-up as the scene wired it: its own texts and pop-up.</summary>
    public override void ShowPopUpMessage(string messageTitleText, string messageText)
    {
        if (messageHeader != null) messageHeader.Content = messageTitleText;
        if (messageContent != null) messageContent.Content = messageText;
        ShowPopUpMenu(messagePopup);
    }

    // ---- sound ----

    /// <summary>The app-wide sound switch: the music manager flips and saves, the cat board and the off mark follow.</summary>
    public void SoundOnOff() => SoundSettings.FlipAppWide(Engine, confirmWithClick: false);
}
