using Tendwell.Game.PanelGames;

namespace Ear;

/// <summary>The ear's needle: a thread is sewn when the needle enters its first collider and then its second.</summary>
public class NeedleScript : SewingNeedle
{
    protected override SewingGame? Game => NeedleControls.needleControls;
}
