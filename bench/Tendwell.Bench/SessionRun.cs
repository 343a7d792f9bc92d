/*
 * Soak-tests the desktop program: Measure builds one command line naming each road once per pass,
 * runs it as a single child process and returns 0 or 1 as the verdict. While the child plays, the
 * calling thread samples its memory about once a second, and the handler of its error stream
 * counts finished roads, notes the latest sample after each pass and keeps error lines. The
 * verdict is formed only after the child has exited and its streams are drained.
 */
using System.Diagnostics;

namespace Tendwell.Bench;

/// <summary>
/// A long session: the real executable plays every game's road (tests/roads/*.play) in turn, that many times over,
/// in one window process. Its resident memory is sampled as it plays; the result is the peak, the memory after each
/// pass, and whether every road played with no exception.
/// </summary>
public static class SessionRun
{
    /// <summary>
    /// The peak must stay strictly below this, in units of 1048576 bytes, so a peak of exactly 400
    /// fails the run.
    /// </summary>
    public const double BudgetMb = 400;

    public static int Measure(int passes, TextWriter o)
    {
        // The roads are the repository's: the assets found first are the copy beside the bench.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Tendwell.slnx"))) root = root.Parent;
        var folder = root != null ? Path.Combine(root.FullName, "tests", "roads") : null;
        var roads = folder != null && Directory.Exists(folder) ? Directory.GetFiles(folder, "*.play").Order(StringComparer.Ordinal).ToArray() : [];
        var app = Path.Combine(AppContext.BaseDirectory, "Tendwell.Desktop.dll");
        if (roads.Length == 0 || !File.Exists(app)) { o.WriteLine($"session: no roads or no {app}"); return 1; }
        var tmp = Directory.CreateTempSubdirectory("tendwell-session-").FullName;
        try
        {
            var remote = Path.Combine(tmp, "remote-config.json");
            File.WriteAllText(remote, "{\"ns_game_multigame_scene\": \"2\"}"); // the next patient goes through the tool draw
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { app, "--data-dir", Path.Combine(tmp, "data"), "--remote-config", remote }) start.ArgumentList.Add(a);
            // Whole passes follow one another: roads a and b with two passes give a, b, a, b.
            for (var p = 0; p < passes; p++)
                foreach (var road in roads) { start.ArgumentList.Add("--play"); start.ArgumentList.Add(road); }
            o.WriteLine($"session: {roads.Length} roads × {passes} in one window; several minutes a road under a software renderer");

            using var child = new Process { StartInfo = start };
            var finished = 0;
            long peak = 0, now = 0;
            var afterPass = new List<double>();
            var failures = new List<string>();
            var clock = Stopwatch.StartNew();
            // Output is read and dropped; a redirected pipe that nobody empties would fill up and
            // block the child.
            child.OutputDataReceived += (_, _) => { };
            child.ErrorDataReceived += (_, e) =>
            {
                if (e.Data is not { } line) return;
                if (line.StartsWith("[info] play script ", StringComparison.Ordinal) && line.Contains(" finished: "))
                {
                    var n = Interlocked.Increment(ref finished);
                    Console.Error.WriteLine($"  {n}/{roads.Length * passes} {line["[info] play script ".Length..line.IndexOf(" finished", StringComparison.Ordinal)]}: " +
                                            $"{Interlocked.Read(ref now) / 1048576.0:0} MB, {clock.Elapsed.TotalMinutes:0.0} min");
                    // With 3 roads and 2 passes this adds an entry at n = 3 and n = 6. The figure
                    // is the last sample taken, so it can be about a second old.
                    if (n % roads.Length == 0) lock (afterPass) afterPass.Add(Interlocked.Read(ref now) / 1048576.0);
                }
                else if (line.StartsWith("[error]", StringComparison.Ordinal) || line.Contains("Exception", StringComparison.Ordinal))
                    lock (failures) if (failures.Count < 5) failures.Add(line);
            };
            child.Start();
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();
            while (!child.WaitForExit(1000))
            {
                try
                {
                    // Refresh drops the cached process figures; without it the loop would read the
                    // first values again. The peak is the system's own high-water mark, so a spike
                    // between two samples still counts.
                    child.Refresh();
                    Interlocked.Exchange(ref now, child.WorkingSet64);
                    peak = Math.Max(peak, child.PeakWorkingSet64);
                }
                catch (InvalidOperationException) { break; }
            }
            // The timed wait does not wait for the stream handlers; this overload does, so the
            // counts and failures below are complete, also after the break above.
            child.WaitForExit();
            var peakMb = peak / 1048576.0;
            o.WriteLine($"session: {finished}/{roads.Length * passes} roads played in {clock.Elapsed.TotalMinutes:0.0} min, exit {child.ExitCode}; " +
                        $"peak {peakMb:0} MB (budget {BudgetMb:0}); after each pass: {string.Join(", ", afterPass.Select(m => $"{m:0} MB"))}");
            foreach (var f in failures) o.WriteLine($"  {f}");
            return child.ExitCode == 0 && failures.Count == 0 && finished == roads.Length * passes && peakMb < BudgetMb ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(tmp, recursive: true); } catch (IOException) { }
        }
    }
}
