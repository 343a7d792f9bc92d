using System.Diagnostics;

namespace Tendwell.Desktop.Tests;

/// <summary>One run of the real executable: its exit code, its output, and the highest resident memory seen.</summary>
internal sealed record DesktopRun(int ExitCode, string Output, string Errors, long PeakBytes)
{
    /// <summary>
    /// Starts the executable with <paramref name="args"/>; <paramref name="display"/> replaces DISPLAY (null removes it).
    /// <paramref name="whileRunning"/> gets the process and the lines of standard output seen so far.
    /// </summary>
    public static async Task<DesktopRun> Start(IEnumerable<string> args, string? display, TimeSpan limit,
        Func<Process, Func<string, bool>, Task>? whileRunning = null)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(SmokeTests.FindDesktopDll());
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (display == null) psi.Environment.Remove("DISPLAY");
        else psi.Environment["DISPLAY"] = display;

        using var p = Process.Start(psi)!;
        var output = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var stdout = Task.Run(async () => { while (await p.StandardOutput.ReadLineAsync() is { } l) output.Enqueue(l); });
        var stderr = p.StandardError.ReadToEndAsync();
        long peak = 0;
        using var timeout = new CancellationTokenSource(limit);
        var watch = Task.Run(async () =>
        {
            while (!p.HasExited && !timeout.IsCancellationRequested)
            {
                peak = Math.Max(peak, PeakResident(p.Id));
                await Task.Delay(100);
            }
        });
        try
        {
            if (whileRunning != null) await whileRunning(p, text => output.Any(l => l.Contains(text))).WaitAsync(timeout.Token);
            await p.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            p.Kill(true);
            var said = string.Join('\n', (await stderr).Split('\n').Where(l => !l.StartsWith("ALSA", StringComparison.Ordinal)).TakeLast(20));
            Assert.Fail($"the desktop app did not finish within {limit.TotalSeconds} s\nstdout:\n{string.Join('\n', output)}\nstderr (last lines):\n{said}");
        }
        await stdout;
        await watch;
        return new DesktopRun(p.ExitCode, string.Join('\n', output), await stderr, peak);
    }

    // VmHWM: the most memory the process has held resident so far.
    private static long PeakResident(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return 0;
    }
}
