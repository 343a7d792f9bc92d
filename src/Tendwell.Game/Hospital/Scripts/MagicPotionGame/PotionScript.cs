using Tendwell.Game.PanelGames;

namespace Hospital;

/// <summary>A bottle or mission icon of the hospital's potion game.</summary>
public class PotionScript : PotionBottle
{
    protected override PotionGame? Manager => MagicPotionManager.magicPotionManager;
}
