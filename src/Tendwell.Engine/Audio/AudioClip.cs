namespace Tendwell.Engine;

/// <summary>A sound: mono float samples at a sample rate.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate)
{
    public string Name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public float Length => Samples.Length / (float)SampleRate;
    /// <summary>Host handle cache (the uploaded sound).</summary>
    public object? HostData { get; set; }
}
