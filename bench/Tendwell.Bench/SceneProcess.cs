using System.Diagnostics;
using System.Text.Json;

namespace Tendwell.Bench;

/// <summary>Starts this program again for one scene and reads its result back; whatever goes wrong is one error.</summary>
public static class SceneProcess
{
    public static SceneResult Run(string scene, IEnumerable<string> childArgs, TimeSpan limit)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Started as "dotnet Tendwell.Bench.dll" rather than through its own launcher.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(SceneProcess).Assembly.Location);
        start.ArgumentList.Add("--one-scene");
        start.ArgumentList.Add(scene);
        foreach (var a in childArgs) start.ArgumentList.Add(a);

        string? result = null, lastError = null;
        using var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.StartsWith(SceneChild.ResultPrefix, StringComparison.Ordinal) == true) result = e.Data[SceneChild.ResultPrefix.Length..];
        };
        child.ErrorDataReceived += (_, e) => { if (!string.IsNullOrWhiteSpace(e.Data)) lastError = e.Data.Trim(); };
        try
        {
            child.Start();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return Failed(scene, $"could not start its process: {e.Message}");
        }
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (!child.WaitForExit(limit))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            return Failed(scene, $"no result within {limit.TotalSeconds:0} s; its process was stopped");
        }
        child.WaitForExit(); // the output readers finish
        if (result != null)
        {
            try
            {
                if (JsonSerializer.Deserialize<SceneResult>(result) is { } r) return r;
            }
            catch (JsonException) { }
        }
        return Failed(scene, $"its process ended with code {child.ExitCode} and no result" + (lastError != null ? $": {lastError}" : ""));
    }

    private static SceneResult Failed(string scene, string why) => new() { Scene = scene, Error = why };
}
