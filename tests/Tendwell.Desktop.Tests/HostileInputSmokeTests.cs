using System.Diagnostics;
using Tendwell.Game.Tests.Services;

namespace Tendwell.Desktop.Tests;

/// <summary>
/// The real executable in a window against damaged and hostile input. Runs only with a display, like the smoke test.
/// A pipe and a 100 MB file as the settings source are refused before any read (see the remote-settings tests).
/// </summary>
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
}
