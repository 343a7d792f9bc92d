using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>
/// The hand's sewing game: the hospital's suture game on a wound that never leans; the needle tool's last wound
/// counts it once, and each win asks for one "phase" interstitial, also the win that finishes the phase.
/// </summary>
public class NeedleControls : Hospital.NeedleControls
{
    public new static NeedleControls? needleControls => Ear.NeedleControls.needleControls as NeedleControls;

    protected override bool TurnsWound => false;

    protected override PanelGameEnd? MiniGameEnd => GetComponent<PanelGameEnd>();

    /// <summary>The win asks the ad facade for a "phase" interstitial; a copy may stay quiet.</summary>
    protected virtual bool AsksForInterstitials => true;

    protected override void OnWinStarting()
    {
        if (AsksForInterstitials) PhaseInterstitial.ForWin(needleItem, SpotIndex());
        Hospital.PanelGameTail.ShowHintPanel(needleItem, true);
    }
}
