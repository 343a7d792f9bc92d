using System.Diagnostics;
using System.Text.Json;

namespace Tendwell.Bench;

/// <summary>Starts this program again for one piece of work and reads its result back; whatever goes wrong is one error.</summary>
public static class SceneProcess
{
    /// <param name="progress">Told each line the child gives of how far it is.</param>
    public static SceneResult Run(string scene, IEnumerable<string> childArgs, TimeSpan limit, Action<string>? progress = null)
    {
        var run = Start(["--one-scene", scene, .. childArgs], limit, progress: progress);
        SceneResult? r = null;
        if (run.Result != null)
        {
            try { r = JsonSerializer.Deserialize<SceneResult>(run.Result); }
            catch (JsonException) { }
        }
        if (run.Failure is { } why)
        {
            // The headless half may have come back before the window took the process down.
            r ??= new SceneResult { Scene = scene };
            r.Error = r.Headless ? $"{why} (its headless measurements are kept)" : why;
        }
        return r ?? new SceneResult { Scene = scene, Error = "its process gave no result" };
    }

    /// <summary>
    /// Whether a window opens here, tried in a process of its own (a broken display can crash the GL library), and
    /// what a bare frame costs in it (ms).
    /// </summary>
    public static string? WindowProblem(out double frameMs)
    {
        frameMs = 0;
        var run = Start(["--probe-window"], TimeSpan.FromSeconds(60));
        if (run.Failure != null) return $"no window could be opened ({run.Failure})";
        if (run.Result is not { } result || !result.StartsWith("ok", StringComparison.Ordinal)) return run.Result ?? "no window could be opened";
        double.TryParse(result.AsSpan(2).Trim(), System.Globalization.CultureInfo.InvariantCulture, out frameMs);
        return null;
    }

    public readonly record struct ChildRun(string? Result, string? Failure);

    /// <param name="unsetThreads">Start the child without the renderer's thread count in its environment.</param>
    public static ChildRun Start(IEnumerable<string> args, TimeSpan limit, bool unsetThreads = false, Action<string>? progress = null)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Started as "dotnet Tendwell.Bench.dll" rather than through its own launcher.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(SceneProcess).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (unsetThreads) start.Environment.Remove(Desktop.RendererThreads.Variable);

        string? result = null, firstError = null;
        using var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.StartsWith(SceneChild.ResultPrefix, StringComparison.Ordinal) == true) result = e.Data[SceneChild.ResultPrefix.Length..];
            else if (e.Data?.StartsWith(SceneChild.ProgressPrefix, StringComparison.Ordinal) == true) progress?.Invoke(e.Data[SceneChild.ProgressPrefix.Length..]);
        };
        child.ErrorDataReceived += (_, e) => { if (!string.IsNullOrWhiteSpace(e.Data)) firstError ??= e.Data.Trim(); };
        try
        {
            child.Start();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return new ChildRun(null, $"could not start its process: {e.Message}");
        }
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (!child.WaitForExit(limit))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            return new ChildRun(result, $"no result within {limit.TotalSeconds:0} s; its process was stopped");
        }
        child.WaitForExit(); // the output readers finish
        if (child.ExitCode == 0) return new ChildRun(result, null);
        return new ChildRun(result, $"its process ended with code {child.ExitCode}" + (firstError != null ? $": {firstError}" : ""));
    }
}
