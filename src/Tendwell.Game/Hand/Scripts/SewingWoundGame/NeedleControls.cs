using TolvaneSDK;

namespace Hand;

/// <summary>
/// The hand's sewing game: the hospital's suture game on a wound that never leans; the needle tool's last wound
/// counts it once and, when that finishes the phase, asks for a "phase" interstitial as well.
/// </summary>
public class NeedleControls : Hospital.NeedleControls
{
    public new static NeedleControls? needleControls => Ear.NeedleControls.needleControls as NeedleControls;

    protected override bool TurnsWound => false;

    protected override Dentist.ItemGame? MiniGameEnd => GetComponent<Dentist.ItemGame>();

    /// <summary>The win asks the ad facade for "phase" interstitials; a copy may stay quiet.</summary>
    protected virtual bool AsksForInterstitials => true;

    protected override void OnWinStarting()
    {
        if (AsksForInterstitials) base.OnWinStarting();
        else Hospital.PanelGameTail.ShowHintPanel(needleItem, true);
    }

    protected override void BookSpot(Dentist.HoldItemOverItem tool, int index)
    {
        var level = Level;
        var countedBefore = level?.HasCounted(tool.SceneObject) ?? false;
        base.BookSpot(tool, index);
        // Only the count that ends the phase asks: a wound sewn again adds nothing.
        if (AsksForInterstitials && level != null && !countedBefore && level.HasCounted(tool.SceneObject) && level.CheckIfPhaseIsFinished())
            AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE);
    }
}
