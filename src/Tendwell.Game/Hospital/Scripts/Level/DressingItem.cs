namespace Hospital;

/// <summary>The hospital's copy of the dentist's DressingItem: the same behaviour in the hospital level.</summary>
public class DressingItem : Dentist.DressingItem
{
}
