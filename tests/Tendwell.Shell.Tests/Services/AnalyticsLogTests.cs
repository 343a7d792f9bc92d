/*
 * Checks the event log and the start-up of the analytics manager. Events sent through the manager
 * end up as JSON lines in a file of the data folder; the tests read that file back, or block or
 * fill it first to see how the writer recovers and how often it warns. The start-up tests put a
 * RecordingClient into StatManager.Client before the start and read from its properties what the
 * manager asked for. That client holds its callbacks in a queue until DeliverPending runs them.
 */
using System.Text.Json;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Services;

public class AnalyticsLogTests
{
    [Fact]
    public void Every_event_is_one_json_line_with_its_parameters_and_utc_time()
    {
        var world = new ServicesWorld();
        world.Stats.LogSimpleEvent("ns_rate_prompt");
        world.Stats.LogNormalEvent("ns_ad_show_rewarded", "location", "ear_unlockCharacter");
        world.Stats.LogFinishLevel("Hand", 4, true);
        world.Stats.LogOnAdPaidEvent("EUR", 1234567890123, "banner"); // followed by its tier events

        var events = world.Events();
        Assert.Equal(new[] { "ns_rate_prompt", "ns_ad_show_rewarded", "ns_game_end_level", "ns_ad_paid" }, world.EventNames().Take(4));
        Assert.Empty(events[0].GetProperty("parameters").EnumerateObject());
        Assert.Equal("ear_unlockCharacter", events[1].GetProperty("parameters").GetProperty("item_id").GetString());
        Assert.Equal("Hand004", events[2].GetProperty("parameters").GetProperty("level_name").GetString());
        var paid = events[3].GetProperty("parameters");
        Assert.Equal("EUR", paid.GetProperty("currency").GetString());
        Assert.Equal(1234567890123, paid.GetProperty("value").GetInt64());
        Assert.Equal("banner", paid.GetProperty("ad_format").GetString());
        // The manual clock stands still, so all events carry its start time.
        Assert.All(events, e => Assert.Equal("2026-06-01T10:00:00.0000000Z", e.GetProperty("time").GetString()));
    }

    [Fact]
    public void Phase_reports_send_nothing()
    {
        // No start-up runs here, so an empty log shows that neither call wrote anything.
        var world = new ServicesWorld();
        world.Stats.LogStartPhase(1, 0);
        world.Stats.LogEndPhase(1, 0);
        Assert.Empty(world.Events());
    }

    [Fact]
    public void A_failed_write_is_logged_not_thrown()
    {
        var world = new ServicesWorld();
        Directory.CreateDirectory(Path.Combine(world.DataFolder, DesktopAnalyticsClient.AnalyticsFileName)); // a folder in the file's place

        world.Stats.LogSimpleEvent("ns_rate_ok");
        world.Stats.LogNormalEvent("ns_ad_earn_rewarded", "location", "multi_game");

        // The folder is set aside in one line, and both events are written after all.
        Assert.Contains("is a folder", Assert.Single(world.Warnings(), w => w.Message.StartsWith("analytics:", StringComparison.Ordinal)).Message);
        Assert.Equal(["ns_rate_ok", "ns_ad_earn_rewarded"], world.EventNames());
        Assert.Single(Directory.GetDirectories(world.DataFolder, DesktopAnalyticsClient.AnalyticsFileName + ".damaged-*"));
    }

    [Fact]
    public void A_write_that_keeps_failing_is_said_once_until_it_works_again()
    {
        var world = new ServicesWorld();
        var blocker = Path.Combine(world.DataFolder, "blocker");
        File.WriteAllText(blocker, "a file where the data folder should be");
        // A separate client is built on a path that is a file, so each write fails as long as that
        // file is there.
        var client = new DesktopAnalyticsClient(blocker, world.Engine.Log, world.Clock);
        int Warnings() => world.Warnings().Count(w => w.Message.StartsWith("analytics:", StringComparison.Ordinal));

        for (var i = 0; i < 3; i++) client.LogEvent("ns_rate_ok");
        Assert.Equal(1, Warnings());

        // With the file gone the client creates the folder itself, and the write that works
        // re-arms the warning: the next failure brings the count from 1 to 2.
        File.Delete(blocker);
        client.LogEvent("ns_rate_ok");
        Assert.Single(File.ReadAllLines(Path.Combine(blocker, DesktopAnalyticsClient.AnalyticsFileName)));
        Directory.Delete(blocker, true);
        File.WriteAllText(blocker, "blocked again");
        client.LogEvent("ns_rate_ok");
        Assert.Equal(2, Warnings());
    }

    [Fact]
    public void Past_its_cap_the_log_moves_to_one_previous_file_and_starts_afresh()
    {
        var world = new ServicesWorld();
        var file = Path.Combine(world.DataFolder, DesktopAnalyticsClient.AnalyticsFileName);
        // The x characters and the line break make exactly AnalyticsMaxBytes, since each takes one
        // byte.
        File.WriteAllText(file, new string('x', (int)DesktopAnalyticsClient.AnalyticsMaxBytes - 1) + "\n");
        world.Stats.LogSimpleEvent("ns_rate_ok"); // reaches the cap
        world.Stats.LogSimpleEvent("ns_rate_prompt");
        // Fills the new file to the cap again. The next event moves it over the older .1 file
        // before writing its own line, so the x text is gone and only ns_rate_later is left in the
        // log.
        File.WriteAllText(file, new string('y', (int)DesktopAnalyticsClient.AnalyticsMaxBytes));
        world.Stats.LogSimpleEvent("ns_rate_later");

        Assert.Equal(["ns_rate_later"], world.EventNames());
        Assert.Equal(new string('y', (int)DesktopAnalyticsClient.AnalyticsMaxBytes), File.ReadAllText(file + ".1"));
        Assert.Equal([file, file + ".1"], Directory.GetFiles(world.DataFolder, "analytics*").Order());
        Assert.Empty(world.Warnings());
    }

    [Fact]
    public void The_start_up_switches_collection_on_and_installs_the_44_defaults()
    {
        var world = new ServicesWorld();
        var client = new RecordingClient();
        // Has to be in place before the start-up, which makes its calls on this client.
        StatManager.Client = client;
        world.StartUp();

        Assert.True(client.CollectionEnabled);
        Assert.Equal(44, client.Defaults!.Count);
        Assert.Equal(1, client.Fetches);
        Assert.True(world.Stats.remoteFetched);
    }

    [Fact]
    public void A_failed_dependency_check_ends_the_start_up_without_a_fetch()
    {
        var world = new ServicesWorld();
        var client = new RecordingClient { Status = DependencyStatus.UnavailableMissing };
        StatManager.Client = client;
        world.Stats.MyStart();
        world.Step(3);

        // A failed check still counts as finished: servicesInitialized turns true while
        // servicesSupported stays false, and neither defaults nor a fetch are asked for.
        Assert.True(world.Stats.servicesInitialized);
        Assert.False(world.Stats.servicesSupported);
        Assert.False(world.Stats.remoteFetched);
        Assert.Equal(0, client.Fetches);
        Assert.Null(client.Defaults);
        Assert.Contains(world.Engine.Log.Errors, e => e.Message.Contains("UnavailableMissing"));
    }

    /// <summary>A client that answers at once (on the next delivery) and records what it was asked.</summary>
    private sealed class RecordingClient : IAnalyticsConfigClient
    {
        /// <summary>
        /// Callbacks wait here, so the manager's continuation does not run inside its own call;
        /// without DeliverPending none of them runs.
        /// </summary>
        private readonly MainThreadQueue _queue = new();
        public DependencyStatus Status { get; init; } = DependencyStatus.Available;
        public bool CollectionEnabled { get; private set; }
        public IReadOnlyDictionary<string, object>? Defaults { get; private set; }
        public int Fetches { get; private set; }
        public FetchInfo Info { get; private set; }

        public void CheckDependencies(Action<DependencyStatus> done) => _queue.Post(() => done(Status));
        public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;
        public void SetDefaults(IReadOnlyDictionary<string, object> defaults) => Defaults = defaults;
        public void Fetch(TimeSpan maxCacheAge, Action<FetchOutcome> done)
        {
            Fetches++;
            // Info is filled in before the callback is queued, so the callback finds a successful
            // fetch. The time is the real one, not that of the world's manual clock.
            Info = new FetchInfo(LastFetchStatus.Success, FetchFailureReason.Invalid, default, DateTime.UtcNow);
            _queue.Post(() => done(FetchOutcome.Completed));
        }
        public void Activate() { }
        /// <summary>
        /// Answers from the defaults alone, as text, since Activate brings in no fetched values; an
        /// unknown key, or any key before SetDefaults, gives empty text.
        /// </summary>
        public string GetValue(string key) => Defaults != null && Defaults.TryGetValue(key, out var v) ? v.ToString()! : "";
        public void LogEvent(string name) { }
        public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) { }
        public void DeliverPending() => _queue.RunPending();
    }
}
