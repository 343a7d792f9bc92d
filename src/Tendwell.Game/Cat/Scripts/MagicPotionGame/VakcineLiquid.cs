using Tendwell.Engine;
using Tendwell.Game.PanelGames;

namespace Cat;

/// <summary>The vaccine's liquid: the colour the cat's magic potion was mixed.</summary>
public sealed class VakcineLiquid : MixedLiquid
{
    protected override Color? Mixed => MagicPotionManager.magicPotionManager?.mixedColour;
}
