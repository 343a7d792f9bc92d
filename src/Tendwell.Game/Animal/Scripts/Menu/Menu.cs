namespace Animal;

/// <summary>The pet care game's animated panel; it behaves exactly as the hospital game's.</summary>
public class Menu : Hospital.Menu
{
}
