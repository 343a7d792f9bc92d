using System.Net;
using System.Net.Sockets;
using TolvaneSDK;

namespace Tendwell.Game.Tests.Services;

public class RemoteSettingsTests
{
    private const string Overrides = """
        { "n_space": " 12 ", "n_suffix": "12a", "n_empty": "", "n_sign": "-7",
          "f_true": "true", "f_one": "1", "f_01": "01", "f_space": " 1",
          "ns_game_flow": "v3", "ns_ad_interstitial_next_show_sec": 30, "f_json_true": true }
        """;

    [Theory]
    [InlineData("n_space", " 12 ", 12, false)]
    [InlineData("n_suffix", "12a", 0, false)]
    [InlineData("n_empty", "", 0, false)]
    [InlineData("n_sign", "-7", -7, false)]
    [InlineData("missing_key", "", 0, false)]
    [InlineData("f_true", "true", 0, false)]
    [InlineData("f_one", "1", 1, true)]
    [InlineData("f_01", "01", 1, false)]
    [InlineData("f_space", " 1", 1, false)]
    [InlineData("ns_ad_interstitial_next_show_sec", "30", 30, false)] // a number is read as its text
    [InlineData("f_json_true", "true", 0, false)]                    // so is a JSON flag
    [InlineData("ns_ad_admanager_impl", "google_basic", 0, false)]   // not overridden: the installed default
    public void Fetched_values_read_as_text_integer_and_flag(string key, string text, int number, bool flag)
    {
        var world = new ServicesWorld(Overrides);
        world.StartUp();

        Assert.True(world.Stats.remoteFetched);
        Assert.Equal(text, StatManager.GetValueStr(key));
        Assert.Equal(number, StatManager.GetValueInt(key));
        Assert.Equal(flag, StatManager.GetValueBoolean(key));
    }

    [Fact]
    public void Installed_defaults_answer_before_a_fetch_and_null_keys_read_empty()
    {
        var world = new ServicesWorld("""{ "ns_game_flow": "v3" }""");
        world.Stats.InitializeAnalytics(); // the fetch answers on a later frame

        Assert.False(world.Stats.remoteFetched);
        Assert.Equal("google_basic", StatManager.GetValueStr("ns_ad_admanager_impl"));
        Assert.Equal("default", StatManager.GetValueStr("ns_game_flow"));
        Assert.Equal(15, StatManager.GetValueInt("ns_ad_interstitial_next_show_sec"));
        Assert.Equal(50, StatManager.GetValueInt("ns_ad_click_protection_count"));
        Assert.Equal(1, StatManager.GetValueInt("ns_game_unlock_level"));
        Assert.Equal("", StatManager.GetValueStr("ns_ad_appopenad_id"));
        Assert.Equal(0, StatManager.GetValueInt("ns_iaa_ad_value_t1"));
        Assert.Equal("", StatManager.GetValueStr(null));
        Assert.Equal(0, StatManager.GetValueInt(null));
        Assert.False(StatManager.GetValueBoolean(null));
    }

    [Fact]
    public void No_override_file_is_a_successful_fetch_with_the_defaults()
    {
        var world = new ServicesWorld();
        world.StartUp();

        Assert.True(world.Stats.servicesInitialized);
        Assert.True(world.Stats.remoteFetched);
        Assert.Equal("google_basic", StatManager.GetValueStr("ns_ad_admanager_impl"));
        Assert.Empty(world.Warnings());
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("""["ns_game_flow", "v3"]""")]
    [InlineData("""{ "ns_game_flow": "v3", "ns_rate_title": { "text": "x" } }""")]
    [InlineData("""{ "ns_game_flow": null }""")]
    public void A_malformed_file_fails_the_fetch_with_one_line_and_keeps_the_defaults(string content)
    {
        var world = new ServicesWorld(content);
        world.StartUp();

        Assert.False(world.Stats.remoteFetched);
        Assert.Single(world.Warnings());
        Assert.Contains("remote-config.json", world.Warnings()[0].Message);
        Assert.Equal("default", StatManager.GetValueStr("ns_game_flow"));
        Assert.Equal(1, world.Prefs.GetInt("sessionCount")); // the start-up still counts
        Assert.DoesNotContain(world.Engine.Log.Entries, e => e.Message.Contains("unknown reason")); // the warning said why
    }

    [Fact]
    public void A_failed_fetch_keeps_earlier_fetched_values()
    {
        var world = new ServicesWorld("""{ "ns_game_flow": "v3" }""");
        world.StartUp();
        File.WriteAllText(Path.Combine(world.DataFolder, DesktopAnalyticsClient.RemoteConfigFileName), "{ broken");
        world.StartUp();

        Assert.Equal("v3", StatManager.GetValueStr("ns_game_flow"));
        Assert.Single(world.Warnings());
    }

    [Fact]
    public void A_configured_file_is_read_and_a_missing_one_fails()
    {
        var world = new ServicesWorld();
        var file = Path.Combine(world.DataFolder, "elsewhere.json");
        File.WriteAllText(file, """{ "ns_game_flow": "v3" }""");
        StatManager.Client = DesktopAnalyticsClient.For(world.Engine, file);
        world.StartUp();
        Assert.Equal("v3", StatManager.GetValueStr("ns_game_flow"));

        var other = new ServicesWorld();
        StatManager.Client = DesktopAnalyticsClient.For(other.Engine, Path.Combine(other.DataFolder, "absent.json"));
        other.StartUp();
        Assert.False(other.Stats.remoteFetched);
        Assert.Single(other.Warnings());
    }

    [Fact]
    public void In_lockstep_a_fetch_reads_its_file_at_once_and_answers_at_the_next_delivery()
    {
        var folder = Directory.CreateTempSubdirectory("tendwell-lockstep-").FullName;
        File.WriteAllText(Path.Combine(folder, DesktopAnalyticsClient.RemoteConfigFileName), """{ "ns_game_flow": "v3" }""");
        var client = new DesktopAnalyticsClient(folder, new Tendwell.Engine.EngineLog(), new Tendwell.Engine.ManualClock(ServicesWorld.Start)) { Lockstep = true };
        FetchOutcome? outcome = null;

        client.Fetch(TimeSpan.Zero, o => outcome = o);
        Assert.Null(outcome); // the answer waits for the main loop, as every answer does
        client.DeliverPending();

        Assert.Equal(FetchOutcome.Completed, outcome);
        client.Activate();
        Assert.Equal("v3", client.GetValue("ns_game_flow"));
    }

    [Fact]
    public void A_url_source_is_downloaded_and_an_unreachable_one_fails()
    {
        using var server = new HttpListener();
        var port = FreePort();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        _ = Task.Run(async () =>
        {
            var ctx = await server.GetContextAsync();
            var body = """{ "ns_game_flow": "v3" }"""u8.ToArray();
            await ctx.Response.OutputStream.WriteAsync(body);
            ctx.Response.Close();
        });

        var world = new ServicesWorld();
        StatManager.Client = DesktopAnalyticsClient.For(world.Engine, $"http://127.0.0.1:{port}/config.json");
        world.StartUp();
        Assert.True(world.Stats.remoteFetched);
        Assert.Equal("v3", StatManager.GetValueStr("ns_game_flow"));

        var down = new ServicesWorld();
        StatManager.Client = DesktopAnalyticsClient.For(down.Engine, $"http://127.0.0.1:{FreePort()}/config.json?token=secret");
        down.StartUp();
        Assert.False(down.Stats.remoteFetched);
        Assert.Equal("default", StatManager.GetValueStr("ns_game_flow"));
        var line = Assert.Single(down.Warnings()).Message;
        Assert.DoesNotContain("secret", line);
        Assert.Matches(@"127\.0\.0\.1:\d+/config\.json", line); // the port is named, the query is not
    }

    public static TheoryData<string, string> HostileFiles => new()
    {
        { "pipe", "not a regular file" },
        { "device", "not a regular file" },
        { "folder", "folder" },
        { "100 MB file", "larger than 1 MB" },
    };

    [Theory, MemberData(nameof(HostileFiles))]
    public void A_file_source_that_is_no_regular_file_or_too_large_is_refused_without_freezing(string kind, string said)
    {
        var world = new ServicesWorld();
        var path = Path.Combine(world.DataFolder, "source");
        switch (kind)
        {
            case "pipe": System.Diagnostics.Process.Start("mkfifo", path)!.WaitForExit(); break;
            case "device": path = "/dev/zero"; break;
            case "folder": Directory.CreateDirectory(path); break;
            default:
                using (var f = File.Create(path)) f.SetLength(100L << 20);
                break;
        }
        StatManager.Client = DesktopAnalyticsClient.For(world.Engine, path);

        StartUpWithin(world, TimeSpan.FromSeconds(10));

        Assert.False(world.Stats.remoteFetched);
        Assert.Contains(said, Assert.Single(world.Warnings()).Message);
    }

    [Theory]
    [InlineData("/endless", "larger than 1 MB")]
    [InlineData("/huge", "larger than 1 MB")]
    [InlineData("/drip", "within 1 s")]
    public void An_endless_slow_or_huge_answer_is_cut_at_the_cap_or_the_time_limit(string path, string said)
    {
        using var server = new EndlessConfigServer();
        var world = new ServicesWorld();
        StatManager.Client = new DesktopAnalyticsClient(world.DataFolder, world.Engine.Log, world.Clock, server.Url(path))
        { DownloadTimeout = TimeSpan.FromSeconds(1) };

        StartUpWithin(world, TimeSpan.FromSeconds(10));

        Assert.False(world.Stats.remoteFetched);
        Assert.Contains(said, Assert.Single(world.Warnings()).Message);
    }

    [Fact]
    public void A_redirect_to_a_file_address_is_one_line_and_a_finished_fetch()
    {
        using var server = new EndlessConfigServer();
        var world = new ServicesWorld();
        StatManager.Client = new DesktopAnalyticsClient(world.DataFolder, world.Engine.Log, world.Clock, server.Url("/to-file"));

        StartUpWithin(world, TimeSpan.FromSeconds(10));

        Assert.False(world.Stats.remoteFetched);
        Assert.Equal(LastFetchStatus.Failure, StatManager.Client.Info.LastFetchStatus);
        Assert.Contains("could not be fetched", Assert.Single(world.Warnings()).Message);
    }

    [Theory]
    [InlineData("ftp://example.com:2121/config.json?token=secret", "not an http or https address", "example.com:2121/config.json")]
    [InlineData("file:///etc/config.json", "not an http or https address", "file:///etc/config.json")]
    [InlineData("http:config.json", "not a well-formed address", "http:config.json")]
    [InlineData("https://user:secret@example.com:99999/x", "not a well-formed address", "https://example.com:99999/x")]
    public void An_address_that_is_not_http_or_https_or_malformed_is_refused_as_such(string source, string said, string named)
    {
        var world = new ServicesWorld();
        StatManager.Client = DesktopAnalyticsClient.For(world.Engine, source);
        world.StartUp();

        Assert.False(world.Stats.remoteFetched);
        var line = Assert.Single(world.Warnings()).Message;
        Assert.Contains(said, line);
        Assert.Contains(named, line);
        Assert.DoesNotContain("secret", line);
        Assert.DoesNotContain("not found", line);
    }

    // The start-up runs on another thread so that a main loop stuck in a read fails the test instead of hanging it.
    private static void StartUpWithin(ServicesWorld world, TimeSpan limit)
    {
        var run = Task.Run(() => world.StartUp());
        Assert.True(run.Wait(limit + TimeSpan.FromSeconds(2)), "the start-up froze");
    }

    private static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }
}
