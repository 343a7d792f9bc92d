/*
 * Runs the bath as a state machine on phase, which goes from 0 to 11, while the inherited counter
 * goes from 0 to 7 for the progress bar. NextPhase starts a sequence for each reported step, and
 * the switch picks the case by step name and current phase. A case plays its animations and
 * sounds, counts its action, moves phase on and shows the next hint. Several sequences can overlap
 * during the waits, so the point at which phase changes decides which reports are accepted
 * meanwhile.
 */
using System.Collections;
using Tendwell.Engine;

namespace Baby;

/// <summary>
/// The bath: the shower fills the tub, a toy from the top menu, the soap, the shampoo rubbed into bubbles, the
/// rinse, the plug and the towel. Its steps arrive as "NextPhase" with the tool's or prop's name; a step whose
/// phase has not come is ignored.
/// </summary>
public class Minigame2 : MiniGameFrame
{
    public const string SceneName = "Baby_Minigame 2";
    public const string FillWater = "FillWater", WashBabyStart = "WashBabyStart", WashBabyEnd = "WashBabyEnd", Rise = "Rise", Empty = "Empty";

    /// <summary>
    /// Static, so it outlives the scene; the inherited opening sets it to 0 through Counter, as do
    /// the Home and Next buttons.
    /// </summary>
    public static int CompletedActionNo;

    public TopMenu? topMenu;
    public Animator? animShower;
    public Animator? animBathWater;
    public ParticleSystem? psBabyWet1, psBabyWet2, psBabyWet3;
    /// <summary>
    /// Not the same as the action count: the shower alone passes through phases 0 to 2 for one
    /// counted action. Odd and even values have no fixed meaning, so check each case's guard before
    /// renumbering.
    /// </summary>
    public int phase;
    public SceneObject? ShampoHeadHolder;
    public BubblesListHolder? bubblesAnimHolder;
    /// <summary>The shampoo on the head, which takes the child's rubbing only from its own step.</summary>
    public ItemAction? shampooHead;

    protected override int Total => 7;
    protected override int Level => 2;
    protected override int Counter { get => CompletedActionNo; set => CompletedActionNo = value; }

    protected override void OnCreated()
    {
        // The inherited method hides the Next button, so dropping this call would leave that
        // button as the scene has it.
        base.OnCreated();
        bubblesAnimHolder = GetComponent<BubblesListHolder>();
    }

    /// <summary>
    /// The tool number is static and would otherwise carry over from an earlier play. Later steps
    /// set it to 1 before the soap, 2 before the shampoo, 3 before the plug and 4 before the towel,
    /// with 0 in between.
    /// </summary>
    protected override void OpeningResets() => CleaningTool.OneToolEnabledNo = 0;

    protected override void StartPose() => babyC?.BabyBath();

    protected override void OnActionCounted()
    {
        // The counter has already gone up when this runs, so the test holds on the seventh action,
        // just before completion.
        if (CompletedActionNo == Total) babyC?.BabySmile();
    }

    public void NextPhase(string phaseState) => StartSequence(WaitNextPhase(phaseState));

    public void HideWaterDropsTowel()
    {
        psBabyWet2?.Stop(true);
        psBabyWet3?.Stop(true);
    }

    private static Tutorial? Hint => Tutorial.Instance;
    private static SoundManager? Board => SoundManager.Instance;

    private IEnumerator WaitNextPhase(string step)
    {
        switch (step)
        {
            case ItemAction.ShowerTap when phase == 0:
                Hint?.StopTutorial();
                // Phase 1 matches no case, so further taps are ignored while the tub fills; phase
                // 2 then admits the toy.
                phase = 1;
                CleaningTool.OneToolEnabledNo = 0;
                animShower?.Play(FillWater, 0, 0f);
                animBathWater?.SceneObject.SetActive(true);
                animBathWater?.Play(Rise, 0, 0f);
                yield return Wait.Seconds(0.1f);
                // Home stops all sequences, which can cut this one before its own Stop_Sound 3.8
                // seconds later, so the sound also goes on the board's list of sounds to stop on
                // exit.
                if (Board is { } b) { b.Play_Sound(b.Shower); if (b.Shower != null) b.listStopSoundOnExit.Add(b.Shower); }
                yield return Wait.Seconds(2f);
                CompletedAction();
                yield return Wait.Seconds(1.8f);
                Board?.Stop_Sound(Board.Shower);
                phase = 2;
                topMenu?.ShowTopMenu();
                yield return Wait.Seconds(1f);
                Hint?.ShowTutorial(1);
                break;
            case "GiveToy" when phase == 2:
                phase = 3;
                CompletedAction();
                CleaningTool.OneToolEnabledNo = 1;
                babyC?.BabySmile();
                yield return Wait.Seconds(1.5f);
                babyC?.BabyBath();
                Hint?.ShowTutorial(2);
                break;
            case "Soap" when phase == 3:
                CleaningTool.activeToolNo = 0;
                CompletedAction();
                yield return Wait.Seconds(1f);
                CleaningTool.OneToolEnabledNo = 2;
                yield return Wait.Seconds(0.3f);
                phase = 4;
                babyC?.BabyBath();
                Hint?.ShowTutorial(3);
                break;
            case "Shampoo":
                // The shampoo on the head takes rubbing from now on.
                if (phase == 4 && shampooHead != null) { shampooHead.SceneObject.SetActive(true); shampooHead.bEnabled = true; }
                Hint?.ShowTutorial(4);
                break;
            case ItemAction.ShampooHead when phase == 4:
                CompletedAction();
                CleaningTool.OneToolEnabledNo = 0;
                yield return Wait.Seconds(1f);
                phase = 5;
                Hint?.ShowTutorial(5);
                break;
            case ItemAction.ShowerTap when phase == 5:
                Hint?.StopTutorial();
                Board?.Play_Sound(Board.Shower);
                // The rinse takes two taps: this one, in phase 5, starts the water and counts
                // nothing. Phase 6 ignores taps for a second, then phase 7 lets the second tap
                // turn it off and count the fifth action, moving the bar to 5/7.
                phase = 6;
                animShower?.Play(WashBabyStart, 0, 0f);
                Emit(psBabyWet1);
                Emit(psBabyWet2);
                yield return Wait.Seconds(1f);
                bubblesAnimHolder?.WashBubbles();
                phase = 7;
                Hint?.ShowTutorial(6);
                break;
            case ItemAction.ShowerTap when phase == 7:
                Hint?.StopTutorial();
                Board?.Stop_Sound(Board.Shower);
                animShower?.Play(WashBabyEnd, 0, 0f);
                phase = 8;
                CompletedAction();
                yield return Wait.Seconds(1f);
                phase = 9;
                CleaningTool.OneToolEnabledNo = 3;
                Hint?.ShowTutorial(7);
                break;
            case "BathtubPlug" when phase == 9:
                Board?.Play_Sound(Board.Shower);
                topMenu?.HideTopMenu();
                CleaningTool.OneToolEnabledNo = 0;
                // Set before the waits, so a second report of the plug finds no matching case
                // while the water drains. The towel is admitted only at phase 11, three seconds
                // later.
                phase = 10;
                animBathWater?.Play(Empty, 0, 0f);
                Emit(psBabyWet3);
                FloatInWater.bEmptyWater = true;
                yield return Wait.Seconds(1f);
                CompletedAction();
                yield return Wait.Seconds(2f);
                Board?.Stop_Sound(Board.Shower);
                phase = 11;
                CleaningTool.OneToolEnabledNo = 4;
                Hint?.ShowTutorial(8);
                break;
            case "Towel" when phase == 11:
                CleaningTool.OneToolEnabledNo = 0;
                foreach (var ps in new[] { psBabyWet1, psBabyWet2, psBabyWet3 }) ps?.Stop(true);
                // The seventh action reaches Total and starts the completion sequence. Phase stays
                // 11, but the inherited guard makes a repeated towel count nothing.
                CompletedAction();
                break;
        }
    }

    private static void Emit(ParticleSystem? ps)
    {
        if (ps == null) return;
        ps.SceneObject.SetActive(true);
        ps.Play(true);
    }
}
