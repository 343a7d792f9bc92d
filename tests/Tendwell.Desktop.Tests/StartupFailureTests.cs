/*
 * Runs the real executable with bad paths or unusable X displays and judges it by exit code,
 * standard error and standard output. Both theories start it through DesktopRun.Start under a time
 * limit: the first varies the arguments and DISPLAY, the second lets a FakeDisplay answer in the X
 * server's place. xUnit builds a new instance for each row, so each has its own temporary folder,
 * which Dispose deletes.
 */
namespace Tendwell.Desktop.Tests;

/// <summary>Start-up problems the executable finds before a window opens: one line, a clear exit code, no trace.</summary>
public sealed class StartupFailureTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tendwell-startup-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Path problems expect 2 and display problems 1. The path rows must give 2 even where nothing
    /// answers on :0, so paths have to be checked before the display.
    /// </summary>
    [Theory]
    [InlineData("data folder is a file", "--data-dir {file}", ":0", 2, "is a file, not a folder")]
    [InlineData("data folder under a file", "--data-dir {file}/data", ":0", 2, "cannot be created")]
    [InlineData("screenshot in a missing folder", "--screenshot {dir}/absent/shot.png", ":0", 2, "does not exist")]
    [InlineData("screenshot is a folder", "--screenshot {dir}", ":0", 2, "is a folder, not a file")]
    [InlineData("no DISPLAY", "", null, 1, "DISPLAY is not set")]
    [InlineData("a display that does not answer", "", ":9731", 1, "does not answer")]
    public async Task A_start_up_problem_is_one_line_and_an_exit_code(string _, string args, string? display, int code, string said)
    {
        var file = Path.Combine(_dir, "a-file");
        File.WriteAllText(file, "");
        // The row's arguments follow these defaults, so in the first two rows --data-dir appears
        // twice and the later one must win.
        var argv = new List<string> { "--data-dir", Path.Combine(_dir, "data"), "--quit-after", "0" };
        // Splitting comes after the replacement, so the temporary path must contain no space.
        argv.AddRange(args.Replace("{file}", file).Replace("{dir}", _dir).Split(' ', StringSplitOptions.RemoveEmptyEntries));

        var run = await DesktopRun.Start(argv, display, TimeSpan.FromSeconds(30));

        Assert.Equal(code, run.ExitCode);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("[error] ", line);
        Assert.Contains(said, line);
        Assert.Empty(run.Output);
    }

    [Theory]
    [InlineData("closes at once", "is not an X server")]
    [InlineData("refuses authorisation", "refused the connection (Authorization required")]
    [InlineData("never answers", "is not an X server")]
    [InlineData("welcomes only the first", "no window could be opened")]
    public async Task A_display_that_is_no_usable_X_server_is_one_line_and_exit_1(string behaviour, string said)
    {
        using var display = new FakeDisplay(behaviour);

        var run = await DesktopRun.Start(["--data-dir", Path.Combine(_dir, "data"), "--quit-after", "0"], display.Display, TimeSpan.FromSeconds(60));

        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("[error] no ", line);
        Assert.Contains(said, line);
        Assert.Empty(run.Output);
    }
}
