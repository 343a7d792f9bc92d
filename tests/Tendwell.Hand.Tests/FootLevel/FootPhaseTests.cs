/*
 * Drives the foot level through its on-screen buttons and checks what each press leaves behind.
 * The first test walks a table of presses over the three phases, finishing a phase where the row
 * asks for it, and then ends the level. The second follows a locked plaster choice, first with no
 * video ready and then with one. Both tap, let time pass for the animations, and only then read
 * the state.
 */
using Foot;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.FootGame;

/// <summary>The foot's phase buttons: Next follows the phase on screen, previous goes back freely, the foot turns only between the first two.</summary>
public class FootPhaseTests
{
    /// <summary>
    /// A button counts as shown when it is active, fully opaque and interactable, so one that is
    /// still fading in does not pass yet.
    /// </summary>
    private static bool Shown(SceneObject? button) => button is { ActiveSelf: true } && button.GetComponent<CanvasGroup>() is { Alpha: 1f, Interactable: true };

    [Fact]
    public void Next_shows_for_a_finished_phase_and_the_foot_turns_only_between_the_first_and_the_second()
    {
        var w = new FootLevelWorld().Start(3);
        var level = w.Level;
        var patient = level.characterHolder!.Children[0];
        Assert.False(Shown(level.previousPhaseButton));
        Assert.False(Shown(level.nextPhaseButton), "nothing treated: no way on");
        level.NextPhaseClicked(); // a press on the hidden arrow leads nowhere
        Assert.Equal(0, level.currentPhase);

        // (finish the phase on screen first, button, phase after, top of the foot shown, previous, next, camera)
        var steps = new (bool Finish, string Button, int Phase, bool Back, bool Previous, bool Next, bool Camera)[]
        {
            (true, "next", 1, true, true, false, false),
            (false, "previous", 0, false, false, true, false),
            (false, "next", 1, true, true, false, false),
            (true, "next", 2, true, true, false, true),
            (false, "previous", 1, true, true, true, false),
            (false, "next", 2, true, true, false, true),
        };
        // The rows depend on each other, since each starts in the phase the row before it ended
        // in. Row two goes back from phase 1 to 0 and finds next still shown, because phase 0 was
        // finished in row one.
        foreach (var s in steps)
        {
            if (s.Finish)
            {
                w.FinishPhase(level.currentPhase);
                w.Play.RunUntil(() => Shown(level.nextPhaseButton), 3f, $"next shows for finished phase {level.currentPhase + 1}");
            }
            // The animator state is read before the tap so that a press which must not turn the
            // foot can be compared with it.
            var turnsBefore = level.handAnimator!.GetCurrentState().Name;
            w.Play.Tap("Canvas/" + (s.Button == "next" ? level.nextPhaseButton! : level.previousPhaseButton!).Name);
            w.Play.Advance(0.8f);
            Assert.Equal(s.Phase, level.currentPhase);
            Assert.Equal(s.Back, w.Engine.FindIncludingInactive("FootHolder/BackFoot")!.ActiveSelf);
            Assert.Equal(!s.Back, w.Engine.FindIncludingInactive("FootHolder/FrontFoot")!.ActiveSelf);
            Assert.Equal(!s.Back, patient.ActiveSelf);
            // In phase 2 the camera button takes the place of next, as rows four and six expect.
            Assert.Equal((s.Previous, s.Next, s.Camera), (Shown(level.previousPhaseButton), Shown(level.nextPhaseButton), Shown(level.cameraPhaseButton)));
            var turned = level.handAnimator!.GetCurrentState().Name;
            // Moves between phases 1 and 2 keep the same side of the foot, so the state must not
            // change. From 0 to 1 it must be FrontToBack, and from 1 to 0 BackToFront.
            if (s.Phase == 2 || (s.Phase == 1 && s.Button == "previous")) Assert.Equal(turnsBefore, turned);
            else Assert.Equal(s.Back ? Hand.LevelManager.FrontToBack : Hand.LevelManager.BackToFront, turned);
        }

        // The last phase treated ends the level: the patient is happy and the next patient waits.
        w.FinishPhase(2);
        w.Play.RunUntil(() => level.nextPatientButton!.ActiveInHierarchy, 6f, "the next-patient button after the last phase");
        Assert.True(level.LevelDone);
        Assert.False(Shown(level.nextPhaseButton));
    }

    [Fact]
    public void A_locked_choice_offers_nothing_without_a_video_and_applies_itself_once_the_reward_is_earned()
    {
        var w = new FootLevelWorld().Start(0);
        var needle = w.Hold(FootLevelTools.NeedleTool);
        var plaster = w.Hold(FootLevelTools.PlasterTool);
        w.Use(FootLevelTools.NeedleTool);
        Tendwell.Game.Tests.HandGame.LevelWorld.DropOnNextSpot(w.Play, plaster, plaster.itemPopup!);
        var choices = plaster.itemPopup!.GetComponentsInChildren<Foot.PopupItem>().ToArray();
        var locked = choices.Last();
        Assert.True(locked.locked);
        // The popup has six choices, of which the last two are locked, so Last() above picks a
        // locked one.
        Assert.Equal([false, false, false, false, true, true], choices.Select(c => c.locked));
        Assert.True(((Component)locked.SceneObject.Find(PopupChoice.LockPictureName)!.GetComponent<Image>()!).Enabled);
        Assert.False(((Component)choices[0].SceneObject.Find(PopupChoice.LockPictureName)!.GetComponent<Image>()!).Enabled);

        w.Play.Tap(FootLevelWorld.PathOf(locked.SceneObject));
        w.Play.Advance(0.5f);
        // With no video ready, the tap must leave the popup open and the plaster undone.
        Assert.True(plaster.itemPopup.ActiveInHierarchy);
        Assert.False(plaster.CheckIfAllItemsAreFinished());

        FrameBoot.AdsReady(w.Play);
        w.Play.Tap(FootLevelWorld.PathOf(locked.SceneObject));
        // The locked choice is not tapped again: earning the reward must put the plaster on the
        // wound by itself.
        w.Play.UntilAnswered(() => plaster.CheckIfAllItemsAreFinished(), "the earned plaster goes on the wound");
        Tendwell.Game.Tests.GameTile.CloseAd(w.Play);
        // The ad card has to be gone, and a second has to pass, before the popup and the quest
        // count are read.
        w.Play.UntilAnswered(() => w.Engine.Find("LocalAds/Card") == null, "the ad card gone");
        w.Play.Advance(1f);
        Assert.False(locked.locked);
        Assert.False(plaster.itemPopup.ActiveInHierarchy);
        Assert.True(w.Level.HasCounted(plaster.SceneObject));
        Assert.Same(locked.popupItemSprite, plaster.targetItems[0].GetComponent<Foot.TargetItem>()!.imageHolderForAnimatedSprite!.Sprite);
        // The reward serves this one use: the choice is unlocked in the level, but no other value
        // than 0 may be saved under its lock key.
        Assert.Equal(0, w.Engine.Prefs.GetInt("Hospital_" + locked.lockIndex, 0));
        // The needle's finished work must survive the plaster being placed on top of it.
        Assert.True(needle.CheckIfAllItemsAreFinished());
    }
}
