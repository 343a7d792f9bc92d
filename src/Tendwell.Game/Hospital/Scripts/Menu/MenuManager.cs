using Tendwell.Engine;
using TolvaneSDK;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>
/// The hospital game's screen controller on "Canvas": the tray menu on the hospital's scenes, board and state,
/// with its own tool trays under the stacked video pop-ups, its close times, the level interstitial on the way
/// back from the patients, and next patient as one action.
/// </summary>
public class MenuManager : TrayMenuManager
{
    public const string VideoNotAvailable = "VideoNotAvailable";
    public const string WatchVideoDialog = "WatchVideoDialog";

    public SceneObject? plastersPopup, magicPotionPanel;
    public SceneObject? ratePopUp, morePopUp, crossPromotionInterstitial;

    protected override TrayGame Game => HospitalGame.Value;

    protected override IEnumerable<SceneObject?> ToolPopups => new[] { plastersPopup, hammersPopup, thermometersPopup, magicPotionPanel };

    protected override bool OpensOverToolPopup(string name) => name is VideoNotAvailable or WatchVideoDialog;

    // Only the video note hands the flags back to the tray under it; an offer closes like any pop-up.
    protected override bool IsVideoPopup(string name) => name == VideoNotAvailable;

    protected override float CloseDelay(string name) => name.Contains("NailPanel", StringComparison.Ordinal) ? 0.2f : 1.2f;

    /// <summary>A name that leads nowhere is logged and leaves the screen as it is, curtain open.</summary>
    protected override bool CanLoad(string sceneName)
    {
        if (Scenes.IsRegistered(sceneName)) return true;
        Log.Warn($"Can't load scene: '{sceneName}' is not a scene of the game");
        return false;
    }

    protected override bool InterstitialBackToTitle => true;

    public void ShowPopUpVideoNotReady() => ShowPopUpMenu(SceneObject.Find("PopUps/" + VideoNotAvailable));

    public override void PlayButtonPressed()
    {
        PlayLoadingDepart = false;
        LoadSceneWithLoading(SelectSceneName);
    }

    public override void HomeButtonPressed()
    {
        PlayLoadingDepart = true;
        var scene = Scenes.ActiveName;
        if (scene == LevelSceneName)
        {
            LoadSceneWithLoading(SelectSceneName);
            AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL);
        }
        else if (scene == SelectSceneName)
        {
            AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL);
            LoadSceneWithLoading(MainSceneName);
        }
        else if (scene == MainSceneName)
        {
            StopBoardSound("Music");
            LoadSceneWithLoading(HubSceneName);
        }
    }

    /// <summary>
    /// The level's next-patient button: the level end is logged, the next patient opens when the one treated was
    /// the newest, and the curtain leads to the patients (through the tool draw when the settings route there).
    /// A second press while leaving does nothing.
    /// </summary>
    public override void NextPatientPressed() => LeaveForNextPatient(() =>
    {
        StatManager.Instance.LogFinishLevel(HospitalGame.Id, GlobalVariables.selectedCharacterIndex, true);
        GlobalVariables.OpenNextPatient(Prefs);
    });
}
