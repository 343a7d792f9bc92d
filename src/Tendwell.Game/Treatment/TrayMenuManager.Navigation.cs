using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;

namespace Tendwell.Game.Treatment;

// Scene changes, the navigation buttons and the back key.
public abstract partial class TrayMenuManager
{
    public const string Arriving = "LoadingArriving";
    public const string Departing = "LoadingDeparting";

    public void LoadSceneWithLoading(string sceneName) => StartSequence(LoadSceneWithLoadingSequence(sceneName));

    public IEnumerator LoadSceneWithLoadingSequence(string sceneName)
    {
        if (loadingHolder == null || !CanLoad(sceneName)) yield break;
        if (sceneName == SelectSceneName) yield return Wait.Seconds(0.1f);
        SetCurtainBlocking(true);
        CurtainAnimator?.Play(Arriving, 0, 0f);
        yield return Wait.Seconds(2f);
        Scenes.Load(sceneName);
    }

    public IEnumerator StartSceneWithLoadingHolder()
    {
        if (loadingHolder == null || !PlayLoadingDepart) yield break;
        SetCurtainBlocking(true);
        CurtainAnimator?.Play(Departing, 0, 0f);
        yield return Wait.Seconds(1f);
        SetCurtainBlocking(false);
    }

    /// <summary>Whether the way back from the patients to the title asks for the level's interstitial.</summary>
    protected virtual bool InterstitialBackToTitle => false;

    /// <summary>Whether a curtain change may start for this scene; a game refuses names that lead nowhere.</summary>
    protected virtual bool CanLoad(string sceneName) => true;

    public void LoadScene(string levelName)
    {
        if (string.IsNullOrEmpty(levelName))
        {
            Log.Info("Can't load scene: Level name to set");
            return;
        }
        if (levelName == MainSceneName && Scenes.ActiveName == SelectSceneName)
        {
            if (InterstitialBackToTitle) AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL);
            PlayLoadingDepart = false;
        }
        LoadChecked(levelName, background: false);
    }

    public void LoadSceneAsync(string levelName)
    {
        if (string.IsNullOrEmpty(levelName))
        {
            Log.Info("Can't load scene: Level name to set");
            return;
        }
        LoadChecked(levelName, background: true);
    }

    public void OpenLevelScene(string levelName) => Scenes.Load(levelName);

    private void LoadChecked(string levelName, bool background)
    {
        try
        {
            if (background) Scenes.LoadInBackground(levelName);
            else Scenes.Load(levelName);
        }
        catch (Exception e)
        {
            Log.Info("Can't load scene: " + e.Message);
        }
    }

    /// <summary>The curtain's raycast blocking: while on, nothing under it takes a touch.</summary>
    public void SetCurtainBlocking(bool on)
    {
        if (loadingHolder?.GetComponent<CanvasGroup>() is { } group) group.BlocksRaycasts = on;
    }

    private Animator? CurtainAnimator =>
        loadingHolder is { Children.Count: > 0 } holder ? holder.Children[0].GetComponent<Animator>() : null;

    // ---- buttons ----

    public virtual void PlayButtonPressed()
    {
        PlayLoadingDepart = true;
        SetCurtainBlocking(true);
        LoadSceneWithLoading(SelectSceneName);
    }

    public virtual void HomeButtonPressed()
    {
        PlayLoadingDepart = true;
        var scene = Scenes.ActiveName;
        if (scene == LevelSceneName)
        {
            AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL);
            LoadSceneWithLoading(SelectSceneName);
        }
        else if (scene == SelectSceneName) LoadSceneWithLoading(MainSceneName);
        else if (scene == MainSceneName)
        {
            LoadSceneWithLoading(HubSceneName);
            StopBoardSound("Music");
        }
    }

    public void QuickActionPressed()
    {
        LoadSceneWithLoading(HubSceneName);
        StopBoardSound("Music");
    }

    public void GoToNextPatient()
    {
        PlayLoadingDepart = true;
        if (Scenes.ActiveName == LevelSceneName) NextPatientPressed();
    }

    /// <summary>The level's next-patient button: what counts as treated and where the curtain leads is the game's.</summary>
    public abstract void NextPatientPressed();

    /// <summary>Set once a move out of the scene has begun: a second press must not count or load twice.</summary>
    protected bool Leaving { get; set; }

    protected string NextPatientScene => ToolboxData.Instance?.getToolDrawOrNextScene(SelectSceneName) ?? SelectSceneName;

    /// <summary>
    /// One way out to the patients (through the tool draw when the settings route there): what the game counts
    /// first, the level's interstitial, the curtain. A press while leaving does nothing.
    /// </summary>
    protected void LeaveForNextPatient(Action? count = null)
    {
        if (Leaving) return;
        Leaving = true;
        PlayLoadingDepart = true;
        count?.Invoke();
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL);
        LoadSceneWithLoading(NextPatientScene);
    }

    public IEnumerator ShowPatientFinishedInterstitial()
    {
        yield return Wait.Seconds(1f);
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL);
    }

    public void ToggleSound() => Game.Sounds.Toggle();

    public void PlayButtonClickSound() => PlayBoardSound("ButtonClick");

    /// <summary>The store page opens only as its https form, through the safe opener.</summary>
    public void RateButtonClicked()
    {
        Log.Info("market url:market://details?" + Game.State.ApplicationId);
        ExternalLink.Open(Engine, "market://details?id=" + Game.State.ApplicationId);
        StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_NS_RATE_DIRECT);
    }

    // ---- back key ----

    private bool _leavingLevel;

    /// <summary>
    /// The back key closes the open pop-up, else steps back one screen as Home does: the level to the patients, the
    /// patients to the title, the title to the hub. Nothing inside a game quits the app.
    /// </summary>
    protected virtual void OnBackKey()
    {
        var scene = Scenes.ActiveName;
        var noPopup = !popupOpened && !popupFullyOpened;
        if (scene == MainSceneName && startInterstitialOpened)
        {
            startInterstitialOpened = false;
            ClosePopUpMenu(disabledObjects.Length > 2 ? disabledObjects[2] : null);
        }
        else if (!noPopup)
        {
            if (currentPopUpMenu is { IsAlive: true } open && open.SceneObject.ActiveInHierarchy) ClosePopUpMenu(open.SceneObject);
        }
        else if (scene == SelectSceneName) LoadScene(MainSceneName);
        else if (scene == MainSceneName) HomeButtonPressed();
        // Leaving a level takes its interstitial and curtain: a second press must not start a second leave.
        else if (scene == LevelSceneName && !_leavingLevel)
        {
            _leavingLevel = true;
            HomeButtonPressed();
        }
    }
}
