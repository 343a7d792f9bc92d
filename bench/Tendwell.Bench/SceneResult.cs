namespace Tendwell.Bench;

/// <summary>One scene's measurements.</summary>
public sealed class SceneResult
{
    public required string Scene { get; init; }
    public double EngineP50Ms { get; set; }
    public double EngineP99Ms { get; set; }
    public double AllocatedBytesPerFrame { get; set; }
    public double BuildMs { get; set; }
    public int SpritesPerFrame { get; set; }
    public double FirstFrameMs { get; set; }
    public double? WindowFrameMs { get; set; }
    public double? BareLoopFrameMs { get; set; }
    public double? WindowToBareRatio { get; set; }
    public double? WindowStartupMs { get; set; }
}

/// <summary>The whole run.</summary>
public sealed record BenchReport(string When, int Frames, int Cores, double PeakMemoryMb, List<SceneResult> Scenes);
