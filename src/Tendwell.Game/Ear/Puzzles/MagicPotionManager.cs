using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>The ear's magic potion game: the shared potion game without the completion's interstitial.</summary>
public class MagicPotionManager : PotionGame
{
    public static MagicPotionManager? magicPotionManager;

    protected override PotionGame? Current { get => magicPotionManager; set => magicPotionManager = value as MagicPotionManager; }

    protected override TreatmentLevel? Level => LevelManager.levelManager ?? TreatmentLevel.OnScreen(Engine);

    protected override void AskForPhaseAd() { }

    /// <summary>Kept for a rewarded video's callback; the ear gives nothing for it.</summary>
    public void VideoWatchedRewardPlayer() { }
}
