/*
 * Tests choosing a patient: what a locked card offers, what a watched video unlocks and where the
 * carousel opens. SelectCharacter remembers the locked patient in watchVideoToUnlockLevel, and
 * VideoRewardedHandler later opens that one, so the choice has to come before the reward. Locks
 * and carousel take their state from the saved list and the selected index when the scene opens,
 * so the tests set both beforehand.
 */
using Ear;
using Tendwell.Engine;
using Tendwell.Game.Tests.Dentist;

namespace Tendwell.Game.Tests.Ear;

public class FrameSelectTests
{
    [Fact]
    public void The_reward_for_patient_four_marks_all_before_it_treated_and_saves_at_once()
    {
        var world = new FrameWorld(seed: p => p.SetString(GlobalVariables.LEVEL_PREFEB, "y,y,n,n,n,n,n"));
        TolvaneSDK.StatManager.Client = new FixedConfigClient(new() { ["ns_game_unlock_level"] = "3" }, declaredDefaults: true);
        world.At(EarCharacterSelectScene.Name);
        var select = global::Ear.LevelSelectManager.lsm!;
        Assert.Equal((true, true), FrameGame.Ear.LockOf(world.Engine, 3));
        select.SelectCharacter(3);
        Assert.Equal(3, select.watchVideoToUnlockLevel);
        Assert.True(world.Engine.Find("Canvas/PopUps/WatchVideoPopup") != null);

        select.VideoRewardedHandler();
        var again = new Tendwell.Engine.Headless.HeadlessHost(world.Host.DataFolder).CreateEngine();
        // A patient is open when the one before is marked treated, so opening index 3 marks 0 to
        // 2: "y,y,n" becomes "y,y,y", and the patient's own mark stays n.
        Assert.Equal("y,y,y,n,n,n,n", again.Prefs.GetString(GlobalVariables.LEVEL_PREFEB, ""));
        Assert.Equal(3, GlobalVariables.selectedCharacterIndex);
        Assert.Equal((false, false), FrameGame.Ear.LockOf(world.Engine, 3));
        Assert.Equal((true, true), FrameGame.Ear.LockOf(world.Engine, 4)); // the next one may offer its video now
    }

    [Fact]
    public void Choosing_does_not_redraw_the_locks_and_the_video_texts_follow_the_ad_layer()
    {
        var world = new FrameWorld().At(EarCharacterSelectScene.Name);
        var select = global::Ear.LevelSelectManager.lsm!;
        // Hidden by hand after the scene has drawn it; if choosing redrew the locks, the badge
        // would return and the video offer would open instead.
        world.Engine.FindIncludingInactive(FrameGame.Ear.Card(1) + "/LockHolder/VideoAds")!.SetActive(false);
        select.SelectCharacter(1); // the badge drawn off stays off: the locked pop-up, not the offer
        Assert.True(world.Engine.Find("Canvas/PopUps/PatientLockedPopup") != null);
        Assert.Null(world.Engine.Find("Canvas/PopUps/WatchVideoPopup"));
        // No offer was made, so no patient is waiting for a reward, and -1 cannot be mistaken for
        // index 0.
        Assert.Equal(-1, select.watchVideoToUnlockLevel);

        // The pop-up is closed, so its text is looked up among the inactive objects too; the
        // handlers write to it all the same.
        var text = world.Engine.FindIncludingInactive("Canvas/PopUps/WatchVideoPopup/AnimationHolder/Body/Text")!.GetComponent<Text>()!;
        select.VideoFailToLoadHandler();
        Assert.Equal("Sorry, video is not available, please try again later.", text.Content);
        select.VideoLoadedHandler();
        Assert.Equal("Watch video to unlock this character?", text.Content);
    }

    [Fact]
    public void The_carousel_opens_on_the_patient_opened_last_and_a_pause_lets_go_of_a_hold()
    {
        var world = new FrameWorld().At(EarCharacterSelectScene.Name);
        Assert.Equal(0, world.Engine.Find(FrameGame.Carousel)!.GetComponent<Tendwell.Game.Treatment.TrayCarousel>()!.currentCharacter);
        GlobalVariables.selectedCharacterIndex = 4; // a child back from patient five
        // Opening the scene again is what makes the carousel read the index, and the component is
        // then looked up afresh.
        world.At(EarCharacterSelectScene.Name);
        var content = world.Engine.Find(FrameGame.Carousel)!.GetComponent<Tendwell.Game.Treatment.TrayCarousel>()!;
        Assert.Equal(4, content.currentCharacter);
        // Set directly in place of a touch; a finger lifted during the pause would otherwise never
        // be noticed and the carousel would stay held.
        content.holdingRect = true;
        world.Engine.NotifyPause(true);
        Assert.False(content.holdingRect);
    }
}
