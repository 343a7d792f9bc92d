using Tendwell.Game.PanelGames;

namespace Ear;

/// <summary>A bottle or mission icon of the ear's potion game.</summary>
public class PotionScript : PotionBottle
{
    protected override PotionGame? Manager => MagicPotionManager.magicPotionManager;
}
