/*
 * Tracks four preparations as flags, with phase as the number of them that are set, so their order
 * doesn't matter. NextPhase sets a flag and UndoPhase clears it, and both then recompute whether
 * the cradle may count swings. At phase 4 the cradle step is accepted; it moves phase to 5 and
 * completes the game through the inherited counter.
 */
using System.Collections;
using Tendwell.Engine;

namespace Baby;

/// <summary>
/// Bedtime: a toy and the pacifier from the top menu, the blanket over the baby and the lamp, in any order (the
/// blanket and the lamp can be undone); then five counted swings of the cradle put the baby to sleep.
/// </summary>
public class Minigame3 : MiniGameFrame
{
    public const string SceneName = "Baby_Minigame 3";
    public const string GiveToy = "GiveToy", GivePacifier = "GivePacifier";

    public static int CompletedActionNo;

    public TopMenu? topMenu;
    public int phase;
    public ItemAction? Blanket, Lamp, Cradle;
    public bool bToy, bPacifier, bLamp, bBlanket;
    public SceneObject? psSleeping;

    protected override int Total => 5;
    protected override int Level => 3;
    protected override int Counter { get => CompletedActionNo; set => CompletedActionNo = value; }

    protected override void OpeningResets()
    {
        topMenu?.ShowTopMenu();
        CleaningTool.OneToolEnabledNo = 0;
    }

    protected override void HintAfterAction() => ShowTut();

    protected override void OnCompleting()
    {
        babyC?.BabySleeping();
        psSleeping?.SetActive(true);
    }

    protected override void OnLeaving() => psSleeping?.GetComponentInChildren<ParticleSystem>()?.Stop(true);

    public void NextPhase(string phaseState) => StartSequence(WaitNextPhase(phaseState));

    private IEnumerator WaitNextPhase(string step)
    {
        switch (step)
        {
            // The flag is set before CompletedAction because that call shows the next hint, which
            // ShowTut picks from the flags. The guard keeps a repeated report from raising phase
            // twice.
            case GiveToy when !bToy: bToy = true; phase++; CompletedAction(); break;
            case GivePacifier when !bPacifier: bPacifier = true; phase++; babyC?.BabyIdle(); CompletedAction(); break;
            case ItemAction.Blanket when !bBlanket: bBlanket = true; phase++; CompletedAction(); break;
            case ItemAction.LampHandle when !bLamp: bLamp = true; phase++; CompletedAction(); break;
            case ItemAction.Cradle when phase == 4: phase = 5; CompletedAction(); break;
        }
        // Swings count only while all four preparations stand: undoing the lamp drops phase to 3
        // and turns counting off, and the finished cradle step, at 5, does so too.
        if (Cradle != null) Cradle.bCradleCountEnabled = phase == 4;
        yield return Wait.EndOfFrame();
    }

    public void UndoPhase(string phaseState)
    {
        var undone = false;
        switch (phaseState)
        {
            case GiveToy when bToy: bToy = false; undone = true; break;
            case GivePacifier when bPacifier: bPacifier = false; undone = true; break;
            case ItemAction.Blanket when bBlanket: bBlanket = false; undone = true; break;
            case ItemAction.LampHandle when bLamp: bLamp = false; undone = true; break;
        }
        if (undone && !Completed)
        {
            phase--;
            // Takes off two because the call below adds one back while redrawing the bar. With
            // three actions done, 3 becomes 1, then 2, and the bar shows 2/5.
            CompletedActionNo -= 2;
            CompletedAction(false);
        }
        if (Cradle != null) Cradle.bCradleCountEnabled = phase == 4;
        ShowTut();
    }

    public void BabySleep(int state)
    {
        if (state == 1) babyC?.BabySleepy();
        else if (state == 2) babyC?.BabySleepy2();
    }

    /// <summary>Counts a step without the hint, and silently when <paramref name="playSound"/> is false.</summary>
    public void CompletedAction(bool playSound)
    {
        CompletedActionNo++;
        progressBar?.SetProgress(CompletedActionNo / (float)Total, true);
        if (CompletedActionNo >= Total) { Complete(); return; }
        if (playSound) Play(b => b.ActionCompleted);
    }

    public void ShowTut()
    {
        // Picks the first preparation still missing in this fixed order, whatever order the child
        // chose: with toy and blanket done, the pacifier's hint, 1, is shown. Hint 4 means all are
        // done and the cradle is next.
        var hint = !bToy ? 0 : !bPacifier ? 1 : !bBlanket ? 2 : !bLamp ? 3 : 4;
        Tutorial.Instance?.ShowTutorial(hint);
    }
}
