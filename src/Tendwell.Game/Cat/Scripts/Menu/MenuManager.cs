using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.Boards;

namespace Cat;

/// <summary>
/// The cat game's screen frame on "Canvas": one panel shown, pop-ups one at a time (the message pop-up over any),
/// the message texts, the curtain opened on arrival and the app-wide sound switch. Navigation lives in
/// <see cref="NavigationButtons"/>.
/// </summary>
public class MenuManager : Component, Tendwell.Game.Frame.IHoldsInterstitial
{
    public const string MessagePopupName = "PopUpMessage";
    public const string MessagePath = "PopUps/" + MessagePopupName;
    public const string HeaderPath = MessagePath + "/AnimationHolder/Body/HeaderHolder/TextHeader";
    public const string ContentPath = MessagePath + "/AnimationHolder/Body/ContentHolder/TextBG/TextMessage";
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

    public void EnableObject(SceneObject? obj)
    {
        if (obj is { ActiveSelf: false }) obj.SetActive(true);
    }

    public void DisableObject(SceneObject? obj)
    {
        if (obj is { ActiveSelf: true }) obj.SetActive(false);
    }

    public void ShowMessage(string message) => Log.Info(message);

    // ---- pop-ups ----

    /// <summary>Opens a pop-up when none is open or closing; the message pop-up opens whatever the flags say.</summary>
    public void ShowPopUpMenu(SceneObject? menu)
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

    public void ShowPopUpMessage(string messageTitleText, string messageText)
    {
        if (messageHeader != null) messageHeader.Content = messageTitleText;
        if (messageContent != null) messageContent.Content = messageText;
        ShowPopUpMenu(messagePopup);
    }

    public void ShowPopUpMessageTitleText(string title) => SetText(HeaderPath, title);
    public void ShowPopUpMessageCustomMessageText(string text) { SetText(ContentPath, text); OpenMessage(); }
    public void ShowPopUpDialog(string title, string text) { SetText(HeaderPath, title); SetText(ContentPath, text); OpenMessage(); }
    public void ShowPopUpDialogTitleText(string title) => SetText(HeaderPath, title);
    public void ShowPopUpDialogCustomMessageText(string text) { SetText(ContentPath, text); OpenMessage(); }

    private void SetText(string path, string content)
    {
        if (SceneObject.Find(path)?.GetComponent<Text>() is { } text) text.Content = content;
    }

    private void OpenMessage() => ShowPopUpMenu(SceneObject.Find(MessagePath));

    // ---- scenes ----

    public void LoadScene(string levelName)
    {
        Log.Info("MM LoadScene: " + levelName);
        if (string.IsNullOrEmpty(levelName)) { Log.Info("Can't load scene: Level name to set"); return; }
        if (!Scenes.IsRegistered(levelName)) { Log.Warn("Can't load scene: " + levelName + " is not a scene of the game"); return; }
        Scenes.Load(levelName);
    }

    public void LoadSceneAsync(string levelName)
    {
        Log.Info("MM LoadScene as: " + levelName);
        if (string.IsNullOrEmpty(levelName)) { Log.Info("Can't load scene: Level name to set"); return; }
        if (!Scenes.IsRegistered(levelName)) { Log.Warn("Can't load scene: " + levelName + " is not a scene of the game"); return; }
        Scenes.LoadInBackground(levelName);
    }

    // ---- sound ----

    /// <summary>The app-wide sound switch: the music manager flips and saves, the cat board and the off mark follow.</summary>
    public void SoundOnOff() => SoundSettings.FlipAppWide(Engine, confirmWithClick: false);
}
