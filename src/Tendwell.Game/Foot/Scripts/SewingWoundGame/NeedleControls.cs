namespace Foot;

/// <summary>
/// The foot's sewing game: the hand's, whose wound leans again by its own angle on target spots 0 and 1 (drawn once
/// for the panel's life), and whose win asks for no interstitial.
/// </summary>
public class NeedleControls : Hand.NeedleControls
{
    public new static NeedleControls? needleControls => Ear.NeedleControls.needleControls as NeedleControls;

    protected override bool TurnsWound => true;

    protected override bool AsksForInterstitials => false;
}
