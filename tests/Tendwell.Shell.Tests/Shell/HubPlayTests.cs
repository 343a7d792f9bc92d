/*
 * Plays the hub through taps, button presses and simulated time, then checks what is shown, which
 * scene loads and what is stored. Each test builds a HubWorld, whose constructor loads the kept
 * objects, and calls ShowHub to open the hub. Anything the hub should find on opening, such as
 * unlocked tools or a pending unlock animation, has to be set before that call. Time moves only
 * through the play driver, so waits are exact, and world.Loaded lists the stub scenes that were
 * reached.
 */
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Shell;

/// <summary>The hub played like a child: tiles, the chest, the toolbox, and a game that is not there yet.</summary>
public class HubPlayTests
{
    [Fact]
    public void The_hub_shows_ten_named_tiles_with_game_0_open_and_the_rest_locked()
    {
        var world = new HubWorld().ShowHub();
        var names = new[] { "Fimbly", "Quorra", "Pellix", "Wendro", "Mobbet", "Tressel", "Gandry", "Vellicot", "Sorvel", "Brindo" };
        for (var i = 0; i < 10; i++)
        {
            var tile = world.Ui.listOfLevels[i];
            Assert.Equal(names[i], tile.Find("Name")!.GetComponent<Text>()!.Content);
            // With fresh preferences game 0 is open, and its two images must be opposites: exactly
            // one of lock and unlock is active on a tile.
            Assert.Equal(i == 0, tile.Find("UnlockImage")!.ActiveSelf);
            Assert.Equal(i != 0, tile.Find("LockImage")!.ActiveSelf);
        }
    }

    [Fact]
    public void A_locked_tile_shakes_and_sounds_and_loads_nothing_every_time()
    {
        var world = new HubWorld().ShowHub();
        var tile = world.Ui.listOfLevels[1];
        // The second round shows that the first refusal leaves the tile able to answer again.
        for (var tap = 0; tap < 2; tap++)
        {
            world.Play.Tap("Game_1");
            Assert.Equal("CharacterLocked", tile.GetComponent<Animator>()!.GetCurrentState().Name);
            Assert.True(MusicManager.Instance!.cannotEnterGame!.IsPlaying);
            world.Play.Advance(4f);
        }
        Assert.Equal(HubScene.Name, world.Engine.Scenes.ActiveName);
        Assert.Empty(world.Loaded);
        // A refused tap must not leave the blocker up, as it would swallow the next touches.
        Assert.False(world.IsOn("ClickBlocker"));
    }

    [Fact]
    public void A_locked_tile_says_which_tools_open_its_game_and_takes_no_touch()
    {
        var world = new HubWorld().ShowHub();
        world.Play.Tap("Game_1");
        var note = world.Engine.Find("Canvas/LockedNote");
        Assert.NotNull(note);
        var text = note!.Find("Text")!.GetComponent<Text>()!.Content;
        Assert.Contains("Quorra", text);
        // No tool has been drawn in a fresh world, so none of the game's three counts yet.
        Assert.Contains("0 of 3", text);
        Assert.Contains("chest", text);
        // Waits just past the note's own display time, so changing that constant does not break
        // the test.
        world.Play.Advance(Hospital.MultiGameV2_UIManager.LockedNoteSeconds + 0.1f);
        Assert.Null(world.Engine.Find("Canvas/LockedNote"));
    }

    [Fact]
    public void Tile_0_blocks_taps_and_loads_the_dentist_game_after_the_wait_and_the_curtain()
    {
        var world = new HubWorld().ShowHub();
        world.Play.Tap("Game_0");
        // Read after the tap, as the zero point for the total wait measured below.
        var tapped = world.Play.Time;
        Assert.Equal("CharacterSelected", world.Ui.listOfLevels[0].GetComponent<Animator>()!.GetCurrentState().Name);
        Assert.True(world.IsOn("ClickBlocker"));

        // The curtain has to start between 1.1 and 1.4 seconds after the tap: it is not arriving
        // at the first check and is at the second.
        world.Play.Advance(1.1f);
        Assert.NotEqual("LoadingArriving", world.Engine.Find("Canvas/LoadingHolder/Loading")!.GetComponent<Animator>()!.GetCurrentState().Name);
        world.Play.Advance(0.3f);
        Assert.Equal("LoadingArriving", world.Engine.Find("Canvas/LoadingHolder/Loading")!.GetComponent<Animator>()!.GetCurrentState().Name);
        // Now 2.9 seconds after the tap: the curtain is on its way but the game must not have
        // loaded yet.
        world.Play.Advance(1.5f);
        Assert.Empty(world.Loaded);
        world.Play.RunUntilScene("Dentist_MainScene", within: 1f);
        Assert.InRange(world.Play.Time - tapped, 3.1f, 3.4f);
        // The list would hold the name twice if the tap had started two loads.
        Assert.Equal(new[] { "Dentist_MainScene" }, world.Loaded);
    }

    /// <summary>With every game built, each tile of the hub, opened, leads into its own game.</summary>
    [Fact]
    public void Every_tile_opened_leads_from_the_hub_to_its_games_entry_scene()
    {
        // Equal counts, together with the registry test's distinct tiles within range, mean that
        // no tile is left out of the loop.
        Assert.Equal(ToolCatalogue.Games.Length, GameRegistry.Games.Count);
        foreach (var game in GameRegistry.Games.OrderBy(g => g.Tile))
        {
            // A fresh world for each game, with tools 0 to 2 of that tile's game stored as
            // unlocked before the hub opens.
            var world = new HubWorld(seed: p => { for (var t = 0; t < 3; t++) p.SetInt(ToolboxData.UnlockKey(game.Tile, t), 1); }).ShowHub();
            // Presses the button itself rather than a point on the screen, so the tile need not be
            // scrolled into view.
            world.Ui.listOfLevels[game.Tile].GetComponent<Button>()!.Press();
            world.Play.RunUntilScene(game.EntryScene, within: 6f);
        }
    }

    [Fact]
    public void The_chest_leads_to_the_draw_and_back_to_the_hub()
    {
        var world = new HubWorld().ShowHub();
        // Cleared first, so the hub's name found at the end must have been written by the chest's
        // path.
        ToolboxData.Instance!.nextScene = null;
        world.Play.Tap("ChestButton");
        world.Play.RunUntilScene("ToolDraw", within: 2.5f);
        Assert.Equal(HubScene.Name, ToolboxData.Instance!.nextScene);
    }

    [Fact]
    public void The_toolbox_button_opens_the_toolbox_screen_and_records_it()
    {
        var world = new HubWorld().ShowHub();
        world.Play.Tap("ToolboxButton");
        world.Play.RunUntilScene(HubScene.ToolboxScene, within: 2.5f);
        // Entries are stored with a comma in front, so one entry after an empty record gives a
        // text that begins with a comma.
        Assert.Equal("," + HubScene.ToolboxScene, world.Engine.Prefs.GetString(OpenedGames.Key, ""));
    }

    [Fact]
    public void An_empty_target_leads_to_the_hub()
    {
        var world = new HubWorld().ShowHub();
        world.Manager.LoadSceneWithLoading("");
        world.Play.Advance(2.2f);
        Assert.Equal(HubScene.Name, world.Engine.Scenes.ActiveName);
        // The active scene was the hub before the call too; the counter going from 1 to 2 proves
        // that it really loaded again.
        Assert.Equal(2, world.Engine.Prefs.GetInt(SubGameManager.AppStartedNumberKey, 0));
    }

    [Fact]
    public void After_a_draw_opened_a_game_the_hub_scrolls_to_it_and_plays_its_unlock_once()
    {
        // Game 6 has its three tools, so its tile counts as open and the animation has something
        // to reveal.
        var world = new HubWorld(seed: p => { for (var t = 0; t < 3; t++) p.SetInt(ToolboxData.UnlockKey(6, t), 1); });
        // The toolbox object exists once the constructor has run, and these fields must be set
        // before ShowHub because the hub acts on them as it opens.
        ToolboxData.Instance!.lastUnlockedGameIndex = 6;
        ToolboxData.Instance.playGameUnlockAnimation = true;
        world.ShowHub();
        var tile = world.Ui.listOfLevels[6];
        Assert.True(world.Engine.Find("Canvas/GameList")!.RectTransform!.ContainsScreenPoint(world.Play.ScreenPoint(tile)), "tile 6 is in view");

        world.Play.Advance(1.3f);
        Assert.Equal("CharacterUnlocked", tile.GetComponent<Animator>()!.GetCurrentState().Name);
        // The request is cleared once the animation has started, which keeps the next showing from
        // repeating it.
        Assert.False(ToolboxData.Instance.playGameUnlockAnimation);
        world.Play.Advance(1.2f);
        // By 2.5 seconds the lock is hidden by switching off its Image component, so this looks at
        // Enabled and not at ActiveSelf.
        Assert.False(tile.Find("LockImage")!.GetComponent<Image>()!.Enabled);
        Assert.True(tile.Find("UnlockImage")!.ActiveSelf);

        world.ShowHub();
        world.Play.Advance(2.5f);
        // The tile is fetched again because the reload built a new hub; the same 2.5 seconds pass,
        // now without the animation.
        Assert.NotEqual("CharacterUnlocked", world.Ui.listOfLevels[6].GetComponent<Animator>()!.GetCurrentState().Name);
    }
}
