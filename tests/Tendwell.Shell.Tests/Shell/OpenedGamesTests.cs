/*
 * Checks that OpenedGames matches a scene name against whole comma-separated entries in the
 * preferences, reports whether it is new, and appends it if so.
 */
namespace Tendwell.Game.Tests.Shell;

public class OpenedGamesTests
{
    [Theory]
    [InlineData("", "Ear_MainScene", true, ",Ear_MainScene")]
    [InlineData(",Ear_MainScene", "Ear_MainScene", false, ",Ear_MainScene")]
    [InlineData(",Ear_MainScene2", "Ear_MainScene", true, ",Ear_MainScene2,Ear_MainScene")]
    [InlineData(",Hospital_MainScene,Ear_MainScene", "Main", true, ",Hospital_MainScene,Ear_MainScene,Main")]
    public void A_game_counts_as_opened_only_by_a_whole_entry(string before, string scene, bool isNew, string after)
    {
        var world = new ShellWorld().Started();
        // The empty row leaves the key unset, so it covers a first start rather than a stored
        // empty text.
        if (before.Length > 0) world.Engine.Prefs.SetString(OpenedGames.Key, before);

        Assert.Equal(isNew, OpenedGames.checkNewGameOpen(world.Engine, scene));
        Assert.Equal(after, world.Engine.Prefs.GetString(OpenedGames.Key));
        Assert.False(OpenedGames.checkNewGameOpen(world.Engine, scene));
    }
}
