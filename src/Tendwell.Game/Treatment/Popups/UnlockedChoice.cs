namespace Tendwell.Game.Treatment;

/// <summary>
/// A choice of a limb game's pop-up (a plaster, a polish colour): the spot-finishing choice, which finishes the spot the tool was
/// dropped on, so a pop-up closed without a choice leaves that spot to do, offering every choice unless a game keeps its locks.
/// </summary>
public abstract class UnlockedChoice : SpotFinishingChoice
{
    protected override void OnCreated()
    {
        if (!KeepsLocks) locked = false;
        base.OnCreated();
    }

    /// <summary>The choice keeps the lock the scene gave it; by default it never does.</summary>
    protected virtual bool KeepsLocks => false;
}
