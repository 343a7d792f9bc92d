using Tendwell.Game.Frame;

namespace Tressel;

/// <summary>The pony's animated pop-up panel: its animator's "IsOpen" slides it in and out.</summary>
public class Menu : AnimatedPanel;
