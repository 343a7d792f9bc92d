namespace Cat;

/// <summary>The cat game's animated panel; it behaves exactly as the hospital game's.</summary>
public class Menu : Dentist.Menu
{
}
