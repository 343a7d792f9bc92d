namespace Ear;

/// <summary>The ear's copy of the dentist's DressingItem: the same behaviour in the ear level.</summary>
public class DressingItem : Dentist.DressingItem
{
}
