using Tendwell.Game.PanelGames;

namespace Animal;

/// <summary>The pet's needle: one stitch from a pair's first collider into its second.</summary>
public class NeedleScript : SewingNeedle
{
    protected override SewingGame? Game => NeedleControls.needleControls;
}
