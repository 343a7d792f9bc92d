namespace Ear;

/// <summary>The ear game's animated panel; it behaves exactly as the hospital game's.</summary>
public class Menu : Dentist.Menu
{
}
