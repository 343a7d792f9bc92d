using TolvaneSDK;

namespace Hand;

/// <summary>The end of a hand panel game (bone puzzle, sewing): the hospital's tail, counting the opening tool once, and a "phase" interstitial.</summary>
public class ItemGame : Hospital.ItemGame
{
    protected override Dentist.LevelManager? Level => LevelManager.levelManager;

    /// <summary>A won game asks for a "phase" interstitial.</summary>
    protected virtual bool AsksInterstitial => true;

    public override void GameFinished()
    {
        base.GameFinished();
        if (AsksInterstitial) AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE);
    }
}
