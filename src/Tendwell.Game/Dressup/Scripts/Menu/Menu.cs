using Tendwell.Game.Frame;

namespace Dressup;

/// <summary>The dress-up game's animated panel.</summary>
public class Menu : AnimatedPanel
{
}
