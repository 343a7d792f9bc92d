using Tendwell.Game.Frame;

namespace Animal;

/// <summary>The pet care game's animated panel.</summary>
public class Menu : AnimatedPanel
{
}
