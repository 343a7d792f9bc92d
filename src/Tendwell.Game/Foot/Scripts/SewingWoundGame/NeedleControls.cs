using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Foot;

/// <summary>
/// The foot's sewing game: the tray tool's sewing game ending through the foot's mini-game end, whose wound leans by
/// its own angle on target spots 0 and 1 (drawn once for the panel's life), and whose win asks for no interstitial.
/// </summary>
public class NeedleControls : TraySewingGame
{
    public static NeedleControls? needleControls;

    protected internal override SewingGame? Current { get => needleControls; set => needleControls = value as NeedleControls; }

    protected override TreatmentLevel? Level => LevelManager.levelManager ?? TreatmentLevel.OnScreen(Engine);

    protected override bool RunsMiniGameEnd => true;
}
