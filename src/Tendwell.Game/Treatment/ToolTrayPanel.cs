using Tendwell.Game.Frame;

namespace Tendwell.Game.Treatment;

/// <summary>
/// The pop-up component of a tool's choice tray or of a tool's own panel, so the menu takes it as its open pop-up
/// (the back key closes it); the tray keeps its own size and place.
/// </summary>
public class ToolTrayPanel : InPlacePanel
{
}
