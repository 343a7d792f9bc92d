using Tendwell.Engine;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Shell;

/// <summary>A link out of the game waits for a grown-up: only a press held for the whole time opens it.</summary>
public class ParentCheckTests
{
    private const string Privacy = "https://www.tendwell.example/privacy.html";

    /// <summary>The hub with its settings pop-up open and the privacy link asked for.</summary>
    private static HubWorld AskForPrivacy()
    {
        var world = new HubWorld().ShowHub();
        world.Play.Tap("SettingsButton");
        world.Play.Advance(0.5f);
        world.Play.Tap("PrivacyButton");
        Assert.True(ParentCheckSteps.IsOpen(world.Engine));
        Assert.Empty(world.Host.OpenedUrls);
        return world;
    }

    [Theory]
    [InlineData(0.05f, false)] // a tap
    [InlineData(2.5f, false)]
    [InlineData(ParentCheck.HoldSeconds + 0.1f, true)]
    public void Only_a_press_held_for_three_seconds_opens_the_link(float seconds, bool opens)
    {
        var world = AskForPrivacy();
        ParentCheckSteps.Hold(world.Engine, world.Host, seconds);
        Assert.Equal(opens ? [Privacy] : Array.Empty<string>(), world.Host.OpenedUrls);
        Assert.Equal(!opens, ParentCheckSteps.IsOpen(world.Engine));
        if (!opens) Assert.Equal("Hold for 3 seconds", world.Engine.Find(ParentCheck.ObjectName + "/Panel/Frame/Hint")!.GetComponent<Text>()!.Content);
        world.Play.Advance(ParentCheck.HoldSeconds);
        Assert.Equal(opens ? 1 : 0, world.Host.OpenedUrls.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Close_and_the_back_key_close_the_check_without_opening_and_leave_the_screen_under_it(bool byBackKey)
    {
        var world = AskForPrivacy();
        if (byBackKey) world.Host.PressBack();
        else world.Play.Tap(ParentCheck.ObjectName + "/Panel/Frame/Close");
        world.Play.Advance(0.5f);
        Assert.False(ParentCheckSteps.IsOpen(world.Engine));
        Assert.True(world.IsOn("SettingDialog"));
        Assert.Empty(world.Host.OpenedUrls);

        // A closed check forgets its link: the next ask opens only when passed.
        world.Play.Tap("PrivacyButton");
        ParentCheckSteps.Pass(world.Engine, world.Host);
        Assert.Equal([Privacy], world.Host.OpenedUrls);
    }

    [Fact]
    public void The_check_takes_every_touch_and_stays_clear_of_the_banner_strip()
    {
        var world = AskForPrivacy();
        world.Play.Tap("ParentCheck/Panel"); // a press beside the card reaches nothing under it
        Assert.True(ParentCheckSteps.IsOpen(world.Engine));
        Assert.True(world.IsOn("SettingDialog"));
        var screen = world.Engine.Screen;
        foreach (var path in new[] { ParentCheckSteps.HoldPath, ParentCheck.ObjectName + "/Panel/Frame/Close" })
        {
            var p = world.Engine.ScreenPointOf(world.Engine.Find(path)!)!.Value;
            Assert.InRange(p.Y, 0, screen.Height * (1 - LocalAdOverlay.BannerStripShare));
        }
    }
}
