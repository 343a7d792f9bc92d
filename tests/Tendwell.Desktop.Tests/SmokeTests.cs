using System.Diagnostics;
using SkiaSharp;
using TolvaneSDK;

namespace Tendwell.Desktop.Tests;

/// <summary>
/// Starts the real executable in a window, lets it run, and checks its screenshot. Runs only with a display
/// (DISPLAY set); without one it passes at once, unless TENDWELL_REQUIRE_DISPLAY=1 (set by .ci/run under Xvfb),
/// when a missing display is a failure.
/// </summary>
public class SmokeTests
{
    [Fact]
    [Trait("Category", "Smoke")]
    public async Task The_window_opens_reaches_the_hub_and_saves_a_picture()
    {
        if (!HasDisplay()) return;
        var run = await Run("--quit-after", "40");
        // From the first scene through the start scene to the hub, whose screenshot is kept; the time leaves room for a busy machine.
        Assert.Contains("scene loaded: Tolvane_Splash", run.Output);
        Assert.Contains("scene loaded: MultiGame_10games", run.Output);
        Assert.True(Directory.Exists(Path.Combine(run.Folder, "data")), "the data folder was not created");
    }

    [Theory]
    [Trait("Category", "Smoke")]
    [InlineData("Dentist_Level", "1:Canvas/OpenMouthButton")] // the mouth is opened by a scripted tap
    [InlineData("Ear_Level", null)] // the ear opens by itself
    [InlineData("Hospital_Level", null)] // the hospital's tray and spots are there from the start
    [InlineData("Cat_LevelScene", "1:Canvas/PatientMenu/PlayPatientButton")] // the front cat is taken into the treatment room
    [InlineData("Hand_Level", null)] // the hand, its tray and its marks are there from the start
    [InlineData("Foot_Level", null)] // the foot's sole, its marks and the first tray are there from the start
    [InlineData("Animal_SkinMinigame", null)] // the pet, its marks and the swatter are there from the start
    [InlineData("Animal_BathMinigame", "1:Canvas/FG/Shower")] // the shower fills the tub for the soap
    [InlineData("Baby_Minigame 4", null)] // the baby on the changing mat with its rash, runny nose and dirty diaper
    [InlineData("Baby_Minigame 8", null)] // the baby at night under the strip of records, the gramophone and the lamp
    public async Task A_treatment_level_in_progress_shows_the_patient_the_tray_and_the_spots(string scene, string? tap)
    {
        if (!HasDisplay()) return;
        var args = new List<string> { "--scene", scene, "--quit-after", "5" };
        if (tap != null) args.AddRange(["--tap", tap]);
        var run = await Run([.. args]);
        Assert.Contains($"scene loaded: {scene}", run.Output);
        Assert.DoesNotContain("scripted tap", run.Errors);
        AssertRealPictures(run.Shot, "the level's screenshot");
    }

    [Fact]
    [Trait("Category", "Smoke")]
    public async Task The_memory_board_shows_its_cards_clock_and_score()
    {
        if (!HasDisplay()) return;
        var run = await Run("--scene", "MemoryGame", "--quit-after", "4");
        Assert.Contains("scene loaded: MemoryGame", run.Output);
        AssertRealPictures(run.Shot, "the memory board's screenshot");
    }

    /// <summary>Real pictures, not flat placeholders: many distinct colours across the frame.</summary>
    private static void AssertRealPictures(string shot, string what)
    {
        using var bitmap = SKBitmap.Decode(shot);
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < bitmap.Height; y += 5)
            for (var x = 0; x < bitmap.Width; x += 5)
                colours.Add(bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 200, $"only {colours.Count} colours in {what}");
    }

    private sealed record RunResult(string Folder, string Shot, string Output, string Errors);

    internal static bool HasDisplay()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        Assert.True(Environment.GetEnvironmentVariable("TENDWELL_REQUIRE_DISPLAY") != "1",
            "TENDWELL_REQUIRE_DISPLAY=1 but DISPLAY is not set: the window smoke test did not run");
        return false;
    }

    /// <summary>Runs the executable with its own data folder and a screenshot, and checks the exit, the output and the picture's shape.</summary>
    private static async Task<RunResult> Run(params string[] args)
    {
        var tmp = Directory.CreateTempSubdirectory("tendwell-smoke-").FullName;
        var shot = Path.Combine(tmp, "shot.png");
        var (output, errors) = await RunApp(["--data-dir", Path.Combine(tmp, "data"), "--screenshot", shot, .. args]);

        Assert.True(File.Exists(shot), $"no screenshot written\nstderr:\n{errors}");
        using var bitmap = SKBitmap.Decode(shot);
        AssertAWindowPicture(bitmap);
        return new RunResult(tmp, shot, output, errors);
    }

    /// <summary>Runs the executable to its end and checks it exits 0 with only scene lines on standard output.</summary>
    internal static Task<(string Output, string Errors)> RunApp(params string[] args) => RunApp(TimeSpan.FromSeconds(90), args);

    /// <summary>As <see cref="RunApp(string[])"/>, allowing the run <paramref name="limit"/> (a long road plays for minutes).</summary>
    internal static async Task<(string Output, string Errors)> RunApp(TimeSpan limit, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args.Prepend(FindDesktopDll()))
            psi.ArgumentList.Add(a);
        // A frame redrawn in part, and the window showing it in part, are compared with the whole frame now and then.
        psi.Environment["TENDWELL_REDRAW_CHECK"] = "10";

        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        using (var timeout = new CancellationTokenSource(limit))
        {
            try { await p.WaitForExitAsync(timeout.Token); }
            catch (OperationCanceledException)
            {
                p.Kill(true);
                Assert.Fail($"the desktop app did not exit within {limit.TotalSeconds:0} s");
            }
        }
        var output = await stdout;
        var errors = await stderr;
        Assert.True(p.ExitCode == 0, $"exit code {p.ExitCode}\nstdout:\n{output}\nstderr:\n{errors}");
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            Assert.StartsWith("scene loaded: ", line); // standard output carries only these lines
        return (output, errors);
    }

    /// <summary>A decoded window frame: a portrait 9:16 game area (with the banner's strip below it while the banner
    /// shows) and not one flat colour.</summary>
    internal static void AssertAWindowPicture(SKBitmap? bitmap)
    {
        Assert.NotNull(bitmap);
        Assert.True(bitmap.Width > 0 && bitmap.Height > 0);
        var gameHeight = bitmap.Width * 16 / 9.0;
        var withStrip = gameHeight * (1 + LocalAdOverlay.BannerStripShare);
        Assert.True(Math.Abs(bitmap.Height - gameHeight) <= 0.03 * gameHeight || Math.Abs(bitmap.Height - withStrip) <= 0.03 * gameHeight,
            $"{bitmap.Width} x {bitmap.Height} is neither the 9:16 game area nor that with the banner's strip");
        var first = bitmap.GetPixel(0, 0);
        var differs = false;
        for (var y = 0; y < bitmap.Height && !differs; y += 7)
            for (var x = 0; x < bitmap.Width && !differs; x += 7)
                differs = bitmap.GetPixel(x, y) != first;
        Assert.True(differs, "the screenshot is a single colour");
    }

    /// <summary>The desktop project's own build output (same configuration as these tests), else the copy beside them.</summary>
    internal static string FindDesktopDll()
    {
        var here = AppContext.BaseDirectory;
        var dir = new DirectoryInfo(here);
        // .../tests/Tendwell.Desktop.Tests/bin/<Configuration>/<tfm>/
        var tfm = dir.Name;
        var config = dir.Parent?.Name ?? "Debug";
        for (var d = dir; d != null; d = d.Parent)
        {
            if (!File.Exists(Path.Combine(d.FullName, "Tendwell.slnx"))) continue;
            var own = Path.Combine(d.FullName, "src", "Tendwell.Desktop", "bin", config, tfm, "Tendwell.Desktop.dll");
            if (File.Exists(own)) return own;
            break;
        }
        var beside = Path.Combine(here, "Tendwell.Desktop.dll");
        Assert.True(File.Exists(beside), "Tendwell.Desktop.dll not found");
        return beside;
    }
}
