using Tendwell.Engine;
using Tendwell.Engine.Headless;

namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>
/// A scene left running allocates nothing frame after frame, so the collector never pauses a child's game. The
/// frames of a load the scene does by itself are that load's, not steady ones; a scene that moves on is held to the
/// same in the scene it ends in, after the same warm-up there, and its own frames before it moved on are that load's.
/// </summary>
internal static class SteadyFrameChecks
{
    /// <summary>As the bench: past the scene's opening moves (a round that starts after 2 s), then ten seconds.</summary>
    public const int WarmUpFrames = 360, MeasuredFrames = 600;

    public static void SteadyFramesAllocateNothing(string scene)
    {
        var (bytes, steady, allocating, endedIn) = Measure(scene);
        if (KnownScreenDefects.AllocatingScenes.ContainsKey(scene))
        {
            Assert.True(bytes > 0, $"{scene} allocates nothing now: take it off KnownScreenDefects.AllocatingScenes");
            return;
        }
        if (bytes == 0) return;
        // A frame's count can take in a few KB that the frame never allocated while the machine is busy (seen on a
        // loop of bare Skia calls); what a scene allocates itself it allocates again on a second run.
        var again = Measure(scene);
        Assert.True(again.Bytes == 0,
            $"{scene} (ended in {endedIn}): {bytes} B over {steady} steady frames, first in frames {string.Join(", ", allocating)}; " +
            $"again {again.Bytes} B, first in frames {string.Join(", ", again.Allocating)}");
    }

    private static (long Bytes, int Steady, List<int> Allocating, string? EndedIn) Measure(string scene)
    {
        var engine = GameStart.Engine(new HeadlessHost(), 3);
        GameStart.InStep(engine);
        engine.Scenes.LoadImmediately(scene);
        var frames = new SteadyFrames(engine, WarmUpFrames);
        long bytes = 0;
        var steady = 0;
        var allocating = new List<int>();
        for (var i = 0; steady < MeasuredFrames && i < 4 * (WarmUpFrames + MeasuredFrames); i++)
        {
            frames.BeforeStep();
            var switches = frames.Switches;
            var before = GC.GetAllocatedBytesForCurrentThread();
            engine.Step(1 / 60f);
            var used = GC.GetAllocatedBytesForCurrentThread() - before;
            var kind = frames.AfterStep();
            if (frames.Switches != switches)
            {
                // The scene moved on: its own frames until then were part of that load (a splash starting services).
                (bytes, steady) = (0, 0);
                allocating.Clear();
            }
            if (kind != FrameKind.Steady) continue;
            steady++;
            if (used == 0) continue;
            bytes += used;
            if (allocating.Count < 5) allocating.Add(i);
        }
        return (bytes, steady, allocating, engine.Scenes.ActiveName);
    }
}
