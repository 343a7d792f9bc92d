using Tendwell.Engine;

namespace Baby;

/// <summary>
/// The baby scene's pop-up manager on "Canvas": opens and closes the pop-ups under "PopUps" with their sounds,
/// puts each open pop-up's close on the back-key stack, and fills the message pop-up.
/// </summary>
public sealed class MenuManager : Component
{
    public const string MessagePath = "PopUps/PopUpMessage";
    public const string HeaderPath = MessagePath + "/AnimationHolder/Body/HeaderHolder/TextHeader";
    public const string ContentPath = MessagePath + "/AnimationHolder/Body/ContentHolder/TextBG/TextMessage";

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

    public void ShowPopUpMenu(SceneObject? menu)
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

    public void ShowPopUpMessage(string messageTitleText, string messageText)
    {
        SetText(HeaderPath, messageTitleText);
        SetText(ContentPath, messageText);
        ShowPopUpMenu(SceneObject.Find(MessagePath));
    }

    public void ShowPopUpDialog(string dialogTitleText, string dialogMessageText) => ShowPopUpMessage(dialogTitleText, dialogMessageText);

    public void ShowPopUpMessageTitleText(string messageTitleText) => SetText(HeaderPath, messageTitleText);

    public void ShowPopUpDialogTitleText(string dialogTitleText) => SetText(HeaderPath, dialogTitleText);

    public void ShowPopUpMessageCustomMessageText(string messageText)
    {
        SetText(ContentPath, messageText);
        ShowPopUpMenu(SceneObject.Find(MessagePath));
    }

    public void ShowPopUpDialogCustomMessageText(string dialogMessageText) => ShowPopUpMessageCustomMessageText(dialogMessageText);

    public void ShowMessage(string message) => Log.Info(message);

    public void LoadScene(string levelName)
    {
        if (string.IsNullOrEmpty(levelName)) { Log.Warn("Can't load scene: Level name to set"); return; }
        if (!Scenes.IsRegistered(levelName)) { Log.Warn("Can't load scene: no scene named " + levelName); return; }
        Scenes.Load(levelName);
    }

    public void LoadSceneAsync(string levelName)
    {
        if (string.IsNullOrEmpty(levelName)) { Log.Warn("Can't load scene: Level name to set"); return; }
        if (!Scenes.IsRegistered(levelName)) { Log.Warn("Can't load scene: no scene named " + levelName); return; }
        Scenes.LoadInBackground(levelName);
    }

    public void EnableObject(SceneObject? obj)
    {
        if (obj is { ActiveSelf: false }) obj.SetActive(true);
    }

    public void DisableObject(SceneObject? obj)
    {
        if (obj is { ActiveSelf: true }) obj.SetActive(false);
    }

    public void btnClicked_PlaySound() => SoundManager.Instance?.Play_ButtonClick();

    private void SetText(string path, string text)
    {
        if (SceneObject.Find(path)?.GetComponent<Text>() is { } label) label.Content = text;
    }
}
