using Tendwell.Game.PanelGames;
using TolvaneSDK;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>The hospital's suture game: the tray tool's sewing game, whose win asks for a "phase" interstitial.</summary>
public class NeedleControls : TraySewingGame
{
    public static NeedleControls? needleControls;

    protected internal override SewingGame? Current { get => needleControls; set => needleControls = value as NeedleControls; }

    protected override TreatmentLevel? Level => LevelManager.levelManager ?? TreatmentLevel.OnScreen(Engine);

    protected override void AskForWinInterstitial() => AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE);
}
