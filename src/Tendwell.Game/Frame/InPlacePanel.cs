using Tendwell.Engine;

namespace Tendwell.Game.Frame;

/// <summary>
/// An animated panel that keeps its own size and place (a tool's choice tray, a panel game's panel), unlike a
/// full-screen pop-up, so the menu still takes it as its open pop-up and the back key closes it.
/// </summary>
public abstract class InPlacePanel : AnimatedPanel
{
    protected override void OnCreated() => _animtor = GetComponent<Animator>();
}
