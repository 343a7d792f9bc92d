/*
 * Exercises the patient selection on three levels: what the cards show for given words and
 * settings, what a tap on a locked card does with and without a video offer, and what a video
 * reward changes. The pending offer is the field watchVideoToUnlockLevel, which holds the patient
 * index, or -1 for none, and decides whether a reward counts. A granted reward passes from the
 * saved words through the unlock animation to the lock's removal, and the video test follows those
 * steps in order of time.
 */
using Tendwell.Game.Treatment;
using Hospital;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.HospitalFrame;

/// <summary>The patient selection: locks and badges from the lock words and settings, the video unlock, the unlock animation.</summary>
public class FrameSelectTests
{
    /// <summary>
    /// Digit n stands for patient n. The free count opens the first patients whatever is saved:
    /// with 3, patients 0 to 2 are open and 3 gets the badge. A badge can appear only on the first
    /// locked patient, so opening patient 1 by its word moves it to 2, and a chance of 0 shows
    /// none.
    /// </summary>
    public static TheoryData<string, string, string, string> Locks => new()
    {
        // saved words, remote settings (free,chance), locks shown, badges shown (patients 0..8 as 0/1)
        { "", "1,100", "011111111", "010000000" },
        { "ja,sugi,nein,nein,nein,nein,nein,nein,nein", "1,100", "001111111", "001000000" },
        { "", "3,100", "000111111", "000100000" },
        { "", "1,0", "011111111", "000000000" },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void Cards_show_their_locks_and_badges(string saved, string settings, string locks, string badges)
    {
        var s = settings.Split(',');
        // For an empty text the key is not written at all, so those rows start as a new player
        // would.
        var world = new FrameWorld(seed: p => { if (saved.Length > 0) p.SetString(PatientLocks.Key, saved); },
            remote: new() { ["ns_game_unlock_level"] = s[0], ["ns_game_video_unlock_level_chance"] = s[1] });
        world.At(HospitalScenes.Select);
        for (var i = 0; i < HospitalPatients.Count; i++)
            Assert.Equal((locks[i] == '1', badges[i] == '1'), world.LockOf(i));
    }

    /// <summary>
    /// The tap still records patient 4 as selected, but makes no offer and leaves the scene as it
    /// is; only the sound and the note answer it.
    /// </summary>
    [Fact]
    public void A_locked_patient_without_a_badge_shakes_sounds_wrong_and_says_what_opens_it()
    {
        var world = new FrameWorld().At(HospitalScenes.Main).At(HospitalScenes.Select); // the board comes on with the title
        // Drops the clips played while the scenes loaded, so the wrong sound found below belongs
        // to this selection.
        world.Host.ClipsPlayed.Clear();
        world.Select.SelectCharacter(4);
        Assert.Equal(4, GlobalVariables.selectedCharacterIndex);
        Assert.Equal(-1, world.Select.watchVideoToUnlockLevel);
        Assert.Contains(HospitalSounds.ClipName("WrongFruitBlenderedSound"), world.Host.ClipsPlayed);
        // A shake alone says nothing: the note names what opens the card, and its OK closes it.
        Assert.True(world.Menu.popupOpened);
        var note = world.Engine.Find("Canvas/PopUps/" + PatientCarousel.LockedName);
        Assert.NotNull(note);
        Assert.Contains("first", note!.Find("AnimationHolder/Body/Text")!.GetComponent<Text>()!.Content);
        world.Play.Advance(1.3f);
        world.Play.Tap("Canvas/PopUps/" + PatientCarousel.LockedName + "/AnimationHolder/Body/ButtonOk");
        world.Play.Advance(2f);
        Assert.False(world.Menu.popupOpened);
        Assert.Equal(HospitalScenes.Select, world.Scene);
    }

    /// <summary>
    /// The second patient goes from locked to playable by one video. The asserts depend on the
    /// exact waits between them, so changing one Advance shifts all the later ones.
    /// </summary>
    [Fact]
    public void A_video_opens_patient_two_which_plays_its_unlock_and_lets_patient_three_offer_a_video()
    {
        var world = new FrameWorld().At(HospitalScenes.Main).At(HospitalScenes.Select, settle: 1f);
        var play = world.Play;
        world.AdsReady();
        // Brings the second card into reach; the wait lets the carousel finish moving before the
        // tap.
        play.Tap("Canvas/SelectMenu/ArrowRight");
        play.Advance(0.8f);
        play.Tap(FrameWorld.Card(1) + "/Character");
        play.WaitFor("Canvas/PopUps/WatchVideoPopup", 1f);
        Assert.Equal("CharacterLocked", world.Engine.Find(FrameWorld.Card(1))!.GetComponent<Animator>()!.GetCurrentState().Name);
        Assert.Equal(1, world.Events("ad_prompt"));
        play.Advance(1.3f);
        play.Tap("Canvas/PopUps/WatchVideoPopup/AnimationHolder/Body/WatchButton");
        // The reward comes when the ad ends, so the test waits for the saved words and takes that
        // moment as the start of the timings below.
        world.Until(() => world.SavedLocks == "ja,sugi,nein,nein,nein,nein,nein,nein,nein", "the reward opens patient 2");

        Assert.Equal(1, GlobalVariables.lastUnlockedCharacterIndex);
        Assert.Equal((true, true), world.LockOf(2)); // patient 2 is open now, so patient 3 may offer its video
        Assert.True(world.LockOf(1).Lock);           // the lock shows until the unlock has played
        var board = SoundManager.Instance!;
        // Counted from the reward: no unlock sound at 0.7 s, sound playing at 0.9 s, card in its
        // unlocked state at 1.3 s, lock gone at 2.3 s.
        play.Advance(0.7f);
        Assert.False(board.characterUnlockedSound!.IsPlaying);
        play.Advance(0.2f);
        Assert.True(board.characterUnlockedSound.IsPlaying);
        play.Advance(0.4f);
        Assert.Equal("CharacterUnlocked", world.Engine.Find(FrameWorld.Card(1))!.GetComponent<Animator>()!.GetCurrentState().Name);
        // Cleared once the animation has been used, so that it does not play again on the next
        // visit.
        Assert.False(GlobalVariables.playCharacterUnlockAnimation);
        play.Advance(1f);
        Assert.False(world.LockOf(1).Lock);

        GameTile.CloseAd(play);
        // The ad card must be gone before the patient is tapped, or the tap would not reach the
        // card beneath it.
        world.Until(() => world.Engine.Find("LocalAds/Card") == null, "the ad card gone");
        play.Tap(FrameWorld.Card(1) + "/Character");
        Assert.True(world.Logged("ShowInterstitial phase "));
        Assert.True(world.Engine.Find("Canvas/LoadingHolder")!.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        play.RunUntilScene(HospitalScenes.Level, 3.5f);
        Assert.Equal(1, GlobalVariables.selectedCharacterIndex);
        Assert.Equal(1, world.Events("spend_reward_item"));
        Assert.Equal(1, world.Events("ns_game_start_level"));
    }

    /// <summary>
    /// A reward without an offer must leave selection and words alone. One with an offer must count
    /// even when its scene has been left, since the player has earned it.
    /// </summary>
    [Fact]
    public void A_reward_with_no_offer_changes_nothing_and_one_after_the_scene_ended_is_kept()
    {
        var world = new FrameWorld().At(HospitalScenes.Select);
        GlobalVariables.selectedCharacterIndex = 0;
        world.Engine.Log.Clear();
        world.Select.VideoRewardedHandler();
        Assert.Equal(0, GlobalVariables.selectedCharacterIndex);
        Assert.Equal(GlobalVariables.CharacterLocksDefault, string.Join(",", GlobalVariables.characterLocks));
        Assert.Contains(world.Engine.Log.Entries, e => e.Message.Contains("reward ignored", StringComparison.Ordinal));

        // Keeps hold of the controller after its scene is replaced, to deliver the reward late;
        // the offer for patient 1 is set by hand.
        var old = world.Select;
        old.watchVideoToUnlockLevel = 1;
        world.At(HospitalScenes.Main);
        old.VideoRewardedHandler();
        // The video was watched: patient 2 opens and is saved, though no card is left to play its unlock.
        Assert.Equal(PatientLocks.UnlockWord(1), GlobalVariables.characterLocks[1]);
        Assert.Equal(string.Join(",", GlobalVariables.characterLocks), world.Engine.Prefs.GetString(PatientLocks.Key, ""));
        Assert.False(GlobalVariables.playCharacterUnlockAnimation);
    }
}
