namespace Ear;

/// <summary>A bottle or mission icon of the ear's potion game; it behaves as the dentist's.</summary>
public class PotionScript : Dentist.PotionScript
{
}
