namespace Tendwell.Engine;

/// <summary>What a host hands the engine: its devices and services.</summary>
public sealed class EngineServices
{
    public required IRenderer Renderer { get; init; }
    public required IAudioOutput Audio { get; init; }
    public required IInputSource Input { get; init; }
    public required IPlatform Platform { get; init; }
    public required IAssetSource Assets { get; init; }
    public IClock Clock { get; init; } = new SystemClock();
    /// <summary>Seed of the engine's random source; null takes one from the clock.</summary>
    public int? RandomSeed { get; init; }
    /// <summary>The log to write to; a host passes one with its sink attached so that start-up lines (the store's) reach it.</summary>
    public EngineLog? Log { get; init; }
    /// <summary>File name of the preference store inside the data folder.</summary>
    public string PreferenceFileName { get; init; } = "preferences.json";
}
