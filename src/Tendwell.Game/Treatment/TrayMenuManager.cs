/*
 * Keeps the pop-up state of a tray game's screen in two flags and currentPopUpMenu, and turns
 * button, message and back-key calls into panel changes. ShowPopUpMenu raises popupOpened and
 * opens the panel, and a timer raises popupFullyOpened 1.2 seconds later; HidePopUp lowers both
 * once its close delay has passed. The message methods fill in their texts first and then go
 * through the same ShowPopUpMenu gate. Virtual name tests and delays let a game's manager change
 * which pop-ups may overlap, while scene names, sounds and the curtain flag are reached through
 * Game.
 */
using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;
using Tendwell.Game.Frame;

namespace Tendwell.Game.Treatment;

/// <summary>
/// A tray game's screen controller on "Canvas": one menu screen, at most one pop-up over it, the shared message
/// pop-up, scene changes behind the loading curtain, the navigation and sound buttons and the back key. Each game's
/// manager states its game, its next-patient button and its differences in scene flow and pop-ups.
/// </summary>
public abstract partial class TrayMenuManager : Component, IHoldsInterstitial
{
    public AnimatedPanel? currentMenu;
    public AnimatedPanel? currentPopUpMenu;
    public SceneObject?[] disabledObjects = Array.Empty<SceneObject?>();
    public bool popupOpened;
    public bool popupFullyOpened;
    public bool startInterstitialOpened;
    public SceneObject? soundButton;
    public SceneObject? loadingHolder;
    public SceneObject? hammersPopup, thermometersPopup, colorsPopup, stickersPopup;

    /// <summary>The game this menu belongs to: its scenes, its sound board and its kept state.</summary>
    protected abstract TrayGame Game { get; }

    /// <summary>
    /// Follows popupOpened, so it turns true as soon as a pop-up starts to open and stays true
    /// through its close delay.
    /// </summary>
    public bool HoldsInterstitial => popupOpened;

    protected string MainSceneName => Game.MainScene;
    protected string SelectSceneName => Game.SelectScene;
    protected string LevelSceneName => Game.LevelScene;
    protected string HubSceneName => "MultiGame_10games";

    /// <summary>Pop-ups that open over a tool pop-up in the level scene.</summary>
    protected virtual bool OpensOverToolPopup(string name) => name is "TakePictureSavedPopup" or "VideoNotAvailable" or "WatchVideoDialog";

    /// <summary>Whether a pop-up opens although another is open; the dentist's open only over a level's tool pop-up.</summary>
    protected virtual bool OpensOverOpenPopup(string name) => ActiveScene == LevelSceneName && OpensOverToolPopup(name);

    protected virtual bool IsVideoPopup(string name) => name is "VideoNotAvailable" or "WatchVideoDialog";

    /// <summary>
    /// Seconds HidePopUp leaves a closing pop-up active before switching it off. The match is
    /// case-sensitive and may fall anywhere in the name: "NailPanelLeft" waits 0.2, "nailpanel"
    /// 0.3.
    /// </summary>
    protected virtual float CloseDelay(string name) => name.Contains("NailPanel", StringComparison.Ordinal) ? 0.2f : 0.3f;

    protected virtual IEnumerable<SceneObject?> ToolPopups => new[] { hammersPopup, thermometersPopup, colorsPopup, stickersPopup };

    protected void PlayBoardSound(string key) => Game.Sounds.Play(key);
    protected void StopBoardSound(string key) => Game.Sounds.Stop(key);

    /// <summary>
    /// Lives in the game's state, not in this component, so a value set before a scene load can
    /// still be read by the next scene's menu in StartSceneWithLoadingHolder.
    /// </summary>
    protected bool PlayLoadingDepart { get => Game.State.PlayLoadingDepart; set => Game.State.PlayLoadingDepart = value; }

    protected string ActiveScene => Scenes.ActiveName;

    protected override void OnCreated() => StartSequence(StartSceneWithLoadingHolder());

    protected override void OnStart()
    {
        // Only the sound-off case needs work: with sound on, the button keeps the pictures it
        // already has.
        if (!Game.Sounds.SoundOn && soundButton != null)
        {
            if (soundButton.GetComponent<Image>() is { } image) image.Sprite = Game.Sounds.OffButtonPicture;
            if (soundButton.Children.Count > 0 && soundButton.Children[0].GetComponent<Image>() is { } icon) icon.Sprite = Game.Sounds.OffIconPicture;
        }
        foreach (var obj in disabledObjects) obj?.SetActive(false);
        if (ActiveScene != "MapScene" && currentMenu != null) ShowMenu(currentMenu.SceneObject);
        popupOpened = false;
        popupFullyOpened = false;
    }

    protected override void OnFrame()
    {
        if (Input.BackPressed) OnBackKey();
    }

    // ---- pop-ups and screens ----

    public void ShowPopUpMenu(SceneObject? menu)
    {
        if (menu == null) return;
        // With a pop-up already open, a request is dropped without notice unless
        // OpensOverOpenPopup accepts its name. In the level scene "WatchVideoDialog" passes by
        // default; the flags are already up then, so no second timer starts.
        if (!popupOpened && !popupFullyOpened)
        {
            popupOpened = true;
            OpenPanel(menu);
            StartSequence(WaitForPopupToBeFullyOpened());
        }
        else if (OpensOverOpenPopup(menu.Name))
            OpenPanel(menu);
    }

    public void ClosePopUpMenu(SceneObject? menu)
    {
        Log.Info("ClosePopUpMenu");
        if (menu != null) StartSequence(HidePopUp(menu));
    }

    public IEnumerator HidePopUp(SceneObject menu)
    {
        if (menu.GetComponent<AnimatedPanel>() is { } panel) panel.IsOpen = false;
        yield return Wait.Seconds(CloseDelay(menu.Name));
        Log.Info(menu.Name);
        // A video pop-up closed over a tool pop-up uncovers one that is still open. Both flags
        // therefore stay up, and currentPopUpMenu returns to the first active tool pop-up in
        // ToolPopups order, so that the back key closes that one next.
        if (IsVideoPopup(menu.Name) && ActiveScene == LevelSceneName
            && ToolPopups.FirstOrDefault(p => p is { ActiveInHierarchy: true }) is { } under)
        {
            currentPopUpMenu = under.GetComponent<AnimatedPanel>();
            menu.SetActive(false);
            yield break;
        }
        popupOpened = false;
        popupFullyOpened = false;
        menu.SetActive(false);
    }

    public virtual IEnumerator WaitForPopupToBeFullyOpened()
    {
        yield return Wait.Seconds(1.2f);
        // If nothing is open when the wait ends, because the pop-up was closed early, the flag
        // must stay down or the next ShowPopUpMenu would be refused.
        if (popupOpened) popupFullyOpened = true;
    }

    public void ShowMenu(SceneObject? menu)
    {
        Log.Info("ShowMwnu   " + menu);
        currentMenu = AnimatedPanel.Switch(currentMenu, menu);
    }

    public void CloseMenu(SceneObject? menu)
    {
        Log.Info("CloseMenu");
        AnimatedPanel.Close<AnimatedPanel>(menu);
    }

    public void EnableObject(SceneObject? obj)
    {
        if (obj is { ActiveSelf: false }) obj.SetActive(true);
    }

    public void DisableObject(SceneObject? obj)
    {
        Log.Info("Disable Object");
        if (obj is { ActiveSelf: true }) obj.SetActive(false);
    }

    private void OpenPanel(SceneObject menu) => currentPopUpMenu = AnimatedPanel.Open<AnimatedPanel>(menu);

    // ---- message pop-up ----

    protected const string Message = "PopUps/PopUpMessage";
    protected const string Header = Message + "/AnimationHolder/Body/HeaderHolder/TextHeader";
    private const string ContentText = Message + "/AnimationHolder/Body/ContentHolder/ContentBG/Text";
    protected const string DialogText = Message + "/AnimationHolder/Body/ContentHolder/TextBG/TextMessage";

    public virtual void ShowPopUpMessage(string title, string text) { SetText(Header, title); SetText(ContentText, text); OpenMessage(); }
    public void ShowPopUpDialog(string title, string text) { SetText(Header, title); SetText(DialogText, text); OpenMessage(); }
    /// <summary>
    /// Leaves the header as it was last set; call a title method beforehand when the header must
    /// change too.
    /// </summary>
    public void ShowPopUpMessageCustomMessageText(string text) { SetText(DialogText, text); OpenMessage(); }
    public void ShowPopUpDialogCustomMessageText(string text) { SetText(DialogText, text); OpenMessage(); }
    public void ShowPopUpMessageTitleText(string title) => SetText(Header, title);
    public void ShowPopUpDialogTitleText(string title) => SetText(Header, title);
    public void ShowMessage(string text) => Log.Info(text);

    protected void SetText(string path, string content)
    {
        if (SceneObject.Find(path)?.GetComponent<Text>() is { } text) text.Content = content;
    }

    /// <summary>
    /// Bound by the one-pop-up rule: while another pop-up is open the new texts are written, but by
    /// default "PopUpMessage" is not allowed on top and does not appear.
    /// </summary>
    protected void OpenMessage() => ShowPopUpMenu(SceneObject.Find(Message));
}
