/*
 * Reads the clock's text after each step of play and matches it against the allowed forms.
 * ClockText is the label the player sees, while Clock.seconds is set directly to reach the edge
 * cases.
 */
using Cat;
using Tendwell.Game.Tests.CatArcade;

namespace Tendwell.Game.Tests.CatArcade;

/// <summary>The countdown clock shows whole seconds and hundredths, never a negative time, and "0:00" at the end.</summary>
public class ClockTests
{
    public static TheoryData<string, float> Changes() => new()
    {
        { "a fractional bonus", 2.5f },
        { "more time taken than is left", -100f },
        { "a fractional loss", -0.75f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryDisplayIsWholeSecondsAndHundredthsUntilZero(string change, float seconds)
    {
        var w = new ArcadeWorld(SplitItScene.Name).Started();
        w.Clock.seconds += seconds;
        var shown = new List<string>();
        // Stops at the frame that calls the game over, so the last text collected is the final
        // one; 3600 frames is the limit.
        for (var f = 0; f < 60 * 60 && !w.Clock.GameOverCalled; f++)
        {
            w.Play.Frame();
            shown.Add(w.ClockText);
        }
        Assert.True(w.Clock.GameOverCalled, change);
        Assert.Equal("0:00", shown[^1]);
        // The final "0:00" is left out because the pattern wants two digits before the colon:
        // "07:25" passes, "0:00" and "-1:50" do not.
        Assert.All(shown.SkipLast(1), s => Assert.Matches(@"^\d{2,}:\d{2}$", s));
    }

    [Fact]
    public void ALongFrameNeverShowsNegativeHundredths()
    {
        var w = new ArcadeWorld(SplitItScene.Name).Started();
        for (var f = 0; f < 40; f++)
        {
            w.Play.Advance(0.37f);
            Assert.Matches(@"^(\d{2,}:\d{2}|0:00)$", w.ClockText);
        }
    }

    [Fact]
    public void StartsAtTheScenesTimeAndTurnsRedUnderFiveSeconds()
    {
        var w = new ArcadeWorld(MemoryGameScene.Name);
        // The invariant culture keeps the expected text the same on every machine.
        Assert.Equal(MemoryGameManager.memoryGameManager!.startingTime.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":00", w.ClockText);
        w.Started();
        w.Clock.seconds = 3f;
        // The colour is set as the clock runs, so one frame must pass.
        w.Play.Frame();
        Assert.Equal(new Tendwell.Engine.Color(1, 0, 0), w.Clock.GetComponent<Tendwell.Engine.Text>()!.Color);
    }
}
