using Tendwell.Engine;
using TolvaneSDK;

namespace Tendwell.Game.Treatment;

/// <summary>
/// The tray menu with a hub button on its title: the video note opens over any pop-up and hands the open state back
/// to the plasters tray under it, Home always leads to the title, a name that leads nowhere lets the curtain go, and
/// on the title the back key leaves for the hub, once.
/// </summary>
public abstract class HubButtonMenuManager : TrayMenuManager
{
    public const string VideoNotAvailable = "VideoNotAvailable";
    public const string PlastersPopup = "PlastersPopup";

    protected override bool OpensOverOpenPopup(string name) => name == VideoNotAvailable;

    protected override bool IsVideoPopup(string name) => name == VideoNotAvailable;

    protected override IEnumerable<SceneObject?> ToolPopups => new[] { Engine.Find(PlastersPopup) };

    protected override float CloseDelay(string name) => name.Contains("NailPanel", StringComparison.Ordinal) ? 0.2f : 1.2f;

    protected override bool InterstitialBackToTitle => true;

    /// <summary>A name that leads nowhere is one log line; the curtain lets touches through again.</summary>
    protected override bool CanLoad(string sceneName)
    {
        if (Scenes.IsRegistered(sceneName)) return true;
        Log.Warn($"Can't load scene: '{sceneName}' is not a scene of the game");
        SetCurtainBlocking(false);
        return false;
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
