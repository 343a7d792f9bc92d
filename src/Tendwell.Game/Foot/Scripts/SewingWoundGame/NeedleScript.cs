using Tendwell.Game.PanelGames;

namespace Foot;

/// <summary>The foot's needle, with the hand's stitch sound.</summary>
public class NeedleScript : SewingNeedle
{
    protected override SewingGame? Game => NeedleControls.needleControls;

    protected override string StitchSound => "BlueDirtSound";
}
