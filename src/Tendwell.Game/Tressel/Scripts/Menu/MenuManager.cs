using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.Frame;
using TolvaneSDK;

namespace Tressel;

/// <summary>
/// The pony game's screen frame on "Canvas": menus and pop-ups, the curtain "TransitionHolder", and every scene
/// change through "Tressel_TransitionScene". Home leads to the hub from every screen; back steps one screen back
/// (the selection to the entry scene, every other screen to the selection); the back key closes an open pop-up
/// first, and on the entry scene it does what Home does.
/// </summary>
public class MenuManager : Component, IHoldsInterstitial
{
    public const string MessagePath = "PopUps/PopUpMessage", DialogPath = "PopUps/PopUpDialog";
    public const string MessageHeader = MessagePath + "/AnimationHolder/Body/HeaderHolder/TextHeader";
    public const string MessageText = MessagePath + "/AnimationHolder/Body/ContentHolder/TextBG/TextMessage";
    public const string DialogHeader = DialogPath + "/AnimationHolder/Body/HeaderHolder/TextHeader";
    public const string DialogText = DialogPath + "/AnimationHolder/Body/ContentHolder/TextBG/TextDialog";
    public const string CurtainPath = "TransitionHolder";
    public const string Arriving = "LoadingArriving", Departing = "LoadingDeparting", MenuOpenFlag = "MenuOpen";
    public const float CurtainSeconds = 1.2f, PopUpCloseSeconds = 1.2f;

    public Menu? currentMenu;
    public Menu? currentPopUpMenu;
    public SceneObject?[] disabledObjects = [];
    public Animator? menuButtons;
    public Animator? loadingAnimator;

    public bool HoldsInterstitial => currentPopUpMenu is { IsAlive: true, IsOpen: true } && currentPopUpMenu.SceneObject.ActiveInHierarchy;

    protected override void OnStart()
    {
        GlobalVariables.levelIsLoading = false;
        loadingAnimator = SceneObject.Find(CurtainPath)?.GetComponent<Animator>();
        if (Scenes.ActiveName == TresselScenes.Main) SoundManager.Instance?.Play_GameplayMusic();
        else ShowHideLoading(false);
        foreach (var obj in disabledObjects) obj?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!Input.BackPressed || GlobalVariables.levelIsLoading) return;
        if (HoldsInterstitial) ClosePopUpMenu(currentPopUpMenu!.SceneObject);
        else if (Scenes.ActiveName == TresselScenes.Main) Action_HomeClick();
        else Action_BackClick();
    }

    // ---- menus and pop-ups ----

    public void ShowMenu(SceneObject? menu)
    {
        if (currentMenu is { IsAlive: true }) currentMenu.IsOpen = false;
        if (menu != null) currentMenu = AnimatedPanel.Open<Menu>(menu);
    }

    public void CloseMenu(SceneObject? menu) => AnimatedPanel.Close<Menu>(menu);

    public void ShowPopUpMenu(SceneObject? menu)
    {
        if (menu != null) currentPopUpMenu = AnimatedPanel.Open<Menu>(menu);
    }

    public void ClosePopUpMenu(SceneObject? menu)
    {
        if (menu != null) StartSequence(HidePopUp(menu));
    }

    public IEnumerator HidePopUp(SceneObject menu) => AnimatedPanel.CloseThenHide<Menu>(menu, PopUpCloseSeconds);

    public void ShowPopUpMessage(string title, string text) { Write(MessageHeader, title); ShowPopUpMessageCustomMessageText(text); }
    public void ShowPopUpMessageTitleText(string title) => Write(MessageHeader, title);
    public void ShowPopUpMessageCustomMessageText(string text) { Write(MessageText, text); ShowPopUpMenu(SceneObject.Find(MessagePath)); }
    public void ShowPopUpDialog(string title, string text) { Write(DialogHeader, title); ShowPopUpDialogCustomMessageText(text); }
    public void ShowPopUpDialogTitleText(string title) => Write(DialogHeader, title);
    public void ShowPopUpDialogCustomMessageText(string text) { Write(DialogText, text); ShowPopUpMenu(SceneObject.Find(DialogPath)); }
    public void ShowMessage(string text) => Log.Info(text);

    private void Write(string path, string content)
    {
        if (SceneObject.Find(path)?.GetComponent<Text>() is { } text) text.Content = content;
    }

    public void EnableObject(SceneObject? obj) => obj?.SetActive(true);

    public void DisableObject(SceneObject? obj) => obj?.SetActive(false);

    // ---- scenes ----

    public void LoadScene(string name)
    {
        Log.Info("LoadScene " + name);
        if (CanLoad(name)) Scenes.Load(name);
    }

    public void LoadSceneAsync(string name)
    {
        if (CanLoad(name)) Scenes.LoadInBackground(name);
    }

    private bool CanLoad(string name)
    {
        if (string.IsNullOrEmpty(name)) { Log.Info("Can't load scene: Level name to set"); return false; }
        if (!Scenes.IsRegistered(name)) { Log.Warn("Can't load scene: " + name + " is not a scene"); return false; }
        return true;
    }

    /// <summary>The one road of every scene change: the newest target wins while a change is under way.</summary>
    public void LoadSceneAndShowTransitionScreen(string name)
    {
        GlobalVariables.sceneToLoad = name;
        if (GlobalVariables.levelIsLoading) return;
        GlobalVariables.levelIsLoading = true;
        StartSequence(CLoadLevel());
    }

    public IEnumerator CLoadLevel()
    {
        ShowHideLoading(true);
        yield return Wait.Seconds(CurtainSeconds);
        LoadScene(TresselScenes.Transition);
    }

    public void NavigationButton(string scene) => LoadSceneAndShowTransitionScreen(ToolboxData.Instance?.getToolDrawOrNextScene(scene) ?? scene);

    public void Action_HomeClick()
    {
        ButtonClickSound();
        LoadSceneAndShowTransitionScreen(ToolboxData.HubScene);
    }

    public void Action_BackClick()
    {
        ButtonClickSound();
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL);
        LoadSceneAndShowTransitionScreen(Scenes.ActiveName == TresselScenes.Select ? TresselScenes.Main : TresselScenes.Select);
    }

    public void Action_NextScene() => AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL);

    public void ShowHideLoading(bool show)
    {
        if (loadingAnimator is { IsAlive: true }) loadingAnimator.Play(show ? Arriving : Departing);
    }

    public void ToggleMenuButtons()
    {
        if (menuButtons != null) menuButtons.SetBool(MenuOpenFlag, !menuButtons.GetBool(MenuOpenFlag));
    }

    public void HideMenuButtons() => menuButtons?.SetBool(MenuOpenFlag, false);

    public void ButtonClickSound() => SoundManager.Instance?.Play_ButtonClick();

    public void PlayChangeCloath() { }
}
