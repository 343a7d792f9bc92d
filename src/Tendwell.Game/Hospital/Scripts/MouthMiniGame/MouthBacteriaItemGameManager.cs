using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>
/// The hospital's mouth bacteria: the dentist's game whose win marks its sub-tool done and, once that finishes the
/// tool that opened the panel, counts that tool for the phase itself (once) with no interstitial; the panel lists no
/// other tools' marks. Closing the panel, finished or not, gives the tray and the button bar back.
/// </summary>
public class MouthBacteriaItemGameManager : Dentist.MouthBacteriaItemGameManager
{
    public new static MouthBacteriaItemGameManager? gameManager => Dentist.MouthBacteriaItemGameManager.gameManager as MouthBacteriaItemGameManager;

    protected override void ReplayToolMarks() { }

    protected override void OnSwitchedOff()
    {
        base.OnSwitchedOff();
        PanelGameTail.GiveTrayBack(parentItem);
    }

    protected override void BookCompletion()
    {
        if (subitem?.GetComponent<TreatmentTool>() is not { } sub) return;
        for (var i = 0; i < sub.itemsDone.Count; i++) sub.itemsDone[i] = true;
        if (!sub.CheckIfAllSubitemsAreDone() || parentItem is not { } tool) return;
        for (var i = 0; i < tool.itemsDone.Count; i++) tool.itemsDone[i] = true;
        tool.PlayDoneMark();
        closeButtonFinishedAnimationHolder?.SetActive(true);
        if (Dentist.LevelManager.levelManager is { } level && level.CountTask(tool) && level.CheckIfPhaseIsFinished()) level.PlaySuccessParticle();
    }
}
