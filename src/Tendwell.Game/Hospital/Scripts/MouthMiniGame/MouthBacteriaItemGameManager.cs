using Tendwell.Game.PanelGames;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>
/// The hospital's mouth bacteria: the shared germ hunt whose win marks its sub-tool done and, once that finishes the
/// tool that opened the panel, counts that tool for the phase itself (once) with no interstitial; the panel lists no
/// other tools' marks. Closing the panel, finished or not, gives the tray and the button bar back.
/// </summary>
public class MouthBacteriaItemGameManager : GermHunt
{
    public static float points;
    public static MouthBacteriaItemGameManager? gameManager;

    protected override GermHunt? Current { get => gameManager; set => gameManager = value as MouthBacteriaItemGameManager; }

    protected internal override float Points { get => points; set => points = value; }

    protected override TreatmentLevel? Level => LevelManager.levelManager ?? TreatmentLevel.OnScreen(Engine);

    protected override void OnSwitchedOff()
    {
        base.OnSwitchedOff();
        PanelGameTail.GiveTrayBack(parentItem, Level);
    }

    protected override void BookCompletion()
    {
        if (subitem?.GetComponent<TreatmentTool>() is not { } sub) return;
        for (var i = 0; i < sub.itemsDone.Count; i++) sub.itemsDone[i] = true;
        if (!sub.CheckIfAllSubitemsAreDone() || parentItem is not { } tool) return;
        for (var i = 0; i < tool.itemsDone.Count; i++) tool.itemsDone[i] = true;
        tool.PlayDoneMark();
        closeButtonFinishedAnimationHolder?.SetActive(true);
        if (Level is { } level && level.CountTask(tool) && level.CheckIfPhaseIsFinished()) level.PlaySuccessParticle();
    }
}
