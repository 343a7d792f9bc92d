using Tendwell.Game.PanelGames;

namespace Dentist;

/// <summary>A bottle or mission icon of the dentist's potion game.</summary>
public class PotionScript : PotionBottle
{
    protected override PotionGame? Manager => MagicPotionManager.magicPotionManager;
}
