/*
 * Checks that the saved patient and unlockable strings become lists of fixed length whatever text
 * they hold. Two tests call the parsers directly and join the result back to text; the last seeds
 * a damaged string, loads the select scene and checks the flags read, the log entry, the untouched
 * store and the lock on the second card.
 */
using Dentist;

namespace Tendwell.Game.Tests.Dentist;

public class FrameSavedListsTests
{
    /// <summary>
    /// In the third row the empty entry and "x" read as n, "Y" and " y " as y, and the two entries
    /// past the seventh are dropped.
    /// </summary>
    [Theory]
    [InlineData(null, "n,n,n,n,n,n,n")]
    [InlineData("y,y", "y,y,n,n,n,n,n")]
    [InlineData("y,,Y, y ,x,n,y,y,y", "y,n,y,y,n,n,y")]
    [InlineData("", "n,n,n,n,n,n,n")]
    public void The_patients_list_always_reads_as_seven_flags(string? saved, string expected) =>
        Assert.Equal(expected, SavedLists.Join(SavedLists.LevelPassed(saved)));

    [Fact]
    public void The_unlockables_list_always_reads_as_92_flags()
    {
        var read = SavedLists.Unlockables("1,0,oops,1");
        Assert.Equal(92, read.Count);
        Assert.Equal(new[] { "1", "0", "0", "1", "0" }, read.Take(5));
        Assert.Equal(SavedLists.UnlockablesDefault, SavedLists.Join(SavedLists.Unlockables(null)));
    }

    [Theory]
    [MemberData(nameof(FrameGame.Both), MemberType = typeof(FrameGame))]
    public void A_damaged_saved_list_is_logged_and_read_safely_without_touching_the_store(string gameName)
    {
        var game = FrameGame.Of(gameName);
        var world = new FrameWorld(seed: p => p.SetString(game.PassedKey, "y,garbage"));
        world.At(game.SelectScene);
        Assert.Equal("y,n,n,n,n,n,n", SavedLists.Join(game.Passed()));
        Assert.Contains(world.Engine.Log.Entries, e => e.Message.Contains($"\"{game.PassedKey}\"", StringComparison.Ordinal));
        Assert.Equal("y,garbage", world.Engine.Prefs.GetString(game.PassedKey, ""));
        Assert.Equal((false, false), game.LockOf(world.Engine, 1)); // the treated first patient opens the second
    }
}
