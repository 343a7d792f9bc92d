/*
 * Drives the dentist character selection and checks what each patient card shows and allows: locks
 * and video flaps, the pop-ups for a locked patient, the unlock animation and the snapping
 * carousel. The state comes from the saved treated list, a remote setting and the static
 * FrameState, so each test sets what it needs before the scene loads. Patients are counted from 0
 * in code but from 1 in object names, so index 1 is Patient2.
 */
using Dentist;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Dentist;

public class FrameSelectTests
{
    private const string Carousel = "Canvas/SelectMenu/ScrollView/Content";

    /// <summary>
    /// The lookup includes inactive objects because an open patient's lock image is switched off,
    /// not missing. The flap counts only while the lock itself shows, so (false, true) cannot
    /// occur.
    /// </summary>
    private static (bool Lock, bool Flap) LockOf(FrameWorld w, int patient)
    {
        var lockImage = w.Engine.FindIncludingInactive($"{Carousel}/Patient{patient + 1}/Character/LockImage")!;
        return (lockImage.ActiveSelf, lockImage.ActiveSelf && lockImage.Find("Klapa")!.ActiveSelf);
    }

    /// <summary>
    /// The second row has one treated patient, so patients 1 and 2 are open and the flap sits on
    /// patient 3, the first one still locked. With the setting at 0 the first patient is still
    /// open, but no flap is offered at all.
    /// </summary>
    public static TheoryData<string, string, string> LockCases => new()
    {
        // saved list, remote free patients, expected lock/flap per patient (L = locked, V = locked with video, o = open)
        { "n,n,n,n,n,n,n", "1", "oVLLLLL" },
        { "y,n,n,n,n,n,n", "1", "ooVLLLL" },
        { "y,y,n,n,n,n,n", "3", "oooVLLL" },
        { "n,n,n,n,n,n,n", "0", "oLLLLLL" },
    };

    [Theory]
    [MemberData(nameof(LockCases))]
    public void Locks_and_video_flaps_follow_the_treated_patients(string passed, string free, string expected)
    {
        var world = new FrameWorld(seed: p => p.SetString(SavedLists.LevelPassedKey, passed));
        // Installed before the selection scene is opened, so that its locks are worked out from
        // this row's setting.
        TolvaneSDK.StatManager.Client = new FixedConfigClient(new() { ["ns_game_unlock_level"] = free }, declaredDefaults: true);
        world.At(DentistCharacterSelectScene.Name);
        var shown = string.Concat(Enumerable.Range(0, 7).Select(i => LockOf(world, i) switch
        {
            (true, true) => 'V',
            (true, false) => 'L',
            _ => 'o',
        }));
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void A_locked_patient_without_video_shakes_and_shows_the_locked_pop_up()
    {
        var world = new FrameWorld().At(DentistCharacterSelectScene.Name);
        // Index 3 is Patient4, which has a plain lock when nobody has been treated.
        LevelSelectManager.lsm!.SelectCharacter(3);
        Assert.True(world.Engine.Find("Canvas/PopUps/PatientLockedPopup") != null);
        Assert.Equal("CharacterLocked", world.Engine.Find($"{Carousel}/Patient4")!.GetComponent<Animator>()!.GetCurrentState().Name);
        world.Play.Advance(2f);
        Assert.Equal(DentistCharacterSelectScene.Name, world.Scene);
        // Two seconds on, the canvas must take taps again, or the child would be stuck on this
        // screen.
        Assert.True(world.Engine.Find("Canvas")!.GetComponent<GraphicRaycaster>()!.Enabled);
    }

    [Fact]
    public void The_video_offer_without_a_ready_video_says_so_and_its_button_does_nothing()
    {
        var world = new FrameWorld().At(DentistCharacterSelectScene.Name); // the ad layer is never started
        LevelSelectManager.lsm!.VideoRewardedHandler(); // no offer pending: nothing changes
        Assert.False(world.Engine.Prefs.HasKey(SavedLists.LevelPassedKey));
        // Patient2 is the one with the video flap, so choosing it opens the offer instead of the
        // locked pop-up.
        LevelSelectManager.lsm.SelectCharacter(1);
        var text = world.Engine.Find("Canvas/PopUps/WatchVideoPopup/AnimationHolder/Body/Text")!.GetComponent<Text>()!;
        Assert.Equal("Please wait while loading video...", text.Content);
        LevelSelectManager.lsm.ShowVideoReward();
        world.Play.Advance(1f);
        Assert.Null(world.Engine.Find("LocalAds/Card"));
        Assert.True(world.Engine.Find("Canvas/PopUps/WatchVideoPopup") != null);
    }

    [Fact]
    public void Returning_after_a_first_treatment_plays_the_next_patients_unlock()
    {
        var world = new FrameWorld(seed: p => p.SetString(SavedLists.LevelPassedKey, "y,n,n,n,n,n,n"));
        // The saved list is loaded first, so the three flags are set on state that is already
        // filled; they must be in place before the scene loads, as they ask for the animation on
        // index 1.
        FrameState.EnsureLoaded(world.Engine);
        (FrameState.playCharacterUnlockAnimation, FrameState.unlockNewLevelWhenLastLevelPassed, FrameState.lastUnlockedCharacterIndex) = (true, true, 1);
        world.Engine.Scenes.Load(DentistCharacterSelectScene.Name);
        world.Play.RunUntilScene(DentistCharacterSelectScene.Name, 1f);
        world.Play.Frame();
        Assert.True(LockOf(world, 1).Lock); // shown locked until the animation opens it
        var content = world.Engine.Find(Carousel)!.GetComponent<SnapScrollController>()!;
        Assert.Equal(1, content.currentCharacter); // the carousel opens at the new patient
        // The lock goes in two steps: after 1.3 s the card is in its unlocked state, and by 2.4 s
        // the lock image is off.
        world.Play.Advance(1.3f);
        Assert.Equal("CharacterUnlocked", world.Engine.Find($"{Carousel}/Patient2")!.GetComponent<Animator>()!.GetCurrentState().Name);
        world.Play.Advance(1.1f);
        Assert.False(LockOf(world, 1).Lock);
    }

    [Fact]
    public void Two_arrow_presses_within_the_debounce_move_the_list_once()
    {
        var world = new FrameWorld().At(DentistCharacterSelectScene.Name);
        var content = world.Engine.Find(Carousel)!.GetComponent<SnapScrollController>()!;
        world.Play.Advance(1f);
        Assert.Equal(0, content.currentCharacter);
        Assert.False(world.Engine.Find("Canvas/SelectMenu/ArrowLeft")!.GetComponent<Button>()!.Interactable);
        // No time passes between the two presses, so the second falls inside the debounce and the
        // index stops at 1, not 2.
        content.ForwardButtonPressed();
        content.ForwardButtonPressed();
        Assert.Equal(1, content.currentCharacter);
        world.Play.Advance(1f);
        // Compared without a tolerance: the list has to land exactly on the snap position, not
        // just near it. The scales below are compared to three decimals.
        Assert.Equal(content.snapPositions[1], content.RectTransform.AnchoredPosition.X);
        Assert.True(world.Engine.Find("Canvas/SelectMenu/ArrowLeft")!.GetComponent<Button>()!.Interactable);
        var card = world.Engine.Find($"{Carousel}/Patient2")!.Transform.LocalScale.X;
        Assert.Equal(content.focusedElementScale, card, 3);
        Assert.Equal(content.unfocusedElementsScale, world.Engine.Find($"{Carousel}/Patient1")!.Transform.LocalScale.X, 3);
    }
}
