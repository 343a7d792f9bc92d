using Tendwell.Game.Frame;

namespace Hand;

/// <summary>The hand game's animated panel: every menu panel and pop-up of the game carries one.</summary>
public class Menu : AnimatedPanel
{
}
