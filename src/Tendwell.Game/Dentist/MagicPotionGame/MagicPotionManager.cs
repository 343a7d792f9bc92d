using Tendwell.Game.PanelGames;

namespace Dentist;

/// <summary>The dentist's magic potion game: the shared potion game, whose completion asks for a "phase" interstitial.</summary>
public class MagicPotionManager : PotionGame
{
    public static MagicPotionManager? magicPotionManager;

    protected override PotionGame? Current { get => magicPotionManager; set => magicPotionManager = value as MagicPotionManager; }

    protected override LevelManager? Level => LevelManager.levelManager;
}
