using System.Diagnostics;

namespace Tendwell.Desktop.Tests;

/// <summary>One running app per data folder, through the real executable. Runs only with a display.</summary>
public sealed class SingleInstanceTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tendwell-instance-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    [Trait("Category", "Smoke")]
    public async Task A_second_start_on_one_data_folder_says_so_and_writes_nothing_and_a_killed_first_one_blocks_nothing()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return;
        var data = Path.Combine(_dir, "data");
        Process? first = null;
        var firstRun = DesktopRun.Start(["--data-dir", data, "--quit-after", "60"], display, TimeSpan.FromSeconds(90),
            async (p, seen) =>
            {
                while (!seen("scene loaded: MultiGame_10games")) await Task.Delay(100);
                await Task.Delay(1500); // its start-up saves are done
                first = p;
                // Paused, so that only the second start could change the folder; a paused process keeps its lock.
                Process.Start("kill", ["-STOP", p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();
                var before = Snapshot(data);

                var second = await DesktopRun.Start(["--data-dir", data, "--quit-after", "5"], display, TimeSpan.FromSeconds(30));

                Assert.Equal(1, second.ExitCode);
                Assert.Contains("already running", Assert.Single(second.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
                Assert.Empty(second.Output);
                Assert.Equal(before, Snapshot(data));
                p.Kill(); // a hard end: the lock goes with the process
            });
        await firstRun;
        Assert.NotNull(first);

        // A loaded machine may take long to reach the hub: the run ends when it has.
        var third = await DesktopRun.Start(["--data-dir", data, "--quit-after", "120"], display, TimeSpan.FromSeconds(150),
            async (p, seen) =>
            {
                while (!seen("scene loaded: MultiGame_10games")) await Task.Delay(100);
                p.Kill();
            });
        Assert.DoesNotContain("already running", third.Errors);
        Assert.Contains("scene loaded: MultiGame_10games", third.Output);
    }

    // Every file of the folder with its time of change and (but for the held lock) its bytes.
    private static List<string> Snapshot(string folder) =>
        Directory.GetFiles(folder).Order(StringComparer.Ordinal)
            .Select(f => $"{Path.GetFileName(f)} {File.GetLastWriteTimeUtc(f):O} " +
                (Path.GetFileName(f) == InstanceLock.FileName ? "" : Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f)))))
            .ToList();
}
