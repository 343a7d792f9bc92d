/*
 * Checks the toolbox, which records the unlocked tools of ten games with eight tools each and
 * derives from them which games are open. It also covers the template paths, the choice of scene
 * after a level, and the one-time upgrade for players with earlier progress. Progress is kept in
 * preferences and the upgrade runs during start-up, so tests of it write their preferences before
 * calling Started.
 */
namespace Tendwell.Game.Tests.Shell;

public class ToolboxDataTests
{
    [Fact]
    public void First_start_opens_only_game_0_with_its_first_three_tools_new()
    {
        var world = new ShellWorld().Started();
        var box = world.Toolbox;

        Assert.Equal(10, box.getGameCount());
        Assert.True(box.isGameUnlocked(0));
        for (var g = 1; g < 10; g++) Assert.False(box.isGameUnlocked(g));
        for (var t = 0; t < 8; t++)
        {
            Assert.Equal(t < 3, box.isToolUnlocked(0, t));
            Assert.Equal(t < 3, box.isNewTool(0, t));
        }
        // The upgrade is marked as handled even though there was no earlier progress, which is
        // what keeps it from running at a later start.
        Assert.Equal(1, world.Engine.Prefs.GetInt("upgradeHandled"));
        Assert.Equal("ToolboxData", box.Name);
    }

    /// <summary>
    /// Folder and picture numbers are one higher than the indexes: game 9, tool 7 gives
    /// 10_Foot/08_Watch. A game out of range falls back to game 0, while a tool out of range gives
    /// an empty path.
    /// </summary>
    [Theory]
    [InlineData(12, 0, "Prefabs/Tools/01_Dentist/01_MouthMirror")]
    [InlineData(-1, 0, "Prefabs/Tools/01_Dentist/01_MouthMirror")]
    [InlineData(3, 8, "")]
    [InlineData(9, 7, "Prefabs/Tools/10_Foot/08_Watch")]
    [InlineData(7, 2, "Prefabs/Tools/08_Dressup/03_Dress")]
    public void Template_paths_by_game_and_tool(int game, int tool, string path)
    {
        var box = new ShellWorld().Started().Toolbox;
        Assert.Equal(path, box.getToolTemplateName(game, tool));
    }

    [Fact]
    public void Every_tool_path_is_a_registered_template_showing_its_picture()
    {
        var world = new ShellWorld();
        world.Engine.Log.ThrowOnError = false; // pictures still being drawn log and show a placeholder
        var box = world.Started().Toolbox;
        for (var g = 0; g < 10; g++)
            for (var t = 0; t < 8; t++)
            {
                var template = world.Engine.Resources.LoadTemplate(box.getToolTemplateName(g, t));
                Assert.NotNull(template);
                var image = template!.Build(world.Engine).GetComponent<Tendwell.Engine.Image>()!;
                // Swaps the leading "Prefabs/" for "art/" and adds the ending, so
                // "Prefabs/Tools/10_Foot/08_Watch" becomes "art/Tools/10_Foot/08_Watch.svg".
                var picture = "art/" + box.getToolTemplateName(g, t)["Prefabs/".Length..] + ".svg";
                Assert.Same(world.Engine.Resources.LoadSprite(picture), image.Sprite); // sprites are cached by path
            }
    }

    /// <summary>
    /// Only the number of tools counts, not which ones or their order. Game 6 has none at the
    /// start, so the tools listed in a row are its whole set.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, false)]
    [InlineData(new[] { 0, 1, 2 }, true)]
    [InlineData(new[] { 7, 3, 5 }, true)]
    [InlineData(new[] { 1, 2, 4, 6, 7 }, true)]
    public void A_game_opens_with_three_of_its_eight_tools(int[] tools, bool open)
    {
        var box = new ShellWorld().Started().Toolbox;
        foreach (var t in tools) box.setNewToolUnlocked(6, t);
        Assert.Equal(open, box.isGameUnlocked(6));
    }

    [Fact]
    public void Unlock_new_and_prompted_flags_survive_a_restart()
    {
        var world = new ShellWorld().Started();
        world.Toolbox.setNewToolUnlocked(5, 4);
        world.Toolbox.setNewGamePrompted(5);
        world.Toolbox.clearNewTool(0);
        Assert.False(world.Toolbox.hasNewTool(0));

        var again = world.Restarted().Started();
        var box = again.Toolbox;
        Assert.True(box.isToolUnlocked(5, 4));
        Assert.True(box.isNewTool(5, 4));
        Assert.True(box.isNewGamePrompted(5));
        Assert.False(box.isNewGamePrompted(4));
        Assert.True(box.hasNewTool(0)); // game 0's first tools are marked new again at every start
        // Clears the new marks of the whole game but leaves the unlock itself, as the two checks
        // below show.
        box.clearNewTool(5);
        Assert.False(box.isNewTool(5, 4));
        Assert.True(box.isToolUnlocked(5, 4));
    }

    /// <summary>
    /// Only "2" leads to the draw scene; empty or unreadable settings act like "1". The passed
    /// scene is stored just when a draw comes first, because it is needed afterwards, and an empty
    /// one is replaced by the hub.
    /// </summary>
    [Theory]
    [InlineData("2", "Ear_CharacterSelect", "ToolDraw", "Ear_CharacterSelect")]
    [InlineData("1", "Ear_CharacterSelect", "Ear_CharacterSelect", null)]
    [InlineData("", "Ear_CharacterSelect", "Ear_CharacterSelect", null)]
    [InlineData("two", "Ear_CharacterSelect", "Ear_CharacterSelect", null)]
    [InlineData("2", "", "ToolDraw", "MultiGame_10games")]
    [InlineData("1", "", "MultiGame_10games", null)]
    public void After_a_level_the_draw_scene_or_the_next_scene(string setting, string passed, string answer, string? stored)
    {
        var world = new ShellWorld().Started();
        world.SetRemote("ns_game_multigame_scene", setting);
        var box = world.Toolbox;

        Assert.Equal(answer, box.getToolDrawOrNextScene(passed));
        Assert.Equal(stored, box.nextScene);
        Assert.Equal(stored ?? "MultiGame_10games", box.SceneAfterDraw);
    }

    /// <summary>
    /// Progress in the level lists is a "y" after entry 0, with spaces trimmed. In Karakteri it is
    /// a later entry that is neither blank nor "nein", so "ja" alone does not count but "ja,sugi"
    /// does.
    /// </summary>
    [Theory]
    [InlineData("levelpassed", "y,n,n,n,n,n,n", false)]        // entry 0 is skipped
    [InlineData("levelpassed", "n,y,n,n,n,n,n", true)]
    [InlineData("levelpassed", "n", false)]                    // short
    [InlineData("levelpassed", "", false)]
    [InlineData("levelpassed", "n,,  ,#,n", false)]            // damaged entries are no progress
    [InlineData("levelpassed", "n, y ", true)]
    [InlineData("ear_levelpassed", "n,n,n,y", true)]
    [InlineData("Karakteri", "ja,nein,nein,nein,nein,nein,nein,nein,nein", false)]
    [InlineData("Karakteri", "ja,sugi,nein,nein,nein,nein,nein,nein,nein", true)]
    [InlineData("Karakteri", "ja", false)]
    [InlineData("Karakteri", ",,,", false)]
    public void The_one_time_upgrade_opens_games_1_to_4_for_earlier_progress(string key, string list, bool upgrade)
    {
        var world = new ShellWorld();
        world.Engine.Prefs.SetString(key, list);
        var box = world.Started().Toolbox;

        for (var g = 1; g <= 4; g++)
        {
            Assert.Equal(upgrade, box.isGameUnlocked(g));
            // Tool 2 is the third tool, so its mark fits an upgrade that opens a game by giving it
            // its first three.
            Assert.Equal(upgrade, box.isNewTool(g, 2));
        }
        Assert.False(box.isGameUnlocked(5));
    }

    [Fact]
    public void The_upgrade_never_runs_on_a_second_start()
    {
        var world = new ShellWorld().Started();
        // Written after the first start has marked the upgrade as handled, so this list, which
        // would otherwise open games 1 to 4, must be ignored.
        world.Engine.Prefs.SetString("levelpassed", "n,y,y");
        var box = world.Restarted().Started().Toolbox;
        Assert.False(box.isGameUnlocked(1));
    }

    [Fact]
    public void A_stored_value_of_the_wrong_type_reads_as_no_progress()
    {
        var world = new ShellWorld();
        // Stores a number under a key that is read as a list. The start must neither count it as
        // progress nor log an error, since logged errors throw here.
        world.Engine.Prefs.SetInt("levelpassed", 7);
        Assert.False(world.Started().Toolbox.isGameUnlocked(1));
    }
}
