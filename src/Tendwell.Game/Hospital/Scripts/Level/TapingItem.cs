namespace Hospital;

/// <summary>The hospital's tap tool: the dentist's (its counters start again after each spot), and grabbing it leaves the patient's face as it is.</summary>
public class TapingItem : Dentist.TapingItem
{
    protected override string? GrabFace => null;
}
