using SkiaSharp;
using Tendwell.Engine.Headless;
using Xunit.Abstractions;

namespace Tendwell.Desktop.Tests;

/// <summary>
/// Plays every road script (tests/roads/*.play) in the real window and keeps a picture of each step, so anyone can
/// look at the road as the child sees it. The pictures go to $TENDWELL_SHOTS_DIR/ROAD when that is set, else to
/// window-play/ROAD beside these tests. The roads play side by side (a few windows at a time), each in its own window,
/// and this class runs beside the other window tests, which keeps the smoke run short; a new road is only a new file.
/// </summary>
public class WindowPlayTests(ITestOutputHelper output)
{
    /// <summary>A road of several patients or games plays for minutes, side by side with the others, longer on a busy machine.</summary>
    private static readonly TimeSpan RoadLimit = TimeSpan.FromSeconds(600);

    /// <summary>Windows playing at once: more starve the other window tests' timed steps under a software renderer.</summary>
    private static readonly SemaphoreSlim Windows = new(4);

    private static string RoadsFolder => Path.Combine(AppContext.BaseDirectory, "roads");

    [Fact]
    [Trait("Category", "Smoke")]
    public async Task Every_road_plays_in_the_window_with_a_picture_of_every_step()
    {
        if (!SmokeTests.HasDisplay()) return;
        var roads = Directory.GetFiles(RoadsFolder, "*.play").Order(StringComparer.Ordinal).ToArray();
        Assert.NotEmpty(roads);
        var played = roads.Select(Play).ToArray();
        var failures = new List<string>();
        foreach (var (road, task) in roads.Zip(played))
        {
            try { output.WriteLine($"screenshots of the {Path.GetFileNameWithoutExtension(road)} road: {await task}"); }
            catch (Exception e) { failures.Add($"{Path.GetFileName(road)}: {e.Message}"); }
        }
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }

    /// <summary>Plays one road in the window and checks there is a picture of each step; returns where they are.</summary>
    private static async Task<string> Play(string file)
    {
        await Task.Yield(); // the roads start together
        var road = Path.GetFileNameWithoutExtension(file);
        var script = PlayScript.Load(file, out var error);
        Assert.True(script != null, error);

        var root = Environment.GetEnvironmentVariable("TENDWELL_SHOTS_DIR") is { Length: > 0 } d ? d : Path.Combine(AppContext.BaseDirectory, "window-play");
        var shots = Path.GetFullPath(Path.Combine(root, road));
        if (Directory.Exists(shots)) Directory.Delete(shots, true); // no pictures left from an earlier run
        var tmp = Directory.CreateTempSubdirectory($"tendwell-play-{road}-").FullName;
        var remote = Path.Combine(tmp, "remote-config.json");
        File.WriteAllText(remote, "{\"ns_game_multigame_scene\": \"2\"}"); // the next patient goes through the tool draw

        await Windows.WaitAsync();
        (string, string) run;
        try { run = await SmokeTests.RunApp(RoadLimit, "--data-dir", Path.Combine(tmp, "data"), "--remote-config", remote, "--play", file, "--shots", shots); }
        finally { Windows.Release(); }
        var (_, errors) = run;

        Assert.DoesNotContain("[error]", errors);
        var expected = script.Steps.Select((s, i) => $"{i + 1:000}-{s.ShotName}.png").ToArray();
        Assert.Equal(expected, Directory.GetFiles(shots, "*.png").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray());
        foreach (var png in expected)
        {
            using var bitmap = SKBitmap.Decode(Path.Combine(shots, png));
            SmokeTests.AssertAWindowPicture(bitmap);
        }
        return shots;
    }
}
