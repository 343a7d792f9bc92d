namespace Hand;

/// <summary>
/// A choice of a hand pop-up (a plaster, a polish colour): the hospital's choice, which finishes the spot the tool was
/// dropped on, so a pop-up closed without a choice leaves that spot to do. The hand offers every choice: no lock.
/// </summary>
public class PopupItem : Hospital.PopupItem
{
    protected override void OnCreated()
    {
        if (!KeepsLocks) locked = false;
        base.OnCreated();
    }

    /// <summary>The choice keeps the lock the scene gave it; the hand's never does.</summary>
    protected virtual bool KeepsLocks => false;
}
