using TolvaneSDK;

namespace Hand;

/// <summary>The end of a hand panel game (bone puzzle, sewing): the hospital's tail, counting the opening tool once, and a "phase" interstitial.</summary>
public class ItemGame : Hospital.ItemGame
{
    protected override Dentist.LevelManager? Level => LevelManager.levelManager;

    public override void GameFinished()
    {
        base.GameFinished();
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE);
    }
}
