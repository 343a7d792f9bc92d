/*
 * Drives the hospital menu by taps and direct calls in a FrameWorld, then reads the outcome from
 * the static GlobalVariables, the saved lock words, the engine log and the active scene. Time
 * moves only when a test advances it or runs until a scene, so the order of taps, waits and
 * asserts is part of what is checked. GlobalVariables is static and loading a scene can rewrite
 * it, so where a test puts a value in it matters as much as the value. The two theories on lock
 * words cover both ends of their life: written by next patient, read back at the title.
 */
using Hospital;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.Tests.HospitalFrame;

/// <summary>The hospital menu: next patient, home, the pop-up route with its stacked video note, scene names that lead nowhere.</summary>
public class FrameMenuTests
{
    /// <summary>
    /// Nine words, one per patient in index order. A patient is open when its own word stands in
    /// its place and locked when the place holds "nein".
    /// </summary>
    private const string AllOpen = "ja,sugi,bugi,botko,smotko,tatko,ratko,bulatko,bekrim";

    /// <summary>
    /// Finishing patient n opens n + 1 if that one is still locked. Treating 0 turns word 1 into
    /// "sugi" and makes 1 the newest. Patient 8 is the last, so nothing opens after it, and
    /// treating 0 again with 1 and 2 already open leaves the newest at 2. In both of those cases no
    /// unlock animation is asked for.
    /// </summary>
    public static TheoryData<string, int, string, int, bool, string> NextPatients => new()
    {
        // saved words, patient treated, words after, newest after, unlock plays, "ns_game_multigame_scene"
        { GlobalVariables.CharacterLocksDefault, 0, "ja,sugi,nein,nein,nein,nein,nein,nein,nein", 1, true, "2" },
        { "ja,sugi,bugi,botko,smotko,tatko,ratko,bulatko,nein", 7, AllOpen, 8, true, "1" },
        { AllOpen, 8, AllOpen, 8, false, "2" },
        { "ja,sugi,bugi,nein,nein,nein,nein,nein,nein", 0, "ja,sugi,bugi,nein,nein,nein,nein,nein,nein", 2, false, "1" },
    };

    /// <summary>
    /// The words and the newest index are checked straight after the press, before any time passes,
    /// so the unlock must be saved at once and not when the scene changes.
    /// </summary>
    [Theory]
    [MemberData(nameof(NextPatients))]
    public void Next_patient_logs_the_end_opens_the_next_asks_for_the_level_ad_and_leaves_by_the_route(
        string saved, int treated, string after, int newest, bool unlock, string route)
    {
        // The saved words and the route setting go in with the constructor, so they are in place
        // before any scene reads them.
        var world = new FrameWorld(seed: p => p.SetString(PatientLocks.Key, saved), remote: new() { ["ns_game_multigame_scene"] = route });
        world.At(HospitalScenes.Level);
        GlobalVariables.selectedCharacterIndex = treated;
        world.Play.Tap("Canvas/LevelMenu/NextPatientButton");
        world.Menu.NextPatientPressed(); // a second press while leaving does nothing

        Assert.Equal(after, world.SavedLocks);
        Assert.Equal(newest, GlobalVariables.lastUnlockedCharacterIndex);
        Assert.Equal(unlock, GlobalVariables.playCharacterUnlockAnimation);
        Assert.True(GlobalVariables.playLoadingDepart);
        // Two presses were made, so a count of one here and for the interstitial below shows that
        // the second press did no work.
        Assert.Equal(1, world.Events("ns_game_end_level"));
        Assert.Single(world.Engine.Log.Entries, e => e.Message == "ShowInterstitial level ");
        world.Play.RunUntilScene(route == "2" ? "ToolDraw" : HospitalScenes.Select, 2.5f);
    }

    /// <summary>
    /// Screen left, screen reached, and whether a level interstitial is asked for. Only the step
    /// from the title out to the hub asks for none.
    /// </summary>
    public static TheoryData<string, string, bool> Homes => new()
    {
        { HospitalScenes.Level, HospitalScenes.Select, true },
        { HospitalScenes.Select, HospitalScenes.Main, true },
        { HospitalScenes.Main, "MultiGame_10games", false },
    };

    /// <summary>
    /// The departing curtain has to cover the old screen for a while, so the test pins when the
    /// scene changes as well as where it leads.
    /// </summary>
    [Theory]
    [MemberData(nameof(Homes))]
    public void Home_steps_back_one_screen_behind_the_curtain(string from, string to, bool levelAd)
    {
        var world = new FrameWorld().At(from);
        // Clears what loading the screen logged, so an interstitial line found later can only come
        // from the tap.
        world.Engine.Log.Clear();
        // The button is looked up by name because its path differs between screens, and only an
        // active one counts, since a hidden one could not be tapped.
        world.Play.Tap(world.Engine.Scenes.Active!.AllObjects().First(o => o.Name == "HomeButton" && o.ActiveInHierarchy).Path);
        Assert.True(GlobalVariables.playLoadingDepart);
        Assert.Equal(levelAd, world.Logged("ShowInterstitial level "));
        // The old scene still stands at 1.9 s and the new one must come within 0.4 s more, so the
        // change falls between 1.9 and 2.3 s after the tap.
        world.Play.Advance(1.9f);
        Assert.Equal(from, world.Scene);
        world.Play.RunUntilScene(to, 0.4f);
    }

    [Fact]
    public void Play_leads_to_the_patients_without_the_departing_curtain()
    {
        var world = new FrameWorld().At(HospitalScenes.Main);
        // Set to true first, so that the false below proves Play clears it.
        GlobalVariables.playLoadingDepart = true;
        world.Play.Tap("Canvas/MainMenu/PlayButton");
        Assert.False(GlobalVariables.playLoadingDepart);
        world.Play.RunUntilScene(HospitalScenes.Select, 2.5f);
        world.Play.Frame();
        Assert.False(world.Engine.Find("Canvas/LoadingHolder")!.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    /// <summary>
    /// The note is the one pop-up that may open over another in the level. Closing it must restore
    /// whatever was beneath: the tray with both flags still set, or nothing with both flags
    /// cleared.
    /// </summary>
    [Fact]
    public void The_video_note_over_a_tray_hands_the_tray_back_and_without_a_tray_clears_the_flags()
    {
        var world = new FrameWorld().At(HospitalScenes.Level);
        var menu = world.Menu;
        menu.ShowPopUpMenu(menu.plastersPopup);
        world.Play.Advance(1.3f);
        menu.ShowPopUpVideoNotReady();
        var note = world.Engine.Find("Canvas/PopUps/VideoNotAvailable")!;
        Assert.Same(note.GetComponent<global::Hospital.Menu>(), menu.currentPopUpMenu);
        world.Play.Advance(0.5f);
        world.Play.Tap("Canvas/PopUps/VideoNotAvailable/AnimationHolder/Body/ButtonOk");
        world.Play.Advance(1.3f);
        Assert.False(note.ActiveSelf);
        Assert.Same(menu.plastersPopup!.GetComponent<global::Hospital.Menu>(), menu.currentPopUpMenu);
        Assert.True(menu.popupOpened && menu.popupFullyOpened);
        Assert.True(menu.plastersPopup.ActiveSelf);

        // The tray closes; the note opened alone closes to nothing open at all.
        menu.ClosePopUpMenu(menu.plastersPopup);
        world.Play.Advance(1.3f);
        menu.ShowPopUpVideoNotReady();
        world.Play.Advance(0.5f);
        menu.ClosePopUpMenu(note);
        world.Play.Advance(1.3f);
        Assert.False(menu.popupOpened || menu.popupFullyOpened);
        // A flag left set would hold this pop-up back, so the tray showing again proves the menu
        // is free.
        menu.ShowPopUpMenu(menu.plastersPopup);
        Assert.True(menu.plastersPopup.ActiveSelf);
    }

    /// <summary>
    /// Outside the level the note does not stack: asked for while the message is open, it is not
    /// put in the scene.
    /// </summary>
    [Fact]
    public void Away_from_the_level_the_video_note_waits_its_turn_like_any_pop_up()
    {
        var world = new FrameWorld().At(HospitalScenes.Main);
        world.Menu.ShowPopUpMessage("Hello", "there");
        world.Menu.ShowPopUpVideoNotReady();
        Assert.Null(world.Engine.Find("Canvas/PopUps/VideoNotAvailable"));
        Assert.NotNull(world.Engine.Find("Canvas/PopUps/PopUpMessage"));
    }

    [Fact]
    public void A_scene_name_that_leads_nowhere_is_logged_and_leaves_the_screen_open()
    {
        var world = new FrameWorld().At(HospitalScenes.Main);
        world.Menu.LoadSceneWithLoading("Hospital_Nowhere");
        world.Menu.LoadScene("Hospital_Elsewhere");
        world.Menu.LoadScene("");
        // Longer than a normal departure takes, so a scene change started by one of the three bad
        // names would have happened by now.
        world.Play.Advance(2.5f);
        Assert.Equal(HospitalScenes.Main, world.Scene);
        Assert.False(world.Engine.Find("Canvas/LoadingHolder")!.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        var lines = world.Engine.Log.Entries.Select(e => e.Message).ToList();
        Assert.Contains(lines, l => l.Contains("Hospital_Nowhere", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("Hospital_Elsewhere", StringComparison.Ordinal));
        Assert.Contains("Can't load scene: Level name to set", lines);
        world.Play.Tap("Canvas/MainMenu/PlayButton"); // still answers
        world.Play.RunUntilScene(HospitalScenes.Select, 2.5f);
    }

    /// <summary>
    /// Words are trimmed, missing or empty ones count as "nein", and those past the ninth are
    /// dropped. In the third row the gap at index 2 stays locked although "bugi" follows at 3, and
    /// the newest is 1, because the count stops at the first locked patient.
    /// </summary>
    public static TheoryData<string?, string, int> SavedLocks => new()
    {
        // saved text, words read, newest open patient
        { null, GlobalVariables.CharacterLocksDefault, 0 },
        { "nein,nein", GlobalVariables.CharacterLocksDefault, 0 },
        { " ja , sugi ,,bugi", "ja,sugi,nein,bugi,nein,nein,nein,nein,nein", 1 },
        { AllOpen + ",extra,more", AllOpen, 8 },
        { "", GlobalVariables.CharacterLocksDefault, 0 },
    };

    [Theory]
    [MemberData(nameof(SavedLocks))]
    public void The_saved_words_are_read_as_nine_with_the_first_open_and_the_newest_from_them(string? saved, string words, int newest)
    {
        var world = new FrameWorld(seed: p => { if (saved != null) p.SetString(PatientLocks.Key, saved); });
        // No row expects 5, so a pass means the index was worked out from the words and not left
        // over.
        GlobalVariables.lastUnlockedCharacterIndex = 5;
        world.At(HospitalScenes.Main);
        Assert.Equal(words, string.Join(",", GlobalVariables.characterLocks));
        Assert.Equal(newest, GlobalVariables.lastUnlockedCharacterIndex);

        var first = GlobalVariables.globalVariables;
        GlobalVariables.selectedCharacterIndex = 3;
        // Coming back to the title must keep the first GlobalVariables object and the chosen
        // patient 3. Inactive objects are searched too, so a second copy that was merely switched
        // off would fail the count.
        world.At(HospitalScenes.Select).At(HospitalScenes.Main);
        Assert.Same(first, GlobalVariables.globalVariables);
        Assert.Single(world.Engine.FindComponents<GlobalVariables>(includeInactive: true));
        Assert.Equal(3, GlobalVariables.selectedCharacterIndex);
    }
}
