namespace Tendwell.Game.PanelGames;

/// <summary>
/// The pop-up component of a panel game's panel, so the menu treats it as its open pop-up (the back key closes it).
/// Unlike a full-screen pop-up it keeps the panel's own size and place.
/// </summary>
public class PuzzlePanelMenu : Dentist.Menu
{
    protected override void OnCreated() => _animtor = GetComponent<Tendwell.Engine.Animator>();
}
