/*
 * Starts the pet care frame to check how the stored unlock list is parsed at startup, and that
 * going to the select scene and back does not duplicate the objects that outlive a scene.
 */
using Animal;

namespace Tendwell.Game.Tests.Pets;

/// <summary>The unlocked pop-up items are read tolerantly; the kept state and back key stay single across visits.</summary>
public class KeptStateTests
{
    public static TheoryData<string?, int[]> Unlockables => new()
    {
        { null, [] },
        { "1,4,", [1, 4] },
        { "1,4", [1] },
        { "2,x,5,", [2] },
        { ",3,", [] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Unlockables))]
    public void UnlockablesAreTheCommaEndedNumbersUpToTheFirstDamagedOne(string? stored, int[] expected)
    {
        // A null row leaves the key unwritten, unlike the empty string, which is stored. In "1,4"
        // the 4 lacks its closing comma and is dropped.
        var w = new FrameWorld(seed: p => { if (stored != null) p.SetString(GlobalVariables.UnlockablesKey, stored); });
        Assert.Equal(expected, GlobalVariables.unlockables);
    }

    [Fact]
    public void OneStateAndOneBackKeyAfterEnteringTheGameAgain()
    {
        var w = new FrameWorld();
        w.Play.Tap("Canvas/MainMenu/StartButton");
        w.Play.RunUntilScene(AnimalScenes.Select, 2f);
        w.Play.Tap("Canvas/TopButtons/HomeButton");
        w.Play.RunUntilScene(AnimalScenes.Home, 2f);
        w.Play.Advance(0.2f);
        // Home has now been entered twice, so a second copy would show up here.
        Assert.Single(w.Engine.FindComponents<GlobalVariables>());
        Assert.Single(w.Engine.FindComponents<SystemBack>());
    }
}
