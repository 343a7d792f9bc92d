using Tendwell.Game.Frame;

namespace Cat;

/// <summary>The cat game's animated panel.</summary>
public class Menu : AnimatedPanel
{
}
