using Tendwell.Game.Frame;

namespace Dentist;

/// <summary>The dentist game's animated panel.</summary>
public class Menu : AnimatedPanel
{
}
