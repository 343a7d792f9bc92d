namespace Foot;

/// <summary>The foot game's animated panel: the hand's.</summary>
public class Menu : Hand.Menu
{
}
