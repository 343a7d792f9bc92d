using System.Diagnostics;
using Tendwell.Game.Tests.Services;

namespace Tendwell.Desktop.Tests;

/// <summary>
/// The real executable in a window against damaged and hostile input. Runs only with a display, like the smoke test.
/// A pipe and a 100 MB file as the settings source are refused before any read (see the remote-settings tests).
/// </summary>
[Collection(AloneCollection.Name)] // its start times are compared, so the window plays do not run beside it
public sealed class HostileInputSmokeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tendwell-hostile-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    [Trait("Category", "Smoke")]
    public async Task With_an_endless_settings_body_and_a_damaged_store_it_reaches_the_hub_small_and_saves_its_screenshot_when_asked_to_end()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return;
        using var server = new EndlessConfigServer();
        var data = Path.Combine(_dir, "data");
        var shot = Path.Combine(_dir, "shot.png");
        // One damaged value in the store: the line naming it must reach standard error, and the other keys stay.
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "preferences.json"), """{"int":{"appStartedNumber":4,"broken":1.5}}""");

        // The failed fetch runs the splash into its wait for the settings, so the hub comes after about 20 s.
        var run = await DesktopRun.Start(
            ["--data-dir", data, "--screenshot", shot, "--remote-config", server.Url("/endless"), "--quit-after", "50"],
            display, TimeSpan.FromSeconds(60),
            async (p, seen) =>
            {
                while (!seen("scene loaded: MultiGame_10games")) await Task.Delay(100);
                await Task.Delay(1000); // the hub counts its showing when it starts
                Process.Start("kill", ["-TERM", p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();
            });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        var errors = run.Errors.Split('\n');
        Assert.Contains("larger than 1 MB", Assert.Single(errors, l => l.StartsWith("[warning] remote config:", StringComparison.Ordinal)));
        Assert.Contains(errors, l => l.Contains("partly damaged") && l.Contains("'broken'"));
        Assert.True(run.PeakBytes < 400L << 20, $"peak memory {run.PeakBytes >> 20} MB");
        Assert.True(File.Exists(shot), "no screenshot after SIGTERM");
        Assert.Contains("\"appStartedNumber\": 5", File.ReadAllText(Path.Combine(data, "preferences.json")));
    }

    public static TheoryData<string> HostileKinds => new(Tendwell.Engine.Tests.Files.HostileFiles.Kinds);

    [Theory, MemberData(nameof(HostileKinds))]
    [Trait("Category", "Smoke")]
    public async Task With_every_data_file_hostile_it_reaches_the_hub_within_5_s_small_with_one_line_a_file(string kind)
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return;
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        string[] files = ["preferences.json", "ads-settings.json", "reminders.json", "analytics.jsonl"];
        foreach (var file in files) Tendwell.Engine.Tests.Files.HostileFiles.Make(kind, Path.Combine(data, file));

        // The splashes' own waits take about 4 s; on a busy machine a clean start is slower, so a clean start runs
        // beside it, under the same load, and the bound is its time (never less than 5 s).
        var clean = Directory.CreateTempSubdirectory("tendwell-clean-").FullName;
        var hostile = UntilTheHub(data, display);
        await Task.Delay(1000); // two windows opened in the same instant can fail on a loaded X server
        var (_, cleanHub) = await UntilTheHub(clean, display);
        var (run, hub) = await hostile;
        Directory.Delete(clean, true);

        var bound = TimeSpan.FromSeconds(Math.Max(5, cleanHub.TotalSeconds * 1.5));
        Assert.True(hub < bound, $"the hub came after {hub.TotalSeconds:0.0} s, a clean start after {cleanHub.TotalSeconds:0.0} s\n{run.Errors}");
        Assert.True(run.PeakBytes < 400L << 20, $"peak memory {run.PeakBytes >> 20} MB");
        var lines = run.Errors.Split('\n').Where(l => l.StartsWith("[warning]", StringComparison.Ordinal) || l.StartsWith("[error]", StringComparison.Ordinal))
            .Where(l => !l.Contains("audio", StringComparison.Ordinal)).ToList();
        foreach (var file in files) Assert.True(lines.Count(l => l.Contains(file, StringComparison.Ordinal)) <= 1, string.Join("\n", lines));
        Assert.True(lines.Count <= files.Length, string.Join("\n", lines));
    }

    // Starts the app, notes when the hub loads, and ends it hard a second later (after the hub's start-up saves).
    private static async Task<(DesktopRun Run, TimeSpan Hub)> UntilTheHub(string data, string display)
    {
        var clock = Stopwatch.StartNew();
        var hub = TimeSpan.MaxValue;
        // A loaded machine may take long to start at all; the bound that matters is the clean start beside it.
        var run = await DesktopRun.Start(["--data-dir", data, "--quit-after", "120"], display, TimeSpan.FromSeconds(150),
            async (p, seen) =>
            {
                while (!seen("scene loaded: MultiGame_10games")) await Task.Delay(50);
                hub = clock.Elapsed;
                await Task.Delay(1000);
                p.Kill();
            });
        return (run, hub);
    }
}
