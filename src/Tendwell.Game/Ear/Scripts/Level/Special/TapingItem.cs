namespace Ear;

/// <summary>The ear's tap tool: the dentist's, except that grabbing it never makes the patient sad.</summary>
public class TapingItem : Dentist.TapingItem
{
    protected override string? GrabFace => null;
}
