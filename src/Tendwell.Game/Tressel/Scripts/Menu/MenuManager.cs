using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.Frame;
using TolvaneSDK;

namespace Tressel;

/// <summary>
/// The pony game's screen frame on "Canvas", on the shared panel frame: its own dialog pop-up, the curtain
/// "TransitionHolder", and every scene change through "Tressel_TransitionScene". Home leads to the hub from every screen; back steps one screen back
/// (the selection to the entry scene, every other screen to the selection); the back key closes an open pop-up
/// first, and on the entry scene it does what Home does.
/// </summary>
public class MenuManager : PanelMenuManager<Menu>, IHoldsInterstitial
{
    public const string DialogPath = "PopUps/PopUpDialog";
    public const string DialogHeader = DialogPath + "/AnimationHolder/Body/HeaderHolder/TextHeader";
    public const string DialogText = DialogPath + "/AnimationHolder/Body/ContentHolder/TextBG/TextDialog";
    public const string CurtainPath = "TransitionHolder";
    public const string Arriving = "LoadingArriving", Departing = "LoadingDeparting", MenuOpenFlag = "MenuOpen";
    public const float CurtainSeconds = 1.2f, PopUpCloseSeconds = 1.2f;

    public SceneObject?[] disabledObjects = [];
    public Animator? menuButtons;
    public Animator? loadingAnimator;

    public bool HoldsInterstitial => currentPopUpMenu is { IsAlive: true, IsOpen: true } && currentPopUpMenu.SceneObject.ActiveInHierarchy;

    protected override float PopUpHideSeconds => PopUpCloseSeconds;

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

    /// <summary>The shown screen closes but stays; the next opens over it.</summary>
    public override void ShowMenu(SceneObject? menu)
    {
        if (currentMenu is { IsAlive: true }) currentMenu.IsOpen = false;
        if (menu != null) currentMenu = AnimatedPanel.Open<Menu>(menu);
    }

    // ---- the dialog pop-up, a pop-up of its own ----

    public override void ShowPopUpDialog(string title, string text) { SetText(DialogHeader, title); ShowPopUpDialogCustomMessageText(text); }
    public override void ShowPopUpDialogTitleText(string title) => SetText(DialogHeader, title);
    public override void ShowPopUpDialogCustomMessageText(string text) { SetText(DialogText, text); ShowPopUpMenu(SceneObject.Find(DialogPath)); }

    // ---- scenes ----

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
