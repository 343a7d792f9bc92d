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
    /// <summary>The screen rectangles of the sprites one steady frame draws (720 × 1280 pixels, origin bottom-left).</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public List<Tendwell.Engine.Rect> Quads { get; set; } = new();
}

/// <summary>The whole run.</summary>
public sealed record BenchReport(string When, int Frames, int Cores, double PeakMemoryMb, List<SceneResult> Scenes);
