using System.Collections;
using Tendwell.Engine;
using Tendwell.Game;
using TolvaneSDK;

namespace Dressup;

/// <summary>
/// The dress-up game's frame on "Canvas" of every scene: panels and pop-ups, the curtain and the scene changes
/// through the transition scene, home and quick action, the prince screen and its rewarded unlocks, the wardrobe's
/// rewarded item unlocks and outfit setters, interstitial asks and the hearts.
/// </summary>
public partial class MenuManager : Component
{
    public const string HeaderPath = DressupScenes.PopUpMessage + "/AnimationHolder/Body/HeaderHolder/TextHeader";
    public const string ContentPath = DressupScenes.PopUpMessage + "/AnimationHolder/Body/ContentHolder/TextBG/TextMessage";
    public const float PopUpCloseSeconds = 1.2f;
    public const float HeartsSeconds = 5f;

    public Menu? currentMenu;
    public Menu? currentPopUpMenu;
    public int currentPrince;
    public int currentPrinceBG;
    public bool particklesOn;
    public Sprite?[] PrinceBG = Array.Empty<Sprite?>();
    public SceneObject?[]? disabledObjects;
    public SceneObject? prince1, prince2, prince3;
    public SceneObject? prince2video, prince3video;

    protected override void OnCreated()
    {
        if (Scenes.ActiveName == DressupScenes.BoySelection)
        {
            if (isPrinceUnlocked(1)) prince2video?.SetActive(false);
            if (isPrinceUnlocked(2)) prince3video?.SetActive(false);
        }
        if (Scenes.ActiveName == DressupScenes.DressUp)
            foreach (var key in GlobalVariables.unlockedItems) ShowItemUnlocked(Engine, key);
        PlayCurtain(DressupScenes.Departing);
    }

    protected override void OnStart()
    {
        if (disabledObjects != null)
            foreach (var obj in disabledObjects) obj?.SetActive(false);
        if (Scenes.ActiveName == DressupScenes.Main) ShowMenu(currentMenu?.SceneObject);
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
        menu.SetActive(true);
        currentMenu = menu.GetComponent<Menu>();
        if (currentMenu != null) currentMenu.IsOpen = true;
    }

    public void CloseMenu(SceneObject? menu) => Tendwell.Game.Frame.AnimatedPanel.Close<Menu>(menu);

    public void ShowPopUpMenu(SceneObject? menu)
    {
        if (menu == null) return;
        currentPopUpMenu = Tendwell.Game.Frame.AnimatedPanel.Open<Menu>(menu);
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

    /// <summary>The pop-up open on screen, if any: the back key closes it before it steps back.</summary>
    public SceneObject? OpenPopUp() =>
        (SceneObject.Find("PopUps")?.Children ?? []).Concat(SceneObject.Children)
            .FirstOrDefault(p => p.ActiveSelf && p.Find("AnimationHolder") != null && p.GetComponent<Menu>() is { IsOpen: true });

    // ---- message pop-up ----

    public void ShowPopUpMessage(string title, string text)
    {
        SetText(HeaderPath, title);
        SetText(ContentPath, text);
        ShowPopUpMenu(SceneObject.Find(DressupScenes.PopUpMessage));
    }

    public void ShowPopUpMessageTitleText(string title) => SetText(HeaderPath, title);

    public void ShowPopUpMessageCustomMessageText(string text)
    {
        SetText(ContentPath, text);
        ShowPopUpMenu(SceneObject.Find(DressupScenes.PopUpMessage));
    }

    public void ShowPopUpDialog(string title, string text) => ShowPopUpMessage(title, text);
    public void ShowPopUpDialogTitleText(string title) => ShowPopUpMessageTitleText(title);
    public void ShowPopUpDialogCustomMessageText(string text) => ShowPopUpMessageCustomMessageText(text);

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
        if (string.IsNullOrEmpty(levelName)) { Log.Info("Can't load scene: Level name to set"); return; }
        if (!Scenes.IsRegistered(levelName)) { Log.Warn("Can't load scene: " + levelName + " is not a scene of the game"); return; }
        Scenes.Load(levelName);
    }

    public void LoadSceneAsync(string levelName)
    {
        if (string.IsNullOrEmpty(levelName)) { Log.Info("Can't load scene: Level name to set"); return; }
        if (!Scenes.IsRegistered(levelName)) { Log.Warn("Can't load scene: " + levelName + " is not a scene of the game"); return; }
        Scenes.LoadInBackground(levelName);
    }

    public void LoadSceneForward(int index) => Change(index, true);

    public void LoadSceneBackward(int index) => Change(index, false);

    private void Change(int index, bool forward)
    {
        GlobalVariables.sceneToLoad = index;
        GlobalVariables.loadSceneForward = forward;
        PlayCurtain(DressupScenes.Arrival);
    }

    public void StartLoading() => PlayCurtain(DressupScenes.Arriving);

    /// <summary>Whether the curtain is over the screen or on its way: a scene change is under way.</summary>
    public bool CurtainShown => SceneObject.Find(DressupScenes.LoadingMenu) is { ActiveSelf: true } curtain
        && curtain.Find("AnimationHolder")?.GetComponent<Animator>() is { } a && !a.GetCurrentState().IsName(DressupScenes.Departing);

    private void PlayCurtain(string state)
    {
        if (SceneObject.Find(DressupScenes.LoadingMenu) is not { } curtain) return;
        curtain.SetActive(true);
        curtain.Find("AnimationHolder")?.GetComponent<Animator>()?.Play(state, 0, 0f);
    }

    public void HomeButtonPressed()
    {
        PlayButtonClick();
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL, "dressup_HomeButtonPressed");
        LoadScene(DressupScenes.Main);
    }

    public void QuickActionPressed()
    {
        PlayButtonClick();
        SoundManager.Instance?.Stop_GameplayMusic();
        LoadScene(DressupScenes.Hub);
    }

    public void ShowInterstitial(string ID) => AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE, "dressup_" + Scenes.ActiveName);

    public void WatchVideoReward(string ID) { }
    public void WatchVideoUnlockItem(string ID) { }
    public void WatchVideoUnlockGirl(string ID) { }

    public void PlayButtonClick() => SoundManager.Instance?.Play_ButtonClick();
    public void PlayCategorySelection() => SoundManager.Instance?.Play_CategorySelection();
    public void PlayChangeCloath() => SoundManager.Instance?.Play_ChangeCloath();

    // ---- outfit setters ----

    public void ChangeCurrentHair(int i) => GlobalVariables.currentHair = i;
    public void ChangeCurrentHeadWear(int i) => GlobalVariables.currentPamPam = i;
    public void ChangeCurrentShirt(int i) => GlobalVariables.currentShirt = i;
    public void ChangeCurrentPants(int i) => GlobalVariables.currentPants = i;
    public void ChangeCurrentDress(int i) => GlobalVariables.currentDress = i;
    public void ChangeCurrentBag(int i) => GlobalVariables.currentSocks = i;
    public void ChangeCurrentShoes(int i) => GlobalVariables.currentShoes = i;
    public void ChangeActiveDress(bool isActive) => GlobalVariables.DressActive = isActive;
}
