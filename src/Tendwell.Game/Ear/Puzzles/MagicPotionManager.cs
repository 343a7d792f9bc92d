namespace Ear;

/// <summary>The ear's magic potion game: the dentist game without the completion's interstitial.</summary>
public class MagicPotionManager : Dentist.MagicPotionManager
{
    public new static MagicPotionManager? magicPotionManager => Dentist.MagicPotionManager.magicPotionManager as MagicPotionManager;

    protected override void AskForPhaseAd() { }

    /// <summary>Kept for a rewarded video's callback; the ear gives nothing for it.</summary>
    public void VideoWatchedRewardPlayer() { }
}
