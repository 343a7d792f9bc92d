using TolvaneSDK;
using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>
/// The foot game's screen controller: the hand's, on the foot's scenes, board and state, with the curtain on the
/// way to the patients, a click before the hub, and next patient at any moment of a level.
/// </summary>
public class MenuManager : Hand.MenuManager
{
    protected override TrayGame Game => FootGame.Value;

    public override void PlayButtonPressed()
    {
        PlayLoadingDepart = true;
        SetCurtainBlocking(true);
        LoadSceneWithLoading(SelectSceneName);
    }

    /// <summary>The hub button.</summary>
    public void GotoMutiGamePressed()
    {
        PlayBoardSound("ButtonClick");
        GoMutiGamePressed();
    }

    protected override void LeaveForHub() => GotoMutiGamePressed();

    /// <summary>The level's next-patient button: no phase is waited for and nothing is counted.</summary>
    public override void NextPatientPressed()
    {
        if (Leaving) return;
        Leaving = true;
        PlayLoadingDepart = true;
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL);
        LoadSceneWithLoading(NextPatientScene);
    }
}
