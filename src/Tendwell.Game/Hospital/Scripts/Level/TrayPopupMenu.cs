using Tendwell.Game.Frame;

namespace Hospital;

/// <summary>
/// The pop-up component of a tool's choice tray, so the menu takes it as its open pop-up (the back key closes it);
/// the tray keeps its own size and place.
/// </summary>
public class TrayPopupMenu : InPlacePanel
{
}
