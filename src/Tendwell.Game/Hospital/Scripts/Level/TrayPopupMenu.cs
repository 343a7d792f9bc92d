namespace Hospital;

/// <summary>
/// The pop-up component of a tool's choice tray, so the menu takes it as its open pop-up (the back key closes it);
/// the tray keeps its own size and place.
/// </summary>
public class TrayPopupMenu : Dentist.Menu
{
    protected override void OnCreated() => _animtor = GetComponent<Tendwell.Engine.Animator>();
}
