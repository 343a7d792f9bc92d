/*
 * Measures the raw samples of the clips that HearingSounds returns, without playing them. Clip
 * turns an instrument number into its sound for the per-instrument checks, and Rms gives the
 * loudness of a time window, so that two windows of one clip can be compared.
 */
using Ear;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.Ear;

/// <summary>The four test sounds are gentle for small ears and keep the shape that tells their instrument apart.</summary>
public class HearingTestSoundsTests
{
    public static TheoryData<int> Instruments => new() { 0, 1, 2, 3 };

    private static AudioClip Clip(int i) => i switch
    {
        0 => HearingSounds.Piano(), 1 => HearingSounds.Drums(), 2 => HearingSounds.Violin(), _ => HearingSounds.Guitar(),
    };

    /// <summary>
    /// Root mean square of the samples between two times in seconds. The end is cut to the clip's
    /// length, and dividing by at least 1 makes an empty window give 0 instead of NaN.
    /// </summary>
    private static float Rms(AudioClip c, float from, float to)
    {
        int a = (int)(from * c.SampleRate), b = Math.Min(c.Samples.Length, (int)(to * c.SampleRate));
        var sum = 0.0;
        for (var i = a; i < b; i++) sum += c.Samples[i] * c.Samples[i];
        return (float)Math.Sqrt(sum / Math.Max(1, b - a));
    }

    [Theory]
    [MemberData(nameof(Instruments))]
    public void EachSoundIsShortSoftAndStartsAndEndsInSilence(int instrument)
    {
        var c = Clip(instrument);
        // Holds only while the order of the cases in Clip matches the order of
        // HearingSounds.Names.
        Assert.Equal(HearingSounds.Names[instrument], c.Name);
        Assert.InRange(c.Length, 1.8f, 2.6f);
        Assert.InRange(c.Samples.Max(MathF.Abs), 0.3f, 0.8f);
        Assert.True(MathF.Abs(c.Samples[0]) < 0.01f && MathF.Abs(c.Samples[^1]) < 0.01f, "no click at either end");
    }

    [Fact]
    public void TheStruckAndPluckedNotesStartLoudAndTheBowedOnesSwell()
    {
        var piano = HearingSounds.Piano();
        // The windows are compared as a ratio, so a change of overall volume does not break the
        // check.
        Assert.True(Rms(piano, 0f, 0.05f) > 1.5f * Rms(piano, 0.22f, 0.28f), "a piano note rings away");
        var guitar = HearingSounds.Guitar();
        Assert.True(Rms(guitar, 0.02f, 0.1f) > 1.5f * Rms(guitar, 0.38f, 0.46f), "a plucked chord rings away");
        var violin = HearingSounds.Violin();
        Assert.True(Rms(violin, 0f, 0.04f) < 0.5f * Rms(violin, 0.2f, 0.4f), "a bowed note swells in");
        var drums = HearingSounds.Drums();
        // A beat: loud hits with quiet between them.
        Assert.True(Rms(drums, 0f, 0.06f) > 3f * Rms(drums, 0.18f, 0.24f), "the kick stands out from the rest after it");
    }
}
