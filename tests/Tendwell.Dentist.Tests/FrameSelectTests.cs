/*
 * Plays the patient select scene, mostly for both the dentist and the ear game, and checks locks,
 * video badges, pop-ups and the carousel. FrameGame supplies the keys, scene names and lookups
 * that differ between the games, so one test body serves both. A test seeds the store or the
 * static state first and then loads the select scene, because the cards take their state from what
 * is there at that moment. Time moves only when the test advances it, so a check can fall before,
 * during or after an animation.
 */
using Dentist;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Dentist;

public class FrameSelectTests
{
    private const string Carousel = "Canvas/SelectMenu/ScrollView/Content";

    /// <summary>
    /// The larger of two counts decides how many cards are open: the free patients, or the treated
    /// ones plus the next. With two treated and "3" free both give three, hence "oooVLLL" and not
    /// more. The card after the open ones carries the video, except in the "0" row, where it stays
    /// plainly locked.
    /// </summary>
    public static TheoryData<string, string, string, string> LockCases
    {
        get
        {
            var rows = new TheoryData<string, string, string, string>();
            foreach (var game in new[] { FrameGame.Dentist.Name, FrameGame.Ear.Name })
            {
                // saved list, remote free patients, expected lock/badge per patient (L = locked, V = locked with video, o = open)
                rows.Add(game, "n,n,n,n,n,n,n", "1", "oVLLLLL");
                rows.Add(game, "y,n,n,n,n,n,n", "1", "ooVLLLL");
                rows.Add(game, "y,y,n,n,n,n,n", "3", "oooVLLL");
                rows.Add(game, "n,n,n,n,n,n,n", "0", "oLLLLLL");
                rows.Add(game, "n,n,n,n,n,n,n", "2", "ooVLLLL");
                rows.Add(game, "y,y,y", "1", "ooooVLL"); // a short saved list reads as the rest untreated
            }
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(LockCases))]
    public void Locks_and_video_badges_follow_the_treated_patients(string gameName, string passed, string free, string expected)
    {
        var game = FrameGame.Of(gameName);
        var world = new FrameWorld(seed: p => p.SetString(game.PassedKey, passed));
        // The client is set before At loads the select scene, so the locks are worked out from
        // this row's number of free patients.
        TolvaneSDK.StatManager.Client = new FixedConfigClient(new() { ["ns_game_unlock_level"] = free }, declaredDefaults: true);
        world.At(game.SelectScene);
        // Turns the seven cards into one letter each, in patient order, so that a failure shows
        // the whole row at once. A card that is not locked reads as "o" whatever its badge says.
        var shown = string.Concat(Enumerable.Range(0, 7).Select(i => game.LockOf(world.Engine, i) switch
        {
            (true, true) => 'V',
            (true, false) => 'L',
            _ => 'o',
        }));
        Assert.Equal(expected, shown);
    }

    [Theory]
    [MemberData(nameof(FrameGame.Both), MemberType = typeof(FrameGame))]
    public void A_locked_patient_without_video_shakes_and_shows_the_locked_pop_up(string gameName)
    {
        var game = FrameGame.Of(gameName);
        var world = new FrameWorld().At(game.MainScene).At(game.SelectScene); // the title switches the board on
        game.Select()!.SelectCharacter(3);
        Assert.True(world.Engine.Find("Canvas/PopUps/PatientLockedPopup") != null);
        Assert.Equal("CharacterLocked", world.Engine.Find(game.Card(3))!.GetComponent<Animator>()!.GetCurrentState().Name);
        Assert.True(game.Board()!.wrongFruitBlenderedSound!.IsPlaying);
        // Two seconds leave room for the shake to end; the refused tap must neither change the
        // scene nor leave the canvas deaf to touches.
        world.Play.Advance(2f);
        Assert.Equal(game.SelectScene, world.Scene);
        Assert.True(world.Engine.Find("Canvas")!.GetComponent<GraphicRaycaster>()!.Enabled);
    }

    [Theory]
    [MemberData(nameof(FrameGame.Both), MemberType = typeof(FrameGame))]
    public void The_video_offer_without_a_ready_video_says_so_and_its_button_does_nothing(string gameName)
    {
        var game = FrameGame.Of(gameName);
        var world = new FrameWorld().At(game.SelectScene); // the ad layer is never started
        var select = game.Select()!;
        select.VideoRewardedHandler(); // no offer pending: nothing changes
        // Checks that the key is absent, not that the list is unchanged, so even writing the
        // default list would fail here.
        Assert.False(world.Engine.Prefs.HasKey(game.PassedKey));
        // With nothing treated, the second patient is the one that carries the video offer, so
        // this opens the video pop-up and not the locked one.
        select.SelectCharacter(1);
        var text = world.Engine.Find("Canvas/PopUps/WatchVideoPopup/AnimationHolder/Body/Text")!.GetComponent<Text>()!;
        Assert.Equal("Please wait while loading video...", text.Content);
        select.ShowVideoReward();
        world.Play.Advance(1f);
        // Neither an ad card nor a reward follows the press, and the pop-up stays so the player
        // can still wait or close it.
        Assert.Null(world.Engine.Find("LocalAds/Card"));
        Assert.True(world.Engine.Find("Canvas/PopUps/WatchVideoPopup") != null);
    }

    /// <summary>Back from a patient with no unlock to show (through home, or a patient treated before), the list opens on that patient.</summary>
    [Theory]
    [MemberData(nameof(FrameGame.Both), MemberType = typeof(FrameGame))]
    public void The_carousel_opens_on_the_patient_chosen_last(string gameName)
    {
        var game = FrameGame.Of(gameName);
        var world = new FrameWorld(seed: p => p.SetString(game.PassedKey, "y,y,y,y,n,n,n")).At(game.SelectScene);
        // Each game keeps its own static index, so the right class must be written. It is set
        // between two loads of the scene because the list picks its opening card while loading,
        // and a static value outlives the scene change.
        if (game == FrameGame.Ear) global::Ear.GlobalVariables.selectedCharacterIndex = 3;
        else GlobalVariables.selectedCharacterIndex = 3;
        world.At(game.SelectScene);
        world.Play.Advance(1f);
        var content = world.Engine.Find(Carousel)!.GetComponent<Tendwell.Game.Treatment.TrayCarousel>()!;
        Assert.Equal(3, content.currentCharacter);
        // Compared to one decimal place, since the position is reached by movement and need not
        // land exactly.
        Assert.Equal(content.snapPositions[3], content.RectTransform.AnchoredPosition.X, 1);
    }

    [Fact]
    public void Returning_after_a_first_treatment_plays_the_next_patients_unlock()
    {
        var world = new FrameWorld(seed: p => p.SetString(SavedLists.LevelPassedKey, "y,n,n,n,n,n,n"));
        // The state is loaded before the three values are set, so that loading cannot come after
        // them. Together they say that a new patient was opened, that it is the one at index 1 and
        // that its animation is still to be shown.
        FrameState.EnsureLoaded(world.Engine);
        (FrameState.playCharacterUnlockAnimation, FrameState.unlockNewLevelWhenLastLevelPassed, FrameState.lastUnlockedCharacterIndex) = (true, true, 1);
        world.Engine.Scenes.Load(DentistCharacterSelectScene.Name);
        world.Play.RunUntilScene(DentistCharacterSelectScene.Name, 1f);
        // One frame is enough to build the cards but too short for the unlock, so the next check
        // sees the card still locked, although the saved list already opens it.
        world.Play.Frame();
        Assert.True(FrameGame.Dentist.LockOf(world.Engine, 1).Lock); // shown locked until the animation opens it
        var content = world.Engine.Find(Carousel)!.GetComponent<SnapScrollController>()!;
        Assert.Equal(1, content.currentCharacter); // the carousel opens at the new patient
        // The unlock starts after a delay: by 1.3 seconds the animator is in its unlocked state,
        // and 1.1 seconds later the lock itself must be gone.
        world.Play.Advance(1.3f);
        Assert.Equal("CharacterUnlocked", world.Engine.Find($"{Carousel}/Patient2")!.GetComponent<Animator>()!.GetCurrentState().Name);
        world.Play.Advance(1.1f);
        Assert.False(FrameGame.Dentist.LockOf(world.Engine, 1).Lock);
    }

    [Theory]
    [MemberData(nameof(FrameGame.Both), MemberType = typeof(FrameGame))]
    public void Two_arrow_presses_within_the_debounce_move_the_list_once(string gameName)
    {
        var game = FrameGame.Of(gameName);
        var world = new FrameWorld().At(game.SelectScene);
        var content = world.Engine.Find(Carousel)!.GetComponent<Tendwell.Game.Treatment.TrayCarousel>()!;
        // Lets the list come to rest on the first card, where the left arrow has nowhere to go and
        // must be off.
        world.Play.Advance(1f);
        Assert.Equal(0, content.currentCharacter);
        Assert.False(world.Engine.Find("Canvas/SelectMenu/ArrowLeft")!.GetComponent<Button>()!.Interactable);
        // No time passes between the two calls, so the second falls inside the debounce. The index
        // changes at once, from 0 to 1, while the content needs the following second to slide
        // there.
        content.ForwardButtonPressed();
        content.ForwardButtonPressed();
        Assert.Equal(1, content.currentCharacter);
        world.Play.Advance(1f);
        Assert.Equal(content.snapPositions[1], content.RectTransform.AnchoredPosition.X);
        Assert.True(world.Engine.Find("Canvas/SelectMenu/ArrowLeft")!.GetComponent<Button>()!.Interactable);
        // The scale follows the focus: the card moved to has grown to the focused size and the one
        // left behind has shrunk.
        var card = world.Engine.Find(game.Card(1))!.Transform.LocalScale.X;
        Assert.Equal(content.focusedElementScale, card, 3);
        Assert.Equal(content.unfocusedElementsScale, world.Engine.Find(game.Card(0))!.Transform.LocalScale.X, 3);
    }
}
