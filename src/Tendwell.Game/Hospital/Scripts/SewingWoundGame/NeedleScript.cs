using Tendwell.Game.PanelGames;

namespace Hospital;

/// <summary>The hospital suture's needle: one thread from its start collider into its end collider.</summary>
public class NeedleScript : SewingNeedle
{
    protected override SewingGame? Game => NeedleControls.needleControls;
}
