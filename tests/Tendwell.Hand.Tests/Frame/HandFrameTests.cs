/*
 * Checks what belongs to the hand game alone: its sound keys, the order in which patients open,
 * and the ways into and out of a level. Frame tests use a FrameWorld, while the next-patient test
 * plays a real level in a LevelWorld. Progress lives twice, in the static
 * GlobalVariables.characterPassed and in the preferences under LevelPassedKey, and the tests check
 * that the two agree. Preferences must be seeded before the scene that reads them is opened.
 */
using Hand;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.HandGame;

/// <summary>The hand game's own frame: its board's keys, its patients opened one after another, next patient.</summary>
public class HandFrameTests
{
    public static TheoryData<string, bool, bool> Keys => new()
    {
        // key, answers while playing, a stop fades it out
        { "error", false, false }, { "CameraSound", false, false }, { "RendgenSound", true, false }, { "GrickalicaSound", true, false },
        { "ZanokticaSound", true, true }, { "BlueDirtSound", true, true }, { "PolishingSound", true, true }, { "Music", true, true },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_key_plays_its_own_clip_and_answers_and_stops_as_its_table_says(string key, bool answers, bool fades)
    {
        var world = new FrameWorld().At(HandScenes.Main, settle: 0.5f);
        var source = Tendwell.Game.Boards.LimbSoundKeys.Find(key)!.Source(SoundManager.Instance!)!;
        // Sounds from opening the title are cleared, so the single clip expected below can only
        // come from this key.
        world.Host.ClipsPlayed.Clear();
        SoundManager.PlaySound(key);
        Assert.Equal(HandSounds.Hand.ClipName(key), Assert.Single(world.Host.ClipsPlayed));
        // Some keys play their clip and still answer false here, as "error" and "CameraSound" do
        // in the table.
        Assert.Equal(answers, SoundManager.IsSoundPlaying(key));
        SoundManager.StopSound(key);
        world.Play.Advance(0.1f);
        // A tenth of a second after the stop, a fading source is already quieter, while the others
        // keep full volume.
        Assert.Equal(fades, source.Volume < 1f);
        world.Play.Advance(0.7f);
        // The volume must be back at 1 after the fade, or the next sound on this source would
        // start too quiet.
        Assert.Equal(1f, source.Volume);
        if (fades) Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Cards_open_up_to_the_patients_passed_and_the_next_one_shows_the_video_badge()
    {
        var world = new FrameWorld(seed: p => p.SetInt(GlobalVariables.LevelPassedKey, 2)).At(HandScenes.Select);
        for (var i = 0; i < HandPatients.Count; i++)
        {
            // With 2 patients passed, cards 0, 1 and 2 are open and the rest locked; card 3, the
            // next in line, has the video badge.
            Assert.Equal(i > 2, world.Engine.FindIncludingInactive(FrameWorld.Card(i) + "/LockHolder")!.ActiveSelf);
            Assert.Equal(i == 3, world.Engine.FindIncludingInactive(FrameWorld.Card(i) + "/video")!.ActiveSelf);
        }
    }

    [Fact]
    public void Only_the_centred_card_answers_and_a_locked_one_offers_its_video_or_the_locked_note()
    {
        var world = new FrameWorld().At(HandScenes.Main).At(HandScenes.Select, settle: 1f);
        var carousel = world.Engine.Find(FrameWorld.Carousel)!.GetComponent<Hand.SnapScrollController>()!;
        // The call goes to the carousel directly, and a side card must not even bring up the
        // locked note.
        carousel.SelectCharacter(1); // a side card, locked
        Assert.False(world.Menu.popupOpened);
        world.Play.Tap("Canvas/SelectMenu/ArrowRight");
        world.Play.Advance(0.8f);
        world.Play.Tap(FrameWorld.Card(1) + "/Character");
        Assert.True(world.PopUp("PatientLockedPopup").ActiveSelf); // no video ready yet
        world.Play.Advance(0.2f);
        world.Play.Tap("Canvas/PopUps/PatientLockedPopup/AnimationHolder/Body/ButtonOk");
        world.Play.Advance(1.3f);

        // From here a video is ready, so the same tap leads to the offer to watch instead of the
        // note.
        world.AdsReady();
        world.Play.Tap(FrameWorld.Card(1) + "/Character");
        world.Play.WaitFor("Canvas/PopUps/WatchVideoPopup", 1f);
        world.Play.Advance(1.3f);
        world.Play.Tap("Canvas/PopUps/WatchVideoPopup/AnimationHolder/Body/WatchButton");
        world.Until(() => GlobalVariables.characterPassed == 1, "the reward opens patient 2");
        // The reward has to reach the saved preferences too, not just the static counter.
        Assert.Equal(1, world.Saved.GetInt(GlobalVariables.LevelPassedKey, 0));
        Assert.False(world.Engine.FindIncludingInactive(FrameWorld.Card(1) + "/LockHolder")!.ActiveSelf);
        // One video opens one patient, so card 2 stays locked.
        Assert.True(world.Engine.FindIncludingInactive(FrameWorld.Card(2) + "/LockHolder")!.ActiveSelf);
    }

    [Fact]
    public void Choosing_an_open_patient_reports_the_start_once_asks_one_interstitial_and_opens_the_level()
    {
        var world = new FrameWorld().At(HandScenes.Select, settle: 0.5f);
        world.Play.Tap(FrameWorld.Card(0) + "/Character");
        // The selection animation starts with the tap, well before the level scene is loaded.
        Assert.Equal("CharacterSelected", world.Engine.Find(FrameWorld.Card(0))!.GetComponent<Animator>()!.GetCurrentState().Name);
        world.Play.RunUntilScene(HandScenes.Level, 3.5f);
        Assert.Equal(1, world.Events("ns_game_start_level"));
        // Single fails on none as well as on two, so a repeated request would be caught.
        Assert.Single(world.Engine.Log.Entries, e => e.Message == "ShowInterstitial phase ");
        Assert.True(GlobalVariables.playLoadingDepart);
        Assert.Equal(0, GlobalVariables.selectedCharacterIndex);
    }

    [Theory]
    [InlineData(0, 1)] // the newest open patient: one more opens
    [InlineData(3, 3)] // a passed patient played again: none more
    public void Next_patient_waits_for_a_finished_phase_and_counts_one_patient_however_often_it_is_pressed(int passedBefore, int passedAfter)
    {
        var w = new LevelWorld();
        // The value is written before Start so that the level begins with it; the check of
        // characterPassed below confirms this.
        w.Engine.Prefs.SetInt(GlobalVariables.LevelPassedKey, passedBefore);
        w.Start(0);
        var menu = w.Engine.Find("Canvas")!.GetComponent<MenuManager>()!;
        Assert.False(w.Level.CheckIfPhaseIsFinished());
        menu.NextPatientPressed(); // the first phase still untreated
        w.Play.Advance(2.5f);
        // A refused press must neither leave the level nor count a patient, even 2.5 seconds
        // later.
        Assert.Equal(HandLevelScene.Name, w.Engine.Scenes.ActiveName);
        Assert.Equal(passedBefore, GlobalVariables.characterPassed);

        w.PlayToEnd();
        menu.NextPatientPressed();
        // The second press comes before any frame has run, while the first is still leaving the
        // level, and must not add another patient.
        menu.NextPatientPressed();
        w.Play.RunUntil(() => w.Engine.Scenes.ActiveName != HandLevelScene.Name, 3f, "the level is left");
        // Patient 0 is played in both rows: with 0 passed the count becomes 1, and with 3 passed
        // it stays 3 because that patient was passed before.
        Assert.Equal(passedAfter, GlobalVariables.characterPassed);
        Assert.Equal(passedAfter, w.Engine.Prefs.GetInt(GlobalVariables.LevelPassedKey, 0));
    }

    [Fact]
    public void The_title_play_button_opens_the_patients_at_once_without_the_curtain()
    {
        var world = new FrameWorld().At(HandScenes.Main);
        // The flag is set by hand so that finding it false afterwards proves the play button
        // cleared it.
        GlobalVariables.playLoadingDepart = true;
        world.Play.Tap("Canvas/MainMenu/PlayButton");
        // A tenth of a second leaves no room for a curtain, which takes about two seconds on the
        // way home.
        world.Play.RunUntilScene(HandScenes.Select, 0.1f);
        Assert.False(GlobalVariables.playLoadingDepart);
        Assert.True(GlobalVariables.startInterstitialShown);
    }
}
