using Tendwell.Engine.Headless;

namespace Tendwell.Engine.Tests.Core;

public class LogSwitchAndVibrationTests
{
    [Theory]
    // debug log on?, level → kept and written
    [InlineData(true, LogLevel.Info, true)]
    [InlineData(false, LogLevel.Info, false)]
    [InlineData(false, LogLevel.Warning, true)]
    [InlineData(false, LogLevel.Error, true)]
    public void TheDebugLogSwitchSilencesInfoLinesOnly(bool on, LogLevel level, bool kept)
    {
        var log = new EngineLog { InfoEnabled = on };
        var written = 0;
        log.Written += _ => written++;
        log.Write(level, "line");
        Assert.Equal(kept ? 1 : 0, log.Entries.Count);
        Assert.Equal(kept ? 1 : 0, written);
        Assert.Equal(kept ? 0 : 1, log.InfoDropped);
    }

    [Theory]
    // frames on which Vibrate is called (of 0..9) → bursts (log lines)
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 2 }, 1)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 1)]         // every frame while a tool works: one line
    [InlineData(new[] { 1, 2, 5, 6 }, 2)]            // a gap of frames starts a new burst
    [InlineData(new[] { 1, 3, 5 }, 3)]
    public void VibrationLogsOncePerBurst(int[] frames, int bursts)
    {
        var host = new HeadlessHost();
        var engine = host.CreateEngine(new DirectoryAssetSource(Path.GetTempPath()));
        for (var frame = 0; frame < 10; frame++)
        {
            engine.Step(1 / 60f);
            if (frames.Contains(frame)) { engine.Vibrate(); engine.Vibrate(); } // twice in one frame is still one burst
        }
        Assert.Equal(bursts, engine.VibrationBursts);
        Assert.Equal(bursts, engine.Log.Entries.Count(e => e.Message == "vibrate"));
        Assert.Equal(frames.Length * 2, host.Vibrations); // every call reaches the device
    }
}
