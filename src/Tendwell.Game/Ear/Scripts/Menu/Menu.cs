using Tendwell.Game.Frame;

namespace Ear;

/// <summary>The ear game's animated panel.</summary>
public class Menu : AnimatedPanel
{
}
