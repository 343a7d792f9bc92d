using System.Collections;
using Tendwell.Engine;

namespace Ear;

/// <summary>
/// The ear's treatment tool: every tool draws its own spots, "Item11" takes its prerequisite's first two instead,
/// "Item2" zooms in on the ear while it works, "Item14" stays where it was dropped while its pop-up is open, and the
/// patient never looks sad at a tool.
/// </summary>
public class HoldItemOverItem : Dentist.HoldItemOverItem, Dentist.ITreatmentTool
{
    public const string EarZoomTool = "Item2", SharedSpotsTool = "Item11", StaysOnDropTool = "Item14";

    protected override Dentist.LevelManager? Level => LevelManager.levelManager;

    private bool IsSharedSpotsTool => Name == SharedSpotsTool;

    protected override bool DrawsOwnSpots => true;

    protected override bool KeepsCandidatesUndrawn => IsSharedSpotsTool;

    protected override string GrabFace => "CharacterIdle";

    protected override bool RestsWhenSpotDone =>
        itemAnimatedWhenOverItem && (rub || HasPrerequisite || !playAnimationWhenGrabbed);

    protected override bool RestsOnLeave => !playAnimationWhenGrabbed;

    /// <summary>While its pop-up is open "Item14" stays on the spot; a finger lifted then does not send it home.</summary>
    bool Dentist.ITreatmentTool.KeepsPlaceOnRelease => _staysOnSpot;

    private bool _staysOnSpot;

    protected override void LetGoForPopup()
    {
        if (Name != StaysOnDropTool || HasPrerequisite) { base.LetGoForPopup(); return; }
        Drag!.isHoldingItem = false;
        _staysOnSpot = true;
    }

    protected override void OnFrame()
    {
        // The tools are given back (the pop-up closed): the stay ends and the glide home is the drag's.
        if (_staysOnSpot && Drag is { returningToStartPosition: true }) _staysOnSpot = false;
    }

    /// <summary>No hand-over to the dependent tool; "Item11" replays its prerequisite's first two draws on its own candidates.</summary>
    protected override void HandOverSpots()
    {
        if (!IsSharedSpotsTool || itemThatNeedToBeDone is not { } pre) return;
        for (var k = 0; k < 2 && k < pre.targetIndices.Count; k++)
        {
            var i = pre.targetIndices[k];
            if (i < 0 || i >= allTargetItems.Count) { Log.Warn($"{Name} cannot take spot {i} of {pre.Name}"); continue; }
            TakeCandidate(i);
            targetIndices.Add(i);
        }
    }

    protected override IEnumerator TimedUseWait(float time)
    {
        if (Name != EarZoomTool || LevelManager.levelManager is not { } level) { yield return Wait.Seconds(time); yield break; }
        Dentist.LevelManager.PlayState(level.characterHolder?.GetComponent<Animator>(), "CharacterZoomAnimation");
        yield return Wait.Seconds(0.2f);
        level.PlayEarZoomAnimation();
        yield return Wait.Seconds(MathF.Max(0f, time - 0.7f));
        Dentist.LevelManager.PlayState(level.injuriesHolder?.Parent?.GetComponent<Animator>(), "InjuriesZoomAnimation");
        yield return Wait.Seconds(0.5f);
    }
}
