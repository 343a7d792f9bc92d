using System.Diagnostics;
using Tendwell.Engine.Tests.SaveChild;

namespace Tendwell.Engine.Tests.Prefs;

/// <summary>A process that saves in a loop is killed mid-way; the store must load whole, with its last finished save.</summary>
public sealed class PreferenceDurabilityTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tendwell-prefs-kill-").FullName;
    private string StoreFile => Path.Combine(_dir, "preferences.json");

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void KilledWhileSavingLeavesTheLastFinishedSave()
    {
        // Each run kills after a different number of finished saves, plus a different delay into the next one;
        // the child resumes from the stored round, so the runs also prove each store loaded whole.
        var kills = new (int afterSaves, int extraMicroseconds)[] { (1, 0), (3, 150), (6, 700), (10, 1500), (15, 3000) };
        var lastRound = 0;
        foreach (var (afterSaves, extra) in kills)
        {
            var lastReported = RunAndKill(afterSaves, extra);
            Assert.True(lastReported > lastRound, $"child did not continue from round {lastRound}");

            var log = new EngineLog();
            var store = new PreferenceStore(StoreFile, log);
            Assert.Empty(log.Entries);
            var round = store.GetInt("round");
            // The kill may land after a save finished but before its line was read: one round ahead is fine.
            Assert.InRange(round, lastReported, lastReported + 1);
            Assert.Equal(round * 0.5f, store.GetFloat("half"));
            Assert.Equal(DurabilityRound.Blob(round), store.GetString("blob"));
            for (var k = 0; k < 50; k++) Assert.Equal(round + k, store.GetInt($"k{k}"));
            lastRound = round;
        }
    }

    private int RunAndKill(int afterSaves, int extraMicroseconds)
    {
        var child = Path.Combine(AppContext.BaseDirectory, "Tendwell.Engine.Tests.SaveChild.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h ? h : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(child);
        start.ArgumentList.Add(StoreFile);
        using var p = Process.Start(start)!;
        try
        {
            var last = 0;
            for (var seen = 0; seen < afterSaves;)
            {
                var line = p.StandardOutput.ReadLine()
                    ?? throw new InvalidOperationException($"child ended early: {p.StandardError.ReadToEnd()}");
                last = int.Parse(line["saved ".Length..]);
                seen++;
            }
            var until = Stopwatch.GetTimestamp() + extraMicroseconds * Stopwatch.Frequency / 1_000_000;
            while (Stopwatch.GetTimestamp() < until) { }
            p.Kill();
            p.WaitForExit();
            // Lines written before the kill still count as finished saves.
            while (p.StandardOutput.ReadLine() is { } more) last = int.Parse(more["saved ".Length..]);
            return last;
        }
        finally
        {
            if (!p.HasExited) p.Kill();
        }
    }
}
