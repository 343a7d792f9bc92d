/*
 * Checks that saved lists are repaired as they are read: SavedLists pads or cuts them to a fixed
 * length and turns unknown entries into the off flag, while the stored text stays as it was.
 */
using Dentist;

namespace Tendwell.Game.Tests.Dentist;

public class FrameSavedListsTests
{
    /// <summary>
    /// In the third row the empty entry and x become n, "Y" and " y " become y, and the eighth and
    /// ninth entries are cut.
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
        // "oops" turns into 0, and the fifth flag is padding.
        Assert.Equal(new[] { "1", "0", "0", "1", "0" }, read.Take(5));
        Assert.Equal(SavedLists.UnlockablesDefault, SavedLists.Join(SavedLists.Unlockables(null)));
    }

    [Fact]
    public void A_damaged_saved_list_is_logged_and_read_safely_without_touching_the_store()
    {
        var world = new FrameWorld(seed: p => p.SetString(SavedLists.LevelPassedKey, "y,garbage"));
        world.At(DentistCharacterSelectScene.Name);
        Assert.Equal("y,n,n,n,n,n,n", SavedLists.Join(FrameState.characterPassed));
        Assert.Contains(world.Engine.Log.Entries, e => e.Message.Contains("\"levelpassed\"", StringComparison.Ordinal));
        Assert.Equal("y,garbage", world.Engine.Prefs.GetString(SavedLists.LevelPassedKey, ""));
    }
}
