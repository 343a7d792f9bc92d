/*
 * Walks through the game's screens by taps and the back key: title, patient carousel, level and
 * hub. Buttons change scene behind a curtain that takes touches and delays the change, which is
 * why many steps check that the old scene is still there before waiting for the new one.
 * FrameState carries the chosen patient and the curtain's state across scenes, while the sound
 * board and the music manager are kept objects that must exist only once. The last two tests run
 * for both games in FrameGame.Both.
 */
using Tendwell.Engine.Headless;
using Dentist;
using Tendwell.Game.Treatment;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Dentist;

public class FramePlayTests
{
    /// <summary>
    /// Patient objects under this path are numbered from 1, while currentCharacter and
    /// selectedCharacterIndex count from 0.
    /// </summary>
    private const string Carousel = "Canvas/SelectMenu/ScrollView/Content";

    [Fact]
    public void Play_goes_through_the_curtain_to_the_patients_and_a_free_patient_starts_the_level()
    {
        var world = new FrameWorld().At(DentistMainScene.Name);
        var play = world.Play;

        play.Tap("Canvas/MainMenu/PlayButton");
        Assert.True(world.Menu.loadingHolder!.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        // The title must still be showing after 1.5 s, and the patients must appear within the 1.5
        // s after that.
        play.Advance(1.5f);
        Assert.Equal(DentistMainScene.Name, world.Scene);
        play.RunUntilScene(DentistCharacterSelectScene.Name, 1.5f);
        play.Advance(1.2f);
        Assert.False(world.Menu.loadingHolder!.GetComponent<CanvasGroup>()!.BlocksRaycasts); // the curtain has left

        // Scroll to the third patient and back to the first, then pick it.
        var content = world.Engine.Find(Carousel)!.GetComponent<SnapScrollController>()!;
        var first = play.ScreenPoint(world.Engine.Find(Carousel + "/Patient1/Character")!);
        // The card is dragged to a point 600 pixels left of where it stands, which pulls later
        // patients into view.
        play.Drag(Carousel + "/Patient1/Character", first - new System.Numerics.Vector2(600, 0));
        // An arrow is tapped only once the carousel has stopped, so the snap still running cannot
        // mix with the step.
        play.RunUntil(() => !content.lerping && content.currentCharacter > 0, 3f, "the carousel snaps past the first patient");
        // Each arrow tap moves one patient, so two taps lead from index 2 back to 0.
        play.Tap("Canvas/SelectMenu/ArrowLeft");
        play.Advance(0.5f);
        play.Tap("Canvas/SelectMenu/ArrowLeft");
        play.RunUntil(() => content.currentCharacter == 0 && !content.lerping, 3f, "back at the first patient");

        // The log is cleared so that an interstitial line found below can only come from this
        // pick.
        world.Engine.Log.Clear();
        play.Tap(Carousel + "/Patient1/Character");
        // Picking a patient switches off touch on the whole canvas, so a second tap cannot pick
        // again while the scene is changing.
        Assert.False(world.Engine.Find("Canvas")!.GetComponent<GraphicRaycaster>()!.Enabled);
        // The interstitial is requested between 1.0 and 1.3 s after the tap, while the patients
        // are still on screen; the level loads only later.
        play.Advance(1.0f);
        Assert.False(world.Logged("ShowInterstitial phase "));
        play.Advance(0.3f);
        Assert.True(world.Logged("ShowInterstitial phase "));
        Assert.True(FrameState.playLoadingDepart);
        Assert.Equal(DentistCharacterSelectScene.Name, world.Scene);
        play.RunUntilScene("Dentist_Level", 2.2f);
        Assert.Equal(0, FrameState.selectedCharacterIndex);
    }

    [Fact]
    public void A_locked_patient_offers_the_video_and_opens_after_the_reward()
    {
        var world = new FrameWorld().At(DentistCharacterSelectScene.Name);
        world.AdsReady();
        var play = world.Play;
        var flap = world.Engine.FindIncludingInactive(Carousel + "/Patient2/Character/LockImage/Klapa")!;
        Assert.True(flap.ActiveInHierarchy); // fresh start: the first locked patient shows the video flap
        // Patient 3 is locked as well, but only the first locked patient carries the video offer.
        Assert.False(world.Engine.FindIncludingInactive(Carousel + "/Patient3/Character/LockImage/Klapa")!.ActiveSelf);

        play.Tap("Canvas/SelectMenu/ArrowRight");
        play.Advance(0.8f);
        play.Tap(Carousel + "/Patient2/Character");
        play.WaitFor("Canvas/PopUps/WatchVideoPopup", 1f);
        Assert.Equal(DentistCharacterSelectScene.Name, world.Scene);
        // The pop-up needs time to open before its button is tapped; FrameMenuTests finds one
        // fully open after 1.25 s.
        play.Advance(1.3f);
        play.Tap("Canvas/PopUps/WatchVideoPopup/AnimationHolder/Body/WatchButton");
        world.Until(() => FrameState.playCharacterUnlockAnimation, "the reward unlocks the patient");
        // Unlocking is stored as the patient before having been treated: "y" at index 0 is what
        // opens Patient2.
        Assert.Equal("y,n,n,n,n,n,n", world.Engine.Prefs.GetString(SavedLists.LevelPassedKey, ""));
        // The unlock flag must be cleared by 1.3 s after the reward, while the lock picture may
        // stay until 2.4 s, when its animation has to be over.
        play.Advance(0.8f);
        play.Advance(0.5f);
        Assert.False(FrameState.playCharacterUnlockAnimation);
        play.Advance(1.1f);
        Assert.False(world.Engine.FindIncludingInactive(Carousel + "/Patient2/Character/LockImage")!.ActiveSelf);
        // An advert card may still cover the screen here. It is closed only if present, since
        // otherwise there is nothing to tap.
        if (world.Engine.Find("LocalAds/Card/Frame/Close") != null) play.Tap("LocalAds/Card/Frame/Close");
        play.Advance(0.5f);

        play.Tap(Carousel + "/Patient2/Character");
        play.RunUntilScene("Dentist_Level", 4f);
        Assert.Equal(1, FrameState.selectedCharacterIndex);
        Assert.Single(world.Events("spend_reward_item"));
        Assert.NotEmpty(world.Events("ad_prompt"));
    }

    [Fact]
    public void Home_steps_back_to_the_title_then_to_the_hub_and_the_back_key_steps_back_once()
    {
        var world = new FrameWorld().At(DentistCharacterSelectScene.Name);
        var play = world.Play;

        world.Host.PressBack();
        play.RunUntilScene(DentistMainScene.Name, 0.2f); // at once, without the curtain
        play.Advance(0.1f);
        // Leaving by the back key does not set the flag for a departing curtain, so the title
        // opens without one.
        Assert.False(FrameState.playLoadingDepart);

        world.At(DentistCharacterSelectScene.Name);
        play.Tap("Canvas/SelectMenu/HomeButton");
        play.RunUntilScene(DentistMainScene.Name, 2.3f);
        // The departing curtain still takes the touches.
        Assert.Throws<PlayFailedException>(() => play.Tap("Canvas/MainMenu/HomeButton"));
        // Tap throws when something covers its target, while TapAt presses the point regardless.
        // The title is still there after 1.1 s, so the curtain swallowed that touch and the button
        // never received it.
        play.TapAt(play.ScreenPoint(play.Object("Canvas/MainMenu/HomeButton")));
        play.Advance(1.1f);
        Assert.Equal(DentistMainScene.Name, world.Scene);
        play.Tap("Canvas/MainMenu/HomeButton");
        play.RunUntilScene("MultiGame_10games", 2.3f);
        Assert.False(world.Engine.FindIncludingInactive(DentistSoundBoard.ObjectName)!.ActiveSelf); // the hub switches the board off

        world.At(DentistMainScene.Name);
        // Every visit found the kept objects: none was made twice.
        Assert.Single(world.Engine.FindComponents<global::Dentist.SoundManager>(includeInactive: true));
        Assert.Single(world.Engine.FindComponents<MusicManager>(includeInactive: true));
        world.Host.PressBack(); // the title's back key leaves for the hub; nothing inside a game quits the app
        play.RunUntilScene("MultiGame_10games", 2.5f);
        Assert.False(world.Host.QuitRequested);
    }

    [Theory]
    [MemberData(nameof(FrameGame.Both), MemberType = typeof(FrameGame))]
    public void The_sound_button_toggles_the_switch_and_swaps_its_picture(string gameName)
    {
        var game = FrameGame.Of(gameName);
        var world = new FrameWorld().At(game.MainScene);
        var play = world.Play;
        var icon = world.Engine.Find("Canvas/MainMenu/SoundButton/Icon")!.GetComponent<Image>()!;
        var board = game.Board()!;
        // Pictures are compared as the same object, so the board and the buttons must share one
        // loaded sprite and not hold equal copies.
        Assert.Same(board.musicOnSprite, world.Engine.Resources.LoadSprite(FrameArt.SoundOn));

        play.Tap("Canvas/MainMenu/SoundButton");
        Assert.Equal(0, MusicManager.soundOn);
        // The default of 1 means on, so a switch that was never saved would read as 1 and fail
        // here.
        Assert.Equal(0, world.Engine.Prefs.GetInt(MusicManager.SoundOnKey, 1));
        Assert.Same(board.musicOffSprite, icon.Sprite);
        Assert.True(board.menuMusic!.Mute);

        world.At(game.SelectScene); // a new scene starts with the off pictures
        Assert.Same(board.musicOffSprite, world.Engine.Find("Canvas/SelectMenu/SoundButton/Icon")!.GetComponent<Image>()!.Sprite);
        play.Tap("Canvas/SelectMenu/SoundButton");
        Assert.Equal(1, MusicManager.soundOn);
        Assert.Same(board.musicOnSprite, world.Engine.Find("Canvas/SelectMenu/SoundButton/Icon")!.GetComponent<Image>()!.Sprite);
        Assert.True(game.IsSoundPlaying("Music"));
    }

    [Theory]
    [MemberData(nameof(FrameGame.Both), MemberType = typeof(FrameGame))]
    public void Started_straight_at_the_title_the_game_makes_the_kept_objects_once(string gameName)
    {
        var game = FrameGame.Of(gameName);
        // The engine is started without FrameWorld and goes straight to the title, so the game's
        // own scenes have to create the kept objects.
        var (host, engine) = GameStart.Engine();
        engine.Log.ThrowOnError = true;
        var play = new Tendwell.Engine.Headless.PlayDriver(engine, host);
        // The title is entered twice, because a second copy would be made on returning to a scene
        // that creates the objects.
        foreach (var scene in new[] { game.MainScene, game.SelectScene, game.MainScene })
        {
            engine.Scenes.Load(scene);
            play.RunUntilScene(scene, 1f);
            play.Advance(0.2f);
        }
        Assert.Single(engine.FindComponents<MusicManager>(includeInactive: true));
        Assert.Equal(1, game.BoardCount(engine));
        Assert.True(game.IsSoundPlaying("Music"));
        // Only the ear game is asked for its own GlobalVariables, which must likewise survive the
        // three loads as a single object.
        if (game == FrameGame.Ear) Assert.Single(engine.FindComponents<global::Ear.GlobalVariables>(includeInactive: true));
    }
}
