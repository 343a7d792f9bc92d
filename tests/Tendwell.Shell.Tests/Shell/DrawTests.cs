/*
 * Plays the tool draw scene through DrawWorld, whose TapChest returns the drawn game and tool and
 * whose Collect takes the tool. Drawing only shows a tool, while collecting unlocks it in the
 * Toolbox and brings the button that leads on. What is drawn depends on the Toolbox's daily
 * preset, if one is set, and otherwise on the fast unlock chance. Tests set such Toolbox values
 * after loading "Common_Splash" and before loading the draw scene.
 */
using Corvello;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Shell;

/// <summary>"ToolDraw" played like a child: wait for the chest, tap it, collect, go on.</summary>
public class DrawTests
{
    [Fact]
    public void Tapping_the_chest_and_collecting_unlocks_the_drawn_tool_for_good()
    {
        var world = new DrawWorld().Load("Common_Splash").Load(ToolDrawScene.Name);
        Assert.Null(world.Engine.Find("Canvas/CollectMenu"));
        Assert.Null(world.Engine.Find("Canvas/NextButton"));

        world.Play.Tap(DrawWorld.Chest); // during the intro: nothing
        Assert.Null(world.Draw.rewardedTool);

        var (game, tool) = world.TapChest();
        // The default chance of 100 gives the first game not yet open and its first locked tool.
        Assert.Equal((1, 0), (game, tool));
        Assert.NotNull(world.Draw.rewardedTool);
        Assert.True(world.Draw.rewardedTool!.ActiveInHierarchy);
        Assert.Equal("01_Pressure", world.Draw.rewardedTool.Name);
        // The tool is visible but still locked; the unlock happens on collecting, not on drawing.
        Assert.False(world.Toolbox.isToolUnlocked(1, 0));

        world.Play.Tap(DrawWorld.Chest); // a second tap after the draw: nothing new
        Assert.Equal((1, 0), (world.Draw.rewardedGameIndex, world.Draw.rewardedToolIndex));

        world.Collect();
        Assert.True(world.Toolbox.isToolUnlocked(1, 0));
        Assert.True(world.Toolbox.isNewTool(1, 0));
        Assert.NotNull(world.Engine.Find("Canvas/NextButton"));
        Assert.Null(world.Engine.Find("Canvas/CollectMenu")); // its check and video buttons have done their part
        Assert.Null(world.Engine.Find("Canvas/NewGamePopup"));

        world.Engine.NotifyQuit();
        // A new world on the same data folder proves that the unlock was saved and not just held
        // in memory.
        var again = new DrawWorld(world.Host.DataFolder).Load("Common_Splash");
        Assert.True(again.Toolbox.isToolUnlocked(1, 0));
    }

    [Fact]
    public void A_games_third_tool_opens_it_once_with_the_pop_up_and_asks_the_hub_for_its_animation()
    {
        var world = new DrawWorld().Load("Common_Splash");
        // With the default chance each visit gives the first locked tool of game 1, so visits 0, 1
        // and 2 draw tools 0, 1 and 2, provided each is collected before the next.
        for (var visit = 0; visit < 3; visit++)
        {
            world.Load(ToolDrawScene.Name);
            Assert.Equal((1, visit), world.TapChest());
            world.Collect();
            var popup = world.Engine.Find("Canvas/NewGamePopup");
            // Two tools are not enough to open the game; the pop-up belongs to the third.
            if (visit < 2) { Assert.Null(popup); continue; }
            Assert.NotNull(popup);
            Assert.Equal("Congratulations!\nQuorra\nUnlocked", world.Engine.Find("Canvas/NewGamePopup/Text")!.GetComponent<Text>()!.Content);
            Assert.True(world.Toolbox.playGameUnlockAnimation);
            Assert.Equal(1, world.Toolbox.lastUnlockedGameIndex);
            Assert.True(world.Toolbox.isGameUnlocked(1));
            world.Play.Tap("Canvas/NewGamePopup/OkButton");
            Assert.Null(world.Engine.Find("Canvas/NewGamePopup"));
        }

        // The fourth tool of the game does not announce it again.
        world.Toolbox.playGameUnlockAnimation = false;
        // The preset picks tool 6, still locked after three draws. The animation flag was cleared
        // just before, so it could be true at the end only if this visit set it again.
        world.Toolbox.dailyRewardGameIndex = 1;
        world.Toolbox.dailyRewardToolIndex = 6;
        world.Load(ToolDrawScene.Name);
        Assert.Equal((1, 6), world.TapChest());
        world.Collect();
        Assert.Null(world.Engine.Find("Canvas/NewGamePopup"));
        Assert.False(world.Toolbox.playGameUnlockAnimation);
    }

    [Theory]
    [InlineData(null, "Canvas/NextButton", ToolboxData.HubScene)]
    [InlineData("SomeLevel", "Canvas/NextButton", "SomeLevel")]
    [InlineData("SomeLevel", "Canvas/HomeButton", ToolboxData.HubScene)]
    public void Going_on_leads_to_the_stored_scene_or_home(string? stored, string button, string expected)
    {
        var world = new DrawWorld().Load("Common_Splash");
        world.Toolbox.nextScene = stored;
        world.Load(ToolDrawScene.Name);
        world.TapChest();
        world.Collect();
        world.Play.Tap(button);
        world.Play.RunUntilScene(expected, 2f);
    }

    [Fact]
    public void A_daily_preset_is_drawn_once_then_the_chance_rule_holds_again()
    {
        var world = new DrawWorld().Load("Common_Splash");
        world.Toolbox.dailyRewardGameIndex = 2;
        world.Toolbox.dailyRewardToolIndex = 5;
        world.Load(ToolDrawScene.Name);
        Assert.Equal((2, 5), world.TapChest());
        // Drawing uses up the preset: both indices return to -1, which stands for no preset, so it
        // cannot be handed out twice.
        Assert.Equal((-1, -1), (world.Toolbox.dailyRewardGameIndex, world.Toolbox.dailyRewardToolIndex));
        // Nothing has been collected, so the chance rule still finds the first tool of game 1
        // locked.
        Assert.Equal((1, 0), (world.Draw.getRandomRewardedGameIndex(), world.Draw.getRandomRewardedToolIndex(1)));
    }

    [Fact]
    public void A_paid_video_readies_the_chest_for_a_redraw_and_none_ready_shows_the_no_video_panel()
    {
        var world = new DrawWorld().Load("Common_Splash").Load(ToolDrawScene.Name);
        world.TapChest();
        var first = world.Draw.rewardedTool;

        world.Play.Tap("Canvas/CollectMenu/VideoButton"); // no video loaded in a bare engine
        Assert.NotNull(world.Engine.Find("Canvas/VideoNotAvailable"));
        // A failed request for a video must leave the tool already drawn in place.
        Assert.Same(first, world.Draw.rewardedTool);
        world.Play.Tap("Canvas/VideoNotAvailable/OkButton");

        world.Draw.videoRewardHandler(); // the ad layer pays out
        Assert.False(world.Draw.readyToDraw); // read by the frame step, not the listener
        // The handler only records the payout. This frame acts on it, readying the chest, marking
        // a redraw and removing the collect menu.
        world.Play.Frame();
        Assert.True(world.Draw.readyToDraw);
        Assert.True(world.Draw.isRedraw);
        Assert.Null(world.Engine.Find("Canvas/CollectMenu"));

        world.TapChest();
        // The redraw is spent by the second tap on the chest.
        Assert.False(world.Draw.isRedraw);
        // The first tool may be destroyed, out of any scene or merely inactive; what matters is
        // that it no longer shows beside the new one.
        Assert.False(first!.IsAlive && first.Scene != null && first.ActiveInHierarchy);
        Assert.NotSame(first, world.Draw.rewardedTool);
    }

    [Fact]
    public void Coins_never_go_below_zero_and_are_saved()
    {
        var world = new DrawWorld().Load("Common_Splash").Load(ToolDrawScene.Name);
        var coins = world.Engine.Scenes.Active!.AddRoot("Coins").AddComponent<PlayerData>();
        world.Play.Frame();
        Assert.Equal(1000, coins.Coins);
        coins.Coins = -5;
        // The default of 1000 makes the check strict: had nothing been saved, the read would give
        // 1000 and not the clamped 0.
        Assert.Equal(0, world.Engine.Prefs.GetInt(PlayerData.COINS, 1000));
    }

    [Fact]
    public void With_no_fast_unlock_chance_every_game_and_tool_can_be_drawn()
    {
        var world = new DrawWorld(fastUnlockChance: 0).Load("Common_Splash").Load(ToolDrawScene.Name);
        var games = new HashSet<int>();
        var tools = new HashSet<int>();
        // Nothing is collected between draws, so they share the same state. If the ten games come
        // up evenly, the chance of missing a given one in 300 draws is 0.9 to the power 300, about
        // 2 in 100 trillion.
        for (var i = 0; i < 300; i++)
        {
            var game = world.Draw.getRandomRewardedGameIndex();
            games.Add(game);
            tools.Add(world.Draw.getRandomRewardedToolIndex(game));
        }
        // Comparing the sorted sets with the full ranges also catches an index outside 0 to 9 for
        // games or 0 to 7 for tools.
        Assert.Equal(Enumerable.Range(0, 10), games.Order());
        Assert.Equal(Enumerable.Range(0, 8), tools.Order());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_draw_and_collect_sounds_follow_the_sound_switch(int soundOn, bool heard)
    {
        var world = new DrawWorld().Load("Common_Splash").Load(ToolDrawScene.Name);
        MusicManager.soundOn = soundOn;
        // Clips from loading the scenes are dropped, so the list holds only what the draw and the
        // collecting play.
        world.Host.ClipsPlayed.Clear();
        world.TapChest();
        world.Collect();
        var played = world.Host.ClipsPlayed.ToList();
        // Static state shared with other tests, so it is switched back on before an assert can end
        // this one.
        MusicManager.soundOn = 1;
        Assert.Equal(heard, played.Contains(ShellSounds.Unlock));
        Assert.Equal(heard, played.Contains(ShellSounds.Coin));
    }
}
