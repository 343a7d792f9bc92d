using Tendwell.Engine;
using TolvaneSDK;
using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>
/// The hand game's screen controller on "Canvas" of its three scenes: the dentist's pop-up core with the video note
/// opening over any pop-up, the hand's close times and scene flow, and next patient only on a finished phase.
/// </summary>
public class MenuManager : Dentist.MenuManager
{
    public const string VideoNotAvailable = "VideoNotAvailable";
    public const string PlastersPopup = "PlastersPopup";

    protected override TrayGame Game => HandGame.Value;

    /// <summary>Set once a move out of the scene has begun: a second press must not count or load twice.</summary>
    protected bool Leaving { get; set; }

    protected override bool OpensOverOpenPopup(string name) => name == VideoNotAvailable;

    protected override bool IsVideoPopup(string name) => name == VideoNotAvailable;

    // The video note hands the open state back to the plasters tray under it, when that tray is still open.
    protected override IEnumerable<SceneObject?> ToolPopups => new[] { Engine.Find(PlastersPopup) };

    protected override float CloseDelay(string name) => name.Contains("NailPanel", StringComparison.Ordinal) ? 0.2f : 1.2f;

    protected override void OnCreated() => StartSequence(StartSceneWithLoadingHolder());

    /// <summary>A name that leads nowhere is one log line; the curtain lets touches through again.</summary>
    protected override bool CanLoad(string sceneName)
    {
        if (Scenes.IsRegistered(sceneName)) return true;
        Log.Warn($"Can't load scene: '{sceneName}' is not a scene of the game");
        SetCurtainBlocking(false);
        return false;
    }

    public override void LoadScene(string levelName)
    {
        if (levelName == MainSceneName && Scenes.ActiveName == SelectSceneName)
            AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL);
        base.LoadScene(levelName);
    }

    public override void PlayButtonPressed()
    {
        PlayLoadingDepart = false;
        if (!GlobalVariables.startInterstitialShown) GlobalVariables.startInterstitialShown = true;
        SetCurtainBlocking(true);
        if (CanLoad(SelectSceneName)) Scenes.Load(SelectSceneName);
    }

    public override void HomeButtonPressed()
    {
        PlayLoadingDepart = true;
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL);
        LoadSceneWithLoading(MainSceneName);
    }

    /// <summary>The hub button.</summary>
    public void GoMutiGamePressed()
    {
        PlayLoadingDepart = true;
        LoadSceneWithLoading(HubSceneName);
    }

    /// <summary>The level's next-patient button: only a finished phase lets the patient go.</summary>
    public override void NextPatientPressed()
    {
        if (Leaving || Dentist.LevelManager.levelManager is not { } level || !level.CheckIfPhaseIsFinished()) return;
        GotoNextPatient();
        level.NextPatientButtonClicked();
        PlayButtonClickSound();
    }

    /// <summary>One more patient passed, saved at once; the curtain leads to the patients, through the tool draw when the settings say so.</summary>
    public void GotoNextPatient()
    {
        if (Leaving) return;
        Leaving = true;
        PlayLoadingDepart = true;
        GlobalVariables.characterPassed += 1;
        GlobalVariables.SavePassed(Prefs);
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL);
        LoadSceneWithLoading(NextPatientScene);
    }

    protected string NextPatientScene => ToolboxData.Instance?.getToolDrawOrNextScene(SelectSceneName) ?? SelectSceneName;

    /// <summary>On the title the back key leaves for the hub, as the hub button does; elsewhere it steps back as Home does.</summary>
    protected override void OnBackKey()
    {
        if (Scenes.ActiveName == MainSceneName && !popupOpened && !popupFullyOpened)
        {
            if (Leaving) return;
            Leaving = true;
            LeaveForHub();
            return;
        }
        base.OnBackKey();
    }

    protected virtual void LeaveForHub() => GoMutiGamePressed();
}
