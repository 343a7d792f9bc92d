using Tendwell.Game.Frame;

namespace Hospital;

/// <summary>The hospital game's animated panel; the hub's panels carry it too.</summary>
public class Menu : AnimatedPanel
{
}
