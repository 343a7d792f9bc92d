namespace Foot;

/// <summary>
/// The foot's X-ray puzzle: the hand's, whose win leaves the phase to the foot's mini-game end: it tests no phase,
/// plays no sound or particle of its own and asks for no interstitial.
/// </summary>
public class BonePuzzleManager : Hand.BonePuzzleManager
{
    public new static BonePuzzleManager? bonePuzzleManager => Dentist.BonePuzzleManager.bonePuzzleManager as BonePuzzleManager;

    protected override bool CelebratesPhase => false;
}
