namespace Tendwell.Bench;

/// <summary>One scene's measurements, made in a process of its own.</summary>
public sealed class SceneResult
{
    public required string Scene { get; init; }
    /// <summary>Why the scene has no measurements (it threw, its process died or hung); null when it ran.</summary>
    public string? Error { get; set; }
    /// <summary>Whether the headless measurements below were made.</summary>
    public bool Headless { get; set; }
    public double EngineP50Ms { get; set; }
    public double EngineP99Ms { get; set; }
    /// <summary>Bytes allocated per steady frame (every frame after the warm-up but a load's), and how many allocated at all.</summary>
    public double AllocatedBytesPerFrame { get; set; }
    public int AllocatingFrames { get; set; }
    public int SteadyFrames { get; set; }
    /// <summary>Scenes this one switched to by itself while measured, and what those loads cost in all (time, bytes).</summary>
    public int Loads { get; set; }
    public double LoadMs { get; set; }
    public long LoadBytes { get; set; }
    public double BuildMs { get; set; }
    public int SpritesPerFrame { get; set; }
    public double FirstFrameMs { get; set; }
    /// <summary>Errors the engine logged while the scene ran (a callback that threw, a missing picture), and the first.</summary>
    public int LoggedErrors { get; set; }
    public string? FirstLoggedError { get; set; }
    /// <summary>The scene active at the end, when the scene moved on to another by itself.</summary>
    public string? EndedIn { get; set; }
    /// <summary>Why the window measurements are missing although a display was asked for.</summary>
    public string? WindowSkipped { get; set; }
    public WindowResult? Window { get; set; }
    /// <summary>The process's peak working set: the scene headless, then in the window.</summary>
    public double PeakMemoryMb { get; set; }
}

/// <summary>
/// The window beside the bare loop, in interleaved rounds of equal frame counts. Frame costs are the medians over
/// the rounds; the ratio is the median of the per-round ratios, its spread their interquartile range; the rounds
/// go on past those asked for until the median's interval is narrow enough.
/// </summary>
public sealed class WindowResult
{
    public int Rounds { get; set; }
    public int FramesPerRound { get; set; }
    public double RatioMedian { get; set; }
    public double RatioSpread { get; set; }
    /// <summary>The 95 % interval of the median ratio (order statistics over the rounds).</summary>
    public double RatioLow { get; set; }
    public double RatioHigh { get; set; }
    public double RatioMin { get; set; }
    public double RatioMax { get; set; }
    public double CpuRatioMedian { get; set; }
    public double SceneWallMs { get; set; }
    public double SceneCpuMs { get; set; }
    public double BareWallMs { get; set; }
    public double BareCpuMs { get; set; }
    public double StartupMs { get; set; }
    public int TextsPerFrame { get; set; }
    /// <summary>What ends a draw call in the scene's frame (a texture, blend or clip change), and the glyph quads drawn.</summary>
    public int BatchBreaksPerFrame { get; set; }
    /// <summary>The breaks by cause: switches to a page of small pictures, to a picture's own texture, to a font, to the plain texture; blends; clips.</summary>
    public int[] BreakCauses { get; set; } = [];
    public int GlyphsPerFrame { get; set; }
    /// <summary>Bytes allocated per scene frame in the window (the renderer's work included).</summary>
    public double AllocatedBytesPerFrame { get; set; }
    public double[] RoundRatios { get; set; } = [];
}

/// <summary>The whole run.</summary>
public sealed record BenchReport(
    string When, int Frames, int Rounds, int FramesPerRound, int Cores, double PeakMemoryMb, List<SceneResult> Scenes);
