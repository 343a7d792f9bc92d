/*
 * Runs the same checks on the hand and the foot game, with HandFrameGame supplying each game's
 * scene names and kept state. Two tests work the pop-ups through the menu directly and watch its
 * popupOpened and popupFullyOpened flags as time advances. The other two move between scenes and
 * check the state that must outlive them and the timing of the curtain. Waits are chosen close to
 * the expected durations, so a changed animation length can fail a test.
 */
using Tendwell.Engine;

namespace Tendwell.Game.Tests.HandGame;

/// <summary>What the hand's and the foot's frame do alike, one row per game.</summary>
public class FrameFamilyTests
{
    [Theory]
    [MemberData(nameof(HandFrameGame.Both), MemberType = typeof(HandFrameGame))]
    public void One_pop_up_at_a_time_but_the_video_note_opens_over_and_hands_back_to_the_plasters(string name)
    {
        var game = HandFrameGame.Of(name);
        var world = new FrameWorld(game).At(game.Game.LevelScene);
        var menu = world.Menu;
        var plasters = world.PopUp(Hand.MenuManager.PlastersPopup);
        var note = world.PopUp(Hand.MenuManager.VideoNotAvailable);
        menu.ShowPopUpMenu(plasters);
        world.Play.Advance(0.5f);
        menu.ShowPopUpMenu(world.PopUp("NailPanel1"));
        // A second ordinary pop-up is refused while the plasters are open.
        Assert.False(world.PopUp("NailPanel1").ActiveSelf);
        // The video note is the exception, since it may open over the plasters.
        menu.ShowPopUpMenu(note);
        Assert.True(note.ActiveSelf);

        menu.ClosePopUpMenu(note);
        world.Play.Advance(1.3f);
        Assert.False(note.ActiveSelf);
        // Closing the note must not mark the pop-ups as closed: the plasters are still open below
        // it and become the current one again.
        Assert.True(menu.popupOpened && menu.popupFullyOpened);
        Assert.Same(plasters.GetComponent<Hand.Menu>(), menu.currentPopUpMenu);

        // With the tray closed under it, the note gives the pop-ups back instead of blocking them for good.
        menu.ClosePopUpMenu(plasters);
        world.Play.Advance(1.3f);
        menu.ShowPopUpMenu(note);
        menu.ClosePopUpMenu(note);
        world.Play.Advance(1.3f);
        // If either flag stayed set, the menu would go on refusing new pop-ups.
        Assert.False(menu.popupOpened || menu.popupFullyOpened);
    }

    [Theory]
    [MemberData(nameof(HandFrameGame.Both), MemberType = typeof(HandFrameGame))]
    public void A_nail_panel_is_gone_after_a_fifth_of_a_second_other_pop_ups_after_their_close(string name)
    {
        var game = HandFrameGame.Of(name);
        var world = new FrameWorld(game).At(game.Game.LevelScene);
        var (nail, plasters) = (world.PopUp("NailPanel1"), world.PopUp(Hand.MenuManager.PlastersPopup));
        world.Menu.ShowPopUpMenu(nail);
        world.Menu.ClosePopUpMenu(nail);
        // A quarter of a second is just past the nail panel's fifth, and far too short for the
        // other pop-ups.
        world.Play.Advance(0.25f);
        Assert.False(nail.ActiveSelf);
        Assert.False(world.Menu.popupOpened);
        world.Menu.ShowPopUpMenu(plasters);
        world.Menu.ClosePopUpMenu(plasters);
        world.Play.Advance(1f);
        // The plasters are still active after 1 second and gone after 1.3, so their close ends
        // between the two.
        Assert.True(plasters.ActiveSelf);
        world.Play.Advance(0.3f);
        Assert.False(plasters.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(HandFrameGame.Both), MemberType = typeof(HandFrameGame))]
    public void The_kept_state_survives_a_reload_of_its_scene(string name)
    {
        var game = HandFrameGame.Of(name);
        var world = new FrameWorld(game).At(game.Game.SelectScene);
        // Both values are set away from their usual start, so a reload that reset them would show.
        game.Game.State.SelectedCharacterIndex = 2;
        game.Game.State.PlayLoadingDepart = true;
        world.At(game.Game.MainScene).At(game.Game.SelectScene);
        Assert.Equal(2, game.Game.State.SelectedCharacterIndex);
        Assert.True(game.Game.State.PlayLoadingDepart);
        var kept = name == "Hand" ? typeof(Hand.GlobalVariables) : typeof(Foot.GlobalVariables);
        // The match is on the exact type and includes inactive objects, so a second copy made by
        // reloading the scene would be found even if it were switched off.
        Assert.Single(world.Engine.FindComponents<Component>(includeInactive: true), c => c.GetType() == kept);
    }

    [Theory]
    [MemberData(nameof(HandFrameGame.Both), MemberType = typeof(HandFrameGame))]
    public void Home_leads_to_the_title_and_the_titles_hub_button_to_the_hub_each_behind_the_curtain(string name)
    {
        var game = HandFrameGame.Of(name);
        var world = new FrameWorld(game).At(game.Game.SelectScene);
        world.Play.Tap("Canvas/SelectMenu/HomeButton");
        Assert.True(world.Logged("ShowInterstitial level "));
        world.Play.Advance(1.9f);
        // After 1.9 seconds the old scene must still be there, and the title has to follow within
        // another 0.3: the curtain takes about two seconds.
        Assert.Equal(game.Game.SelectScene, world.Scene);
        world.Play.RunUntilScene(game.Game.MainScene, 0.3f);
        Assert.True(world.Engine.Find("Canvas/LoadingHolder")!.GetComponent<CanvasGroup>()!.BlocksRaycasts); // the departing curtain
        // The title's curtain blocks taps when the scene opens, so its home button is pressed
        // after it has had time to clear.
        world.Play.Advance(1.1f);
        world.Play.Tap("Canvas/MainMenu/HomeButton");
        world.Play.RunUntilScene("MultiGame_10games", 2.3f);
        Assert.True(game.Game.State.PlayLoadingDepart);
    }
}
