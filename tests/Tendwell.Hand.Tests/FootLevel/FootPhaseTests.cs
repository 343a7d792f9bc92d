using Foot;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.FootGame;

/// <summary>The foot's phase buttons: free moves between the three phases, with the turn only between the first two.</summary>
public class FootPhaseTests
{
    private static bool Shown(SceneObject? button) => button is { ActiveSelf: true } && button.GetComponent<CanvasGroup>() is { Alpha: 1f, Interactable: true };

    [Fact]
    public void The_phases_move_freely_and_the_foot_turns_only_between_the_first_and_the_second()
    {
        var w = new FootLevelWorld().Start(3);
        var level = w.Level;
        var patient = level.characterHolder!.Children[0];
        Assert.False(Shown(level.previousPhaseButton));
        Assert.True(Shown(level.nextPhaseButton));

        // Nothing finished, and on it goes: the sole turns to the top, the patient steps away.
        var steps = new (int Phase, string Button, bool Back, bool Previous, bool Next, bool Camera)[]
        {
            (1, "next", true, true, true, false),
            (2, "next", true, true, false, true),
            (1, "previous", true, true, true, false),
            (0, "previous", false, false, true, false),
        };
        foreach (var s in steps)
        {
            var turnsBefore = level.handAnimator!.GetCurrentState().Name;
            w.Play.Tap("Canvas/" + (s.Button == "next" ? level.nextPhaseButton! : level.previousPhaseButton!).Name);
            w.Play.Advance(0.8f);
            Assert.Equal(s.Phase, level.currentPhase);
            Assert.Equal(s.Back, w.Engine.FindIncludingInactive("FootHolder/BackFoot")!.ActiveSelf);
            Assert.Equal(!s.Back, w.Engine.FindIncludingInactive("FootHolder/FrontFoot")!.ActiveSelf);
            Assert.Equal(!s.Back, patient.ActiveSelf);
            Assert.Equal((s.Previous, s.Next, s.Camera), (Shown(level.previousPhaseButton), Shown(level.nextPhaseButton), Shown(level.cameraPhaseButton)));
            var turned = level.handAnimator!.GetCurrentState().Name;
            if (s.Phase == 2 || (s.Phase == 1 && s.Button == "previous")) Assert.Equal(turnsBefore, turned);
            else Assert.Equal(s.Back ? Hand.LevelManager.FrontToBack : Hand.LevelManager.BackToFront, turned);
        }
        Assert.Equal([0, 0, 0], level.phaseQuestsCompleted);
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
        Assert.Equal([false, false, false, false, true, true], choices.Select(c => c.locked));
        Assert.True(((Component)locked.SceneObject.Find(PopupChoice.LockPictureName)!.GetComponent<Image>()!).Enabled);
        Assert.False(((Component)choices[0].SceneObject.Find(PopupChoice.LockPictureName)!.GetComponent<Image>()!).Enabled);

        w.Play.Tap(FootLevelWorld.PathOf(locked.SceneObject));
        w.Play.Advance(0.5f);
        Assert.True(plaster.itemPopup.ActiveInHierarchy);
        Assert.False(plaster.CheckIfAllItemsAreFinished());

        FrameBoot.AdsReady(w.Play);
        w.Play.Tap(FootLevelWorld.PathOf(locked.SceneObject));
        w.Play.UntilAnswered(() => plaster.CheckIfAllItemsAreFinished(), "the earned plaster goes on the wound");
        Tendwell.Game.Tests.GameTile.CloseAd(w.Play);
        w.Play.UntilAnswered(() => w.Engine.Find("LocalAds/Card") == null, "the ad card gone");
        w.Play.Advance(1f);
        Assert.False(locked.locked);
        Assert.False(plaster.itemPopup.ActiveInHierarchy);
        Assert.True(w.Level.HasCounted(plaster.SceneObject));
        Assert.Same(locked.popupItemSprite, plaster.targetItems[0].GetComponent<Foot.TargetItem>()!.imageHolderForAnimatedSprite!.Sprite);
        Assert.Equal(0, w.Engine.Prefs.GetInt("Hospital_" + locked.lockIndex, 0));
        Assert.True(needle.CheckIfAllItemsAreFinished());
    }
}
