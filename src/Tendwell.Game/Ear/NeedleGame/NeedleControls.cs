using Tendwell.Game.PanelGames;

namespace Ear;

/// <summary>The ear's sewing game: the shared sewing game on the ear's panel, ending through the ear's mini-game end.</summary>
public class NeedleControls : SewingGame
{
    public static NeedleControls? needleControls;

    protected internal override SewingGame? Current { get => needleControls; set => needleControls = value as NeedleControls; }

    protected override Dentist.LevelManager? Level => LevelManager.levelManager;

    protected override Dentist.ItemGame? MiniGameEnd => GetComponent<ItemGame>();

    protected override void BookSpot(Dentist.HoldItemOverItem tool, int index) => MiniGameBooking.BookSpot(tool, index, Log);
}
