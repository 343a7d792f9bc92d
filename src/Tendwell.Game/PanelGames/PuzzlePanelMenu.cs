using Tendwell.Game.Frame;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// The pop-up component of a panel game's panel, so the menu treats it as its open pop-up (the back key closes it).
/// Unlike a full-screen pop-up it keeps the panel's own size and place.
/// </summary>
public class PuzzlePanelMenu : InPlacePanel
{
}
