/*
 * Drives the ear menu's buttons, the back key and the pop-ups, and checks what is saved, logged
 * and shown, and which scene follows. A press acts in two steps: saving, logging and covering the
 * screen come at once, the scene change usually some two seconds later, so the tests assert first
 * and then run the play until the named scene. The treated patients are kept in the prefs as a
 * list of y and n marks, the chosen patient in the static GlobalVariables. Tests that play in the
 * level call WithEarLevelMenu before At, so that the level opens with a menu.
 */
using Ear;
using Tendwell.Engine;
using Tendwell.Engine.Headless;
using Tendwell.Game.Tests.Dentist;

namespace Tendwell.Game.Tests.Ear;

public class FrameMenuTests
{
    /// <summary>
    /// The mark at the selected index turns to y and the list is filled up with n to seven: "y,y,n"
    /// with index 2 becomes "y,y,y,n,n,n,n". Index 9 lies past the end, so that list is written
    /// back unchanged.
    /// </summary>
    public static TheoryData<string, int, string> NextPatientCases => new()
    {
        // saved list, selected patient, saved list after
        { "n,n,n,n,n,n,n", 0, "y,n,n,n,n,n,n" },
        { "y,y,n", 2, "y,y,y,n,n,n,n" }, // a short list is read whole and saved whole
        { "y,n,n,n,n,n,n", 9, "y,n,n,n,n,n,n" }, // no such patient: nothing is marked, nothing breaks
    };

    [Theory]
    [MemberData(nameof(NextPatientCases))]
    public void Next_patient_saves_the_treated_patient_before_the_interstitial_and_returns_to_the_patients(string passed, int selected, string expected)
    {
        var world = new FrameWorld(seed: p => p.SetString(GlobalVariables.LEVEL_PREFEB, passed)).WithEarLevelMenu().At(EarScenes.Level);
        GlobalVariables.selectedCharacterIndex = selected;
        world.EarMenu().NextPatientPressed();
        // A second engine over the same data folder sees only what reached the disk, so a save
        // left in memory would fail here.
        var again = new HeadlessHost(world.Host.DataFolder).CreateEngine(); // saved at once, on disk
        Assert.Equal(expected, again.Prefs.GetString(GlobalVariables.LEVEL_PREFEB, ""));
        Assert.True(world.Logged("ShowInterstitial level "));
        // The old scene is still up at this point; the loading cover must already take the
        // touches, so that nothing under it can be pressed during the wait.
        Assert.True(GlobalVariables.playLoadingDepart && world.EarMenu().loadingHolder!.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.False(GlobalVariables.playCharacterUnlockAnimation); // the ear keeps no unlock bookkeeping
        world.Play.RunUntilScene(EarCharacterSelectScene.Name, 2.2f);
    }

    [Fact]
    public void With_the_tool_draw_the_next_patient_goes_to_the_draw_and_outside_the_level_it_only_saves()
    {
        var world = new FrameWorld().WithEarLevelMenu().At(EarScenes.Level);
        // Set after the level has opened and before the press, so the menu has to read this value
        // when the button is pressed.
        TolvaneSDK.StatManager.Client = new FixedConfigClient(new() { ["ns_game_multigame_scene"] = "2" }, declaredDefaults: true);
        world.EarMenu().NextPatientPressed();
        world.Play.RunUntilScene("ToolDraw", 2.2f);
        // The draw does not know where it was opened from; the menu leaves it the scene to go on
        // to.
        Assert.Equal(EarCharacterSelectScene.Name, ToolboxData.Instance!.SceneAfterDraw);

        world.At(EarCharacterSelectScene.Name);
        GlobalVariables.selectedCharacterIndex = 1;
        world.EarMenu().NextPatientPressed();
        // The first press marked index 0 and this one adds index 1, so both marks show that the
        // saved list is extended and not started anew.
        Assert.Equal("y,y,n,n,n,n,n", world.Engine.Prefs.GetString(GlobalVariables.LEVEL_PREFEB, ""));
        // Three seconds is longer than the 2.2 allowed for a scene change from the level, so a
        // change wrongly begun here would have happened by now.
        world.Play.Advance(3f);
        Assert.Equal(EarCharacterSelectScene.Name, world.Scene);
    }

    [Fact]
    public void Coming_back_from_a_treated_patient_the_next_one_is_open_at_once_and_the_list_shows_the_treated_one()
    {
        var world = new FrameWorld().WithEarLevelMenu().At(EarScenes.Level);
        GlobalVariables.selectedCharacterIndex = 0;
        world.EarMenu().NextPatientPressed();
        world.Play.RunUntilScene(EarCharacterSelectScene.Name, 2.2f);
        // One frame lets the new scene draw its locks before they are read.
        world.Play.Frame();
        Assert.Equal((false, false), FrameGame.Ear.LockOf(world.Engine, 1)); // no lock held back for an unlock animation
        // Only the patient right after the last treated one opens: with index 0 treated, index 1
        // is free and index 2 stays locked.
        Assert.Equal((true, true), FrameGame.Ear.LockOf(world.Engine, 2));
        world.Play.Advance(2f);
        Assert.Equal("Idle", world.Engine.Find(FrameGame.Ear.Card(1))!.GetComponent<Animator>()!.GetCurrentState().Name);
        // The carousel follows the selected index, which is still the treated patient's, and not
        // the first open one.
        Assert.Equal(0, world.Engine.Find(FrameGame.Carousel)!.GetComponent<Tendwell.Game.Treatment.TrayCarousel>()!.currentCharacter);
        Assert.False(world.EarMenu().loadingHolder!.GetComponent<CanvasGroup>()!.BlocksRaycasts); // the curtain has left
    }

    [Fact]
    public void Home_leaves_the_level_after_its_interstitial_then_the_patients_for_the_title_and_the_title_for_the_hub()
    {
        var world = new FrameWorld().WithEarLevelMenu().At(EarScenes.Level);
        var play = world.Play;
        world.EarMenu().HomeButtonPressed();
        Assert.True(world.Logged("ShowInterstitial level "));
        // Together with the next wait this pins the change between 1.9 and 2.4 seconds after the
        // press, which leaves the interstitial its time.
        play.Advance(1.9f);
        Assert.Equal(EarScenes.Level, world.Scene);
        play.RunUntilScene(EarCharacterSelectScene.Name, 0.5f);
        // Lets the arriving scene's curtain clear, since a tap made under it would not reach the
        // button.
        play.Advance(1.2f);

        play.Tap("Canvas/SelectMenu/HomeButton");
        play.RunUntilScene(EarMainScene.Name, 3f);
        play.Advance(1.5f); // the departing curtain takes the touches until it has left
        Assert.True(global::Ear.SoundManager.IsSoundPlaying("Music"));
        play.Tap("Canvas/MainMenu/HomeButton");
        play.Frame();
        // Checked one frame after the tap: leaving for the hub lowers the volume gradually while
        // the title is still on screen.
        Assert.True(global::Ear.SoundManager.Instance!.menuMusic!.Volume < 1f); // the tune fades out
        play.RunUntilScene("MultiGame_10games", 2.3f);
    }

    [Fact]
    public void The_back_key_leaves_the_patients_at_once_closes_the_start_pop_up_and_leaves_the_title_for_the_hub()
    {
        var world = new FrameWorld().At(EarCharacterSelectScene.Name);
        var play = world.Play;
        world.EarMenu().ShowPopUpMenu(world.Popup("PatientLockedPopup"));
        world.Host.PressBack(); // a pop-up is open: the back key closes it and stays
        play.Advance(0.5f);
        Assert.Equal(EarCharacterSelectScene.Name, world.Scene);
        Assert.False(world.Popup("PatientLockedPopup").ActiveSelf);
        // Raised by hand so that the check after the scene change proves the back key clears it.
        // The title then comes within 0.2 seconds and without a departing curtain, unlike the
        // slower way by the home button.
        GlobalVariables.playLoadingDepart = true;
        world.Host.PressBack();
        play.RunUntilScene(EarMainScene.Name, 0.2f);
        Assert.False(GlobalVariables.playLoadingDepart);

        play.Advance(0.2f);
        var start = EarFrameKit.Panel(world.Engine.Find("Canvas/PopUps")!, "StartPopUp", world.Engine, new System.Numerics.Vector2(500, 400));
        var menu = world.EarMenu();
        // The test builds its own start pop-up and puts it in the third slot of disabledObjects,
        // keeping the first two. The pop-up and its flag must both be set before the back key is
        // pressed, as the key has to reset both.
        menu.disabledObjects = new[] { menu.disabledObjects[0], menu.disabledObjects[1], start };
        menu.ShowPopUpMenu(start);
        menu.startInterstitialOpened = true;
        world.Host.PressBack();
        play.Advance(0.4f);
        // One assertion for three results: the flag is down, the pop-up is hidden and the app was
        // not asked to quit.
        Assert.False(menu.startInterstitialOpened || start.ActiveSelf || world.Host.QuitRequested);
        // With no pop-up left open, the same key now leaves the title.
        world.Host.PressBack();
        play.RunUntilScene("MultiGame_10games", 2.5f);
        Assert.False(world.Host.QuitRequested); // nothing inside a game quits the app
    }

    [Fact]
    public void The_back_key_leaves_the_level_for_the_patients_as_home_does()
    {
        var world = new FrameWorld().WithEarLevelMenu().At(EarScenes.Level);
        world.Host.PressBack();
        world.Play.RunUntilScene(EarCharacterSelectScene.Name, 2.5f);
        Assert.True(world.Logged("ShowInterstitial level "));
        Assert.False(world.Host.QuitRequested);
    }

    [Fact]
    public void In_the_level_only_the_video_pop_ups_open_over_another_and_a_pop_up_hides_the_breath_at_once()
    {
        var world = new FrameWorld().WithEarLevelMenu().At(EarScenes.Level);
        var menu = world.EarMenu();
        var tray = world.Popup("ThermometersPopup");
        var video = world.Popup("WatchVideoDialog");
        var picture = world.Popup("TakePictureSavedPopup");
        // Looked up while it is still visible and kept, because the check below needs the object
        // after it has been hidden.
        var breath = world.Engine.Find("BreathParticle")!;

        menu.ShowPopUpMenu(tray);
        Assert.False(breath.ActiveSelf);
        // The opening takes time; popupFullyOpened turns true only after it, and the stacking rule
        // is tried from that settled state.
        world.Play.Advance(1.25f);
        Assert.True(menu.popupFullyOpened);
        menu.ShowPopUpMenu(picture); // the dentist stacks this one; the ear does not
        Assert.False(picture.ActiveSelf);
        menu.ShowPopUpMenu(video);
        Assert.True(video.ActiveSelf);
        // The pop-up on top becomes the current one, while the tray stays open beneath it.
        Assert.Same(video.GetComponent<global::Ear.Menu>(), menu.currentPopUpMenu);
        menu.ClosePopUpMenu(video);
        world.Play.Advance(0.35f);
        Assert.Same(tray.GetComponent<global::Ear.Menu>(), menu.currentPopUpMenu); // back to the tray under it
        // Still true after the close, because the flag covers the tray that remains and not just
        // the pop-up that went away.
        Assert.True(menu.popupOpened);
    }

    [Fact]
    public void The_message_pop_up_writes_its_text_where_the_dialogs_do()
    {
        var world = new FrameWorld().At(EarMainScene.Name);
        world.EarMenu().ShowPopUpMessage("Hello", "Ears clean!");
        const string body = "Canvas/PopUps/PopUpMessage/AnimationHolder/Body/";
        Assert.Equal("Hello", world.Engine.Find(body + "HeaderHolder/TextHeader")!.GetComponent<Text>()!.Content);
        Assert.Equal("Ears clean!", world.Engine.Find(body + "ContentHolder/TextBG/TextMessage")!.GetComponent<Text>()!.Content);
        // This second text object has a similar path but must stay empty, so a message written to
        // the wrong place is caught.
        Assert.Equal("", world.Engine.Find(body + "ContentHolder/ContentBG/Text")!.GetComponent<Text>()!.Content);
        Assert.True(world.EarMenu().popupOpened);
    }
}
