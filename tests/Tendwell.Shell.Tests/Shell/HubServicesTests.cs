/*
 * Covers two services that the hub runs as it opens: the daily reminder sent through a
 * notification bridge, and the spacer kept free for a top banner. The reminder tests show the hub,
 * then read the desktop bridge's JSON file, the engine log and the stored LastTime. The bridge is
 * a static field, so each of these tests sets it before the hub opens. The spacer's sums are
 * tested as pure functions of a ScreenInfo, and once in the real hub behind its remote setting.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Shell;

/// <summary>The reminder behind the notification bridge and the top-banner spacer's arithmetic.</summary>
public class HubServicesTests
{
    /// <summary>
    /// Reads the pending reminders, keyed by notification id, from the world's data folder; a
    /// missing file throws and fails the test.
    /// </summary>
    private static JsonObject Reminders(HubWorld world) =>
        (JsonObject)JsonNode.Parse(File.ReadAllText(Path.Combine(world.Engine.Platform.DataFolder, DesktopNotificationBridge.FileName)))!;

    [Fact]
    public void Each_hub_showing_replaces_the_pending_reminder_a_day_ahead()
    {
        // With no bridge set, the desktop bridge is used, and it writes the file that Reminders
        // reads.
        Hospital.NotificationsManager.Bridge = null;
        var world = new HubWorld().ShowHub();
        var reminder = Reminders(world)["11223310"]!;
        Assert.Equal("Doctor, come quick, little clumsy patients need your help!", (string)reminder["message"]!);
        // No LastTime is stored before the first showing, so there is nothing to cancel yet.
        Assert.False(world.Logged("CancelNotification"));
        var lastTime = world.Engine.Prefs.GetString("LastTime", "");
        Assert.True(DateTime.TryParseExact(lastTime, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out _), lastTime);

        world.ShowHub();
        // The second reminder takes the same id, so the file still holds one entry.
        Assert.Single(Reminders(world));
        Assert.Single(world.Engine.Log.Entries, e => e.Message.Contains("CancelNotification(11223310)"));
        // The log is not cleared between showings, so two sends are expected in total. The delay
        // is 86400 seconds: 24 x 60 x 60.
        Assert.Equal(2, world.Engine.Log.Entries.Count(e => e.Message.Contains("SendNotification(86400")));
        // LastTime keeps the first showing's value; a later showing does not move it.
        Assert.Equal(lastTime, world.Engine.Prefs.GetString("LastTime", ""));
    }

    [Theory]
    [InlineData("6/1/2026 10:00:00 AM", true)]
    [InlineData("not a date", false)]
    public void An_older_or_damaged_LastTime_is_read_tolerantly_and_kept_invariant(string stored, bool keepsDate)
    {
        Hospital.NotificationsManager.Bridge = null;
        var world = new HubWorld(seed: p => p.SetString("LastTime", stored)).ShowHub();
        var text = world.Engine.Prefs.GetString("LastTime", "");
        Assert.True(DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var read), text);
        // The old text names no zone and is taken as UTC. The comparison is made in UTC, so the
        // machine's own zone does not matter.
        if (keepsDate) Assert.Equal(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc), read.ToUniversalTime());
        // Damaged text still counts as an earlier reminder, so the cancel is sent in both cases.
        Assert.True(world.Logged("CancelNotification(11223310)"));
    }

    private sealed class BrokenBridge : INotificationBridge
    {
        public void Call(string method, params object[] args) => throw new InvalidOperationException("no plugin");
    }

    [Fact]
    public void A_failing_bridge_is_logged_and_the_hub_still_works()
    {
        // Fails on every call, so the hub's opening has to get past the exception by itself.
        Hospital.NotificationsManager.Bridge = new BrokenBridge();
        try
        {
            var world = new HubWorld().ShowHub();
            Assert.True(world.Logged("notification bridge call SendNotification failed"));
            world.Play.Tap("Game_0");
            // Four seconds covers the tile's usual wait and curtain, so the failure has not slowed
            // or blocked the way into a game.
            world.Play.RunUntilScene("Dentist_MainScene", within: 4f);
        }
        finally { Hospital.NotificationsManager.Bridge = null; }
    }

    /// <summary>
    /// The adaptive height is divided by the display scale: 506.25 at scale 1 becomes 506.25 / 3 =
    /// 168.75 at scale 3. The capitals in the second row show that the size name is matched without
    /// regard to case.
    /// </summary>
    [Theory]
    [InlineData(480f, 3f, "smart_banner", 150f)]
    [InlineData(480f, 3f, "Adaptive_Banner", 168.75f)]
    [InlineData(480f, 0f, "adaptive_banner", 506.25f)]   // no display scale: taken as 1
    [InlineData(480f, -2f, "adaptive_banner", 506.25f)]
    [InlineData(0f, 3f, "smart_banner", 90f)]            // no density: taken as 1, 1920 units high
    public void The_banner_height_never_divides_by_zero(float dpi, float displayScale, string size, float expected)
    {
        var screen = new ScreenInfo(1080, 1920, dpi, new Rect(0, 0, 1080, 1920));
        var h = TopBannerPlaceHolder.BannerHeight(screen, displayScale, size);
        Assert.Equal(expected, h, 2);
    }

    [Fact]
    public void The_top_inset_is_added_and_the_scale_falls_back_to_1()
    {
        var screen = new ScreenInfo(1080, 1920, 480f, new Rect(0, 0, 1080, 1840));
        // The safe area ends at 1840 of 1920, so the inset is 80, and 150 + 80 = 230.
        Assert.Equal(230f, TopBannerPlaceHolder.BannerHeight(screen, 3f, "smart_banner"), 2);
        // Both axes give the same ratio, 1080 / 720 = 1920 / 1280 = 1.5, so the last argument
        // cannot change the result.
        Assert.Equal(1.5f, TopBannerPlaceHolder.GetScale(1080, 1920, 720, 1280, 1f), 3);
        // A zero reference size here, and a zero screen size below, both give 1 instead of
        // infinity or zero.
        Assert.Equal(1f, TopBannerPlaceHolder.GetScale(1080, 1920, 0, 0, 1f));
        Assert.Equal(1f, TopBannerPlaceHolder.GetScale(0, 0, 720, 1280, 0.5f));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    public void The_spacer_follows_its_remote_setting(string setting, bool shown)
    {
        var world = new HubWorld(new() { ["ns_game_show_banner_placeholder"] = setting }).ShowHub();
        Assert.Equal(shown, world.IsOn("TopBannerPlaceHolder"));
        if (shown)
        {
            var rect = world.Engine.Find("TopBannerPlaceHolder")!.RectTransform!;
            Assert.True(rect.SizeDelta.Y > 8f && float.IsFinite(rect.SizeDelta.Y));
            // Half the height below its anchor: a spacer 150 high must sit at -75.
            Assert.Equal(-rect.SizeDelta.Y / 2, rect.AnchoredPosition.Y, 2);
        }
    }
}
