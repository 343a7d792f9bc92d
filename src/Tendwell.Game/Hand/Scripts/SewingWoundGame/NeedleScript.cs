using Tendwell.Game.PanelGames;

namespace Hand;

/// <summary>The hand's needle: it sews as the others do, with a stitch sound of its own.</summary>
public class NeedleScript : SewingNeedle
{
    protected override SewingGame? Game => NeedleControls.needleControls;

    protected override string StitchSound => "BlueDirtSound";
}
