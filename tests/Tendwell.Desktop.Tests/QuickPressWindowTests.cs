using System.Diagnostics;
using System.Globalization;

namespace Tendwell.Desktop.Tests;

/// <summary>Keeps real pointer and key input off the other windows: this class runs alone.</summary>
[CollectionDefinition(nameof(RealInputCollection), DisableParallelization = true)]
public sealed class RealInputCollection;

/// <summary>
/// Real clicks and key taps with no time held, sent through the X server to the window: each must take effect.
/// Runs only with a display, like the smoke test.
/// </summary>
[Collection(nameof(RealInputCollection))]
public sealed class QuickPressWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tendwell-quick-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    [Trait("Category", "Smoke")]
    public async Task A_click_and_Escape_with_no_hold_each_take_effect()
    {
        if (!SmokeTests.HasDisplay()) return;
        using var x = FakeX11Input.Open();
        Assert.True(x != null, "the display has no test extension for real input");
        var steps = new List<string>();

        var run = await DesktopRun.Start(["--data-dir", Path.Combine(_dir, "data"), "--scene", "Dentist_MainScene", "--quit-after", "60"],
            Environment.GetEnvironmentVariable("DISPLAY"), TimeSpan.FromSeconds(75),
            async (p, seen) =>
            {
                await Until(seen, "scene loaded: Dentist_MainScene", "the title scene");
                await Task.Delay(2000); // the title screen settles and takes touches
                var window = x.FindWindow("Tendwell");
                Assert.True(window != null, "no window titled Tendwell");
                var (left, top, width, height) = window.Value;
                // The play button: the middle of the title screen's width, about two thirds down.
                x.MoveTo(left + width / 2, top + (int)(height * 0.656f));
                await Task.Delay(300);
                x.Click();
                await Until(seen, "scene loaded: Dentist_CharacterSelect", "the patient choice after a click on play");
                steps.Add("click");
                await Task.Delay(2000);
                x.TapEscape(); // back to the title
                await Task.Delay(2500);
                x.TapEscape(); // and on to the hub
                await Until(seen, "scene loaded: MultiGame_10games", "the hub after two taps of Escape");
                steps.Add("escape");
                Process.Start("kill", ["-TERM", p.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
            });

        Assert.Equal(["click", "escape"], steps);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
    }

    private static async Task Until(Func<string, bool> seen, string line, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!seen(line))
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(15), $"{what} never came: no '{line}'");
            await Task.Delay(100);
        }
    }
}
