namespace Hospital;

/// <summary>A bottle or mission icon of the hospital's potion game; it behaves as the dentist's.</summary>
public class PotionScript : Dentist.PotionScript
{
}
