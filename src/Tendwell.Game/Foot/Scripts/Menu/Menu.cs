using Tendwell.Game.Frame;

namespace Foot;

/// <summary>The foot game's animated panel.</summary>
public class Menu : AnimatedPanel
{
}
