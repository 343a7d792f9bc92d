/*
 * Checks how saved preferences become the static lists in GlobalVariables, and that the object
 * carrying this state exists once. A test stores its text before loading Test_Start, because the
 * lists are read on that load, and lets a frame pass before looking. Both lists are
 * comma-separated text that may be short, long or damaged, yet must come out with a fixed number
 * of entries.
 */
using Dentist;

namespace Tendwell.Game.Tests.Dentist;

public class DentistStateTests
{
    /// <summary>
    /// Ninety-two zeros joined by commas, the text that must be saved when no unlockables were
    /// stored.
    /// </summary>
    private static readonly string Locked92 = string.Join(",", Enumerable.Repeat("0", 92));

    /// <summary>
    /// Only "y" counts as treated, with spaces around it ignored; an empty or unknown entry reads
    /// as "n" and keeps its place. Short lists are filled with "n", and entries after the seventh
    /// are dropped.
    /// </summary>
    [Theory]
    [InlineData(null, "n,n,n,n,n,n,n")]
    [InlineData("y,n", "y,n,n,n,n,n,n")]
    [InlineData("y,y,n,n,n,n,n,y,y", "y,y,n,n,n,n,n")]
    [InlineData("y,,maybe,n, y ,n,n", "y,n,n,n,y,n,n")]
    [InlineData("", "n,n,n,n,n,n,n")]
    public void TreatedPatientsAreReadAsSevenEntries(string? stored, string expected)
    {
        var w = new DentistLevelWorld();
        if (stored != null) w.Engine.Prefs.SetString(GlobalVariables.LevelPassedKey, stored);
        // Damaged text may be logged as an error, which must not end the test before the list is
        // checked.
        w.Engine.Log.ThrowOnError = false;
        w.Engine.Scenes.LoadImmediately("Test_Start");
        w.Play.Frame();
        Assert.Equal(expected, string.Join(",", GlobalVariables.characterPassed));
        // Reading repairs nothing on disk: the next writer saves the normalised list.
        Assert.Equal(stored, w.Engine.Prefs.HasKey(GlobalVariables.LevelPassedKey) ? w.Engine.Prefs.GetString(GlobalVariables.LevelPassedKey) : null);
    }

    /// <summary>
    /// A bad entry becomes "0" without moving its neighbours: in "0,0,0,abc,29" the 29 stays at
    /// index 4. The default list is written back only where nothing was stored.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "0", true)]
    [InlineData("0,17", 1, "17", false)]
    [InlineData("garbage", 0, "0", false)]
    [InlineData("0,0,0,abc,29", 4, "29", false)]
    public void UnlockablesAreReadAsNinetyTwoEntries(string? stored, int index, string expected, bool storesDefault)
    {
        var w = new DentistLevelWorld();
        if (stored != null) w.Engine.Prefs.SetString(GlobalVariables.UnlockablesKey, stored);
        w.Engine.Log.ThrowOnError = false;
        w.Engine.Scenes.LoadImmediately("Test_Start");
        w.Play.Frame();
        Assert.Equal(92, GlobalVariables.unlockables.Length);
        Assert.Equal(expected, GlobalVariables.unlockables[index]);
        Assert.All(GlobalVariables.unlockables.Where((_, i) => i != index), e => Assert.True(e == "0" || int.TryParse(e, out _)));
        if (storesDefault) Assert.Equal(Locked92, w.Engine.Prefs.GetString(GlobalVariables.UnlockablesKey));
    }

    [Fact]
    public void TheKeptStateIsNeverDuplicated()
    {
        var w = new DentistLevelWorld().Start(2);
        var first = GlobalVariables.globalVariables;
        Assert.NotNull(first);
        // Reloading the level (and any scene that carries the state) keeps the first instance and its choices.
        w.Engine.Scenes.LoadImmediately("Test_Start");
        w.Play.Advance(0.1f);
        w.Engine.Scenes.Load(DentistLevelScene.Name);
        w.Play.Advance(0.1f);
        Assert.Same(first, GlobalVariables.globalVariables);
        Assert.Equal(2, GlobalVariables.selectedCharacterIndex);
        // Inactive objects are counted too, so a duplicate that was merely switched off would be
        // found.
        Assert.Single(w.Engine.FindComponents<GlobalVariables>(includeInactive: true));
        // The selected index counts from 0 and the character objects from 1, so index 2 shows
        // Character3.
        Assert.Contains(w.Level.characterHolder!.Children, c => c.Name == "Character3");
    }
}
