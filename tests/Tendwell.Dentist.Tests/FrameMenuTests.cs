/*
 * Tests the menu shared by the dentist screens: its pop-ups and the ways out of a level. Showing a
 * pop-up sets popupOpened at once and popupFullyOpened only later, and closing hides it after a
 * short delay, so the tests advance time between steps. Leaving a level goes through the curtain,
 * with the choice of patient and the animations to play carried to the next scene in the static
 * FrameState. A test builds its world, adds the level menu if it needs one, and only then enters
 * the scene with At.
 */
using Dentist;
using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.Dentist;

public class FrameMenuTests
{
    /// <summary>
    /// A closed pop-up is inactive, so the search has to include inactive objects.
    /// </summary>
    private static SceneObject Popup(FrameWorld w, string name) => w.Engine.FindIncludingInactive("Canvas/PopUps/" + name)!;

    [Fact]
    public void One_pop_up_at_a_time_except_the_video_offer_over_a_tool_pop_up_in_the_level()
    {
        var world = new FrameWorld().WithLevelMenu().At("Dentist_Level");
        var menu = world.Menu;
        var colors = Popup(world, "ColorsPopup");
        var video = Popup(world, "WatchVideoDialog");
        var nail = Popup(world, "NailPanel1");

        menu.ShowPopUpMenu(colors);
        // The colour pop-up is still open, so this call is refused and the nail panel stays
        // hidden.
        menu.ShowPopUpMenu(nail);
        Assert.False(nail.ActiveSelf);
        world.Play.Advance(1.25f);
        Assert.True(menu.popupFullyOpened);

        menu.ShowPopUpMenu(video); // stacks over the colour pop-up
        Assert.True(video.ActiveSelf);
        Assert.Same(video.GetComponent<Menu>(), menu.currentPopUpMenu);
        menu.ClosePopUpMenu(video);
        world.Play.Advance(0.35f);
        Assert.False(video.ActiveSelf);
        // Closing the video offer hands the role of current pop-up back to the one beneath. Both
        // flags stay true, since a pop-up is still open.
        Assert.Same(colors.GetComponent<Menu>(), menu.currentPopUpMenu);
        Assert.True(menu.popupOpened && menu.popupFullyOpened);

        menu.ClosePopUpMenu(colors);
        world.Play.Advance(0.35f);
        Assert.False(colors.ActiveSelf || menu.popupOpened || menu.popupFullyOpened);

        // A nail panel closes after 0.2 s, anything else after 0.3 s.
        menu.ShowPopUpMenu(nail);
        menu.ClosePopUpMenu(nail);
        world.Play.Advance(0.22f);
        Assert.False(nail.ActiveSelf);
        menu.ShowPopUpMenu(colors);
        menu.ClosePopUpMenu(colors);
        // 0.22 s is enough for a nail panel but not for this pop-up. The further 0.1 s brings the
        // total to 0.32 s, just past its 0.3 s.
        world.Play.Advance(0.22f);
        Assert.True(colors.ActiveSelf);
        world.Play.Advance(0.1f);
        Assert.False(colors.ActiveSelf);
    }

    [Fact]
    public void The_message_pop_up_fills_its_texts_and_opens()
    {
        var world = new FrameWorld().At(DentistMainScene.Name);
        world.Menu.ShowPopUpDialog("Hello", "Open wide!");
        const string body = "Canvas/PopUps/PopUpMessage/AnimationHolder/Body/";
        Assert.Equal("Hello", world.Engine.Find(body + "HeaderHolder/TextHeader")!.GetComponent<Text>()!.Content);
        Assert.Equal("Open wide!", world.Engine.Find(body + "ContentHolder/TextBG/TextMessage")!.GetComponent<Text>()!.Content);
        Assert.True(world.Menu.popupOpened);
        world.Host.PressBack(); // a pop-up is open: the back key does not quit
        world.Play.Frame();
        Assert.False(world.Host.QuitRequested);
    }

    /// <summary>
    /// In the first row patient 0 is newly treated, so the next one, index 1, is unlocked. In the
    /// second the patient was already treated, so the list stays as it was and nothing new opens.
    /// In the third the last patient, 6, has no successor, and the index goes back to 0.
    /// </summary>
    public static TheoryData<string, string, bool, string, int> NextPatientCases => new()
    {
        // passed list, selected, expect unlock animation, expected list, expected last unlocked
        { "n,n,n,n,n,n,n", "0", true, "y,n,n,n,n,n,n", 1 },
        { "y,n,n,n,n,n,n", "0", false, "y,n,n,n,n,n,n", 1 },
        { "y,y,y,y,y,y,n", "6", true, "y,y,y,y,y,y,y", 0 },
    };

    [Theory]
    [MemberData(nameof(NextPatientCases))]
    public void Next_patient_marks_the_patient_treated_durably_and_returns_through_the_curtain(
        string passed, string selected, bool unlock, string expected, int lastUnlocked)
    {
        // The list is written through the seed so that it is already stored when the game first
        // reads it.
        var world = new FrameWorld(seed: p => p.SetString(SavedLists.LevelPassedKey, passed)).WithLevelMenu().At("Dentist_Level");
        FrameState.selectedCharacterIndex = int.Parse(selected, System.Globalization.CultureInfo.InvariantCulture);
        world.Menu.GoToNextPatient();
        Assert.Equal(unlock, FrameState.unlockNewLevelWhenLastLevelPassed);
        Assert.Equal(lastUnlocked, FrameState.lastUnlockedCharacterIndex);
        // Both flags are set even when a treated patient is played again;
        // unlockNewLevelWhenLastLevelPassed alone tells whether something new opens.
        Assert.True(FrameState.playCharacterUnlockAnimation && FrameState.playLoadingDepart);
        Assert.True(world.Logged("ShowInterstitial level "));

        // Saved at once: a second run on the same folder sees it before any further frame.
        var again = new HeadlessHost(world.Host.DataFolder).CreateEngine();
        Assert.Equal(expected, again.Prefs.GetString(SavedLists.LevelPassedKey, ""));

        world.Play.RunUntilScene(DentistCharacterSelectScene.Name, 2.2f);
    }

    [Fact]
    public void With_the_tool_draw_on_the_next_patient_goes_to_the_draw_scene()
    {
        var world = new FrameWorld().WithLevelMenu().At("Dentist_Level");
        // This setting puts the tool draw between the level and the patients. The draw scene is
        // told where to go afterwards through SceneAfterDraw.
        TolvaneSDK.StatManager.Client = new FixedConfigClient(new() { ["ns_game_multigame_scene"] = "2" }, declaredDefaults: true);
        world.Menu.NextPatientPressed();
        world.Play.RunUntilScene("ToolDraw", 2.2f);
        Assert.Equal(DentistCharacterSelectScene.Name, ToolboxData.Instance!.SceneAfterDraw);
    }

    [Fact]
    public void Home_in_the_level_asks_for_the_level_interstitial_and_returns_to_the_patients()
    {
        var world = new FrameWorld().WithLevelMenu().At("Dentist_Level");
        world.Menu.HomeButtonPressed();
        Assert.True(world.Logged("ShowInterstitial level "));
        // The scene must still be the level after 1.9 s and must change within the next 0.5 s, so
        // the change waits for the curtain.
        world.Play.Advance(1.9f);
        Assert.Equal("Dentist_Level", world.Scene);
        world.Play.RunUntilScene(DentistCharacterSelectScene.Name, 0.5f);
        world.Host.PressBack(); // here the back key leaves the patients
        world.Play.RunUntilScene(DentistMainScene.Name, 0.2f);
    }

    [Fact]
    public void The_rate_button_opens_the_store_page_as_https_and_reports_it()
    {
        var world = new FrameWorld().At(DentistMainScene.Name);
        world.Play.Tap("Canvas/MainMenu/RateButton");
        // The store page opens only after the parent check, so the tap alone is not enough.
        ParentCheckSteps.Pass(world.Engine, world.Host);
        Assert.Equal(new[] { "https://play.google.com/store/apps/details?id=com.tendwell.games" }, world.Host.OpenedUrls);
        Assert.Single(world.Events("ns_rate_direct"));
        // The log keeps the market form of the address, while the host is asked to open the web
        // form checked above.
        Assert.True(world.Logged("market url:market://details?com.tendwell.games"));
    }
}
