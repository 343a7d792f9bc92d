using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.Boards;
using TolvaneSDK;

namespace Animal;

/// <summary>
/// The pet care game's screen frame on "Canvas": panels and pop-ups, the message pop-up's texts, scene changes
/// behind the pet curtain, and the home, quick-action, mute and click buttons.
/// </summary>
public class MenuManager : Component
{
    public const string MessagePath = "PopUps/PopUpMessage";
    public const string HeaderPath = MessagePath + "/AnimationHolder/Body/HeaderHolder/TextHeader";
    public const string ContentPath = MessagePath + "/AnimationHolder/Body/ContentHolder/TextBG/TextMessage";
    public const float CurtainSeconds = 0.7f;
    public const float PopUpCloseSeconds = 0.25f;

    public Menu? currentMenu;
    public Menu? currentPopUpMenu;
    public SceneObject?[]? disabledObjects;
    public SceneObject? soundOffIcon;

    protected override void OnStart()
    {
        if (Scenes.ActiveName == AnimalScenes.Home && SoundManager.soundOn == 1) soundOffIcon?.SetActive(false);
        if (disabledObjects != null)
            foreach (var obj in disabledObjects) obj?.SetActive(false);
    }

    // ---- panels ----

    public void ShowMenu(SceneObject? menu)
    {
        if (currentMenu is { IsAlive: true })
        {
            currentMenu.IsOpen = false;
            currentMenu.SceneObject.SetActive(false);
        }
        if (menu == null) return;
        currentMenu = menu.GetComponent<Menu>();
        menu.SetActive(true);
        if (currentMenu != null) currentMenu.IsOpen = true;
    }

    public void CloseMenu(SceneObject? menu)
    {
        if (menu == null) return;
        if (menu.GetComponent<Menu>() is { } panel) panel.IsOpen = false;
        menu.SetActive(false);
    }

    public void ShowPopUpMenu(SceneObject? menu)
    {
        if (menu == null) return;
        Log.Info("ShowPopUpMenu " + menu.Name);
        menu.SetActive(true);
        currentPopUpMenu = menu.GetComponent<Menu>();
        if (currentPopUpMenu != null) currentPopUpMenu.IsOpen = true;
    }

    public void ClosePopUpMenu(SceneObject? menu)
    {
        if (menu != null) StartSequence(HidePopUp(menu));
    }

    public IEnumerator HidePopUp(SceneObject menu)
    {
        if (menu.GetComponent<Menu>() is { } panel) panel.IsOpen = false;
        yield return Wait.Seconds(PopUpCloseSeconds);
        menu.SetActive(false);
    }

    // ---- message pop-up (the dialog operations fill the same pop-up) ----

    public void ShowPopUpMessage(string messageTitleText, string messageText)
    {
        SetText(HeaderPath, messageTitleText);
        SetText(ContentPath, messageText);
        ShowPopUpMenu(SceneObject.Find(MessagePath));
    }

    public void ShowPopUpMessageTitleText(string messageTitleText) => SetText(HeaderPath, messageTitleText);

    public void ShowPopUpMessageCustomMessageText(string messageText)
    {
        SetText(ContentPath, messageText);
        ShowPopUpMenu(SceneObject.Find(MessagePath));
    }

    public void ShowPopUpDialog(string dialogTitleText, string dialogMessageText) => ShowPopUpMessage(dialogTitleText, dialogMessageText);
    public void ShowPopUpDialogTitleText(string dialogTitleText) => ShowPopUpMessageTitleText(dialogTitleText);
    public void ShowPopUpDialogCustomMessageText(string dialogMessageText) => ShowPopUpMessageCustomMessageText(dialogMessageText);

    public void ShowMessage(string message) => Log.Info(message);

    public void EnableObject(SceneObject? obj)
    {
        if (obj is { ActiveSelf: false }) obj.SetActive(true);
    }

    public void DisableObject(SceneObject? obj)
    {
        Log.Info("Disable Object");
        if (obj is { ActiveSelf: true }) obj.SetActive(false);
    }

    private void SetText(string path, string content)
    {
        if (SceneObject.Find(path)?.GetComponent<Text>() is { } text) text.Content = content;
    }

    // ---- scenes ----

    public void LoadScene(string levelName)
    {
        if (CanLoad(levelName)) Scenes.Load(levelName);
    }

    public void LoadSceneAsync(string levelName)
    {
        if (CanLoad(levelName)) Scenes.LoadInBackground(levelName);
    }

    /// <summary>Closes the curtain and loads the scene 0.7 s later; refused while another change is under way.</summary>
    public void LoadSceneWithTransition(string scene)
    {
        if (!PetCurtain.CanLeave(Engine)) return;
        StartSequence(Transition(scene));
    }

    public IEnumerator Transition(string scene)
    {
        PetCurtain.Of(Engine)?.Close();
        yield return Wait.Seconds(CurtainSeconds);
        LoadScene(scene);
    }

    public void HomeButtonPressed()
    {
        if (!PetCurtain.CanLeave(Engine)) return;
        if (Scenes.ActiveName == AnimalScenes.Home)
        {
            SoundManager.Instance?.Stop_GameplayMusic();
            LoadSceneWithTransition(AnimalScenes.Hub);
            return;
        }
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL, "animal_HomeButtonPressed");
        LoadSceneWithTransition(AnimalScenes.Home);
    }

    public void QuickActionPressed()
    {
        if (!PetCurtain.CanLeave(Engine)) return;
        LoadSceneWithTransition(AnimalScenes.Hub);
        SoundManager.Instance?.Stop_GameplayMusic();
    }

    /// <summary>The app-wide sound switch for the mute button; the "sound is off" mark follows it.</summary>
    public void MuteUnmute(SceneObject? mutedGoHolder)
    {
        if (SoundManager.Instance is { } board) board.MuteUnmute();
        else SoundManager.soundOn = AppSoundSwitch.Toggle(Engine);
        mutedGoHolder?.SetActive(SoundManager.soundOn != 1);
    }

    public void ButtonClickSound() => SoundManager.Instance?.Play_ButtonClick();

    private bool CanLoad(string levelName)
    {
        if (string.IsNullOrEmpty(levelName)) { Log.Info("Can't load scene: Level name to set"); return false; }
        if (!Scenes.IsRegistered(levelName)) { Log.Warn("Can't load scene: " + levelName + " is not a scene of the game"); return false; }
        return true;
    }
}
