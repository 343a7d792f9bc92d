namespace Foot;

/// <summary>The foot's needle, as the hand's.</summary>
public class NeedleScript : Hand.NeedleScript
{
}
