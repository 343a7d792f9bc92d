using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>The ear's sewing game: the shared sewing game on the ear's panel, ending through the ear's mini-game end.</summary>
public class NeedleControls : SewingGame
{
    public static NeedleControls? needleControls;

    protected internal override SewingGame? Current { get => needleControls; set => needleControls = value as NeedleControls; }

    protected override TreatmentLevel? Level => LevelManager.levelManager;

    protected override PanelGameEnd? MiniGameEnd => GetComponent<ItemGame>();

    protected override void BookSpot(TreatmentTool tool, int index) => MiniGameBooking.BookSpot(tool, index, Log);
}
