/*
 * Checks the generated sound clips, the note-name table and the clip library of the audio system.
 * Recipes pairs a recipe name with the length it should have, and Make turns that name into a
 * clip, so the two lists must be kept in step. The other tests stand alone: one compares the seam
 * of a looped tune, and one registers clip factories on a headless engine to see how often they
 * run.
 */
namespace Tendwell.Engine.Tests.Audio;

public class SoundSynthTests
{
    /// <summary>
    /// The arpeggio's length is three steps of 0.1 s plus 0.3 s for its last note, 0.6 s in all. At
    /// 120 bpm a beat is 0.5 s, so the tune's 4 beats give 2 s.
    /// </summary>
    public static TheoryData<string, float> Recipes => new()
    {
        { "tone sine", 0.3f }, { "tone square", 0.25f }, { "tone triangle", 0.2f }, { "tone saw", 0.4f },
        { "chirp", 0.35f }, { "pop", 0.09f }, { "noise", 0.5f }, { "chord", 0.8f }, { "arpeggio", 0.1f * 3 + 0.3f },
        { "tune", 2f }, // 120 bpm: 1 + 0.5 + 0.5 + 2 beats = 4 beats
    };

    /// <summary>
    /// A name without an arm throws, so a row added to Recipes alone fails instead of testing
    /// nothing.
    /// </summary>
    private static AudioClip Make(string recipe) => recipe switch
    {
        "tone sine" => SoundSynth.Tone("t", 440, 0.3f),
        "tone square" => SoundSynth.Tone("t", 330, 0.25f, Waveform.Square, SoundEnvelope.Pluck, 1f),
        "tone triangle" => SoundSynth.Tone("t", 660, 0.2f, Waveform.Triangle),
        "tone saw" => SoundSynth.Tone("t", 220, 0.4f, Waveform.Saw, volume: 1f),
        "chirp" => SoundSynth.Chirp("c", 300, 1200, 0.35f),
        "pop" => SoundSynth.Pop("p"),
        "noise" => SoundSynth.Noise("n", 0.5f, 1500f, volume: 1f),
        "chord" => SoundSynth.Chord("ch", new[] { 261.6f, 329.6f, 392f }, 0.8f, Waveform.Triangle, volume: 1f),
        "arpeggio" => SoundSynth.Arpeggio("a", new[] { 261.6f, 329.6f, 392f, 523.3f }, 0.1f, volume: 1f),
        "tune" => SoundSynth.Tune("tu", 120, new[] { ("C5", 1f), ("E5", 0.5f), ("R", 0.5f), ("G5", 2f) }),
        _ => throw new ArgumentException(recipe),
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void ClipsHaveTheirLengthStayInRangeAndStartAndEndSilent(string recipe, float seconds)
    {
        var clip = Make(recipe);
        Assert.Equal(SoundSynth.SampleRate, clip.SampleRate);
        Assert.Equal(seconds, clip.Length, 0.001f);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        // An all-zero clip would pass the range and silence checks, so some sample has to exceed
        // 0.05.
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.05f, "audible");
        // No click: the first and last milliseconds are near silence and rise smoothly.
        Assert.True(MathF.Abs(clip.Samples[0]) < 1e-3f && MathF.Abs(clip.Samples[^1]) < 1e-3f);
        for (var i = 1; i < 20; i++) Assert.True(MathF.Abs(clip.Samples[i] - clip.Samples[i - 1]) < 0.05f, $"jump at {i}");
    }

    /// <summary>
    /// Equal temperament from A4: C4 lies nine semitones lower, 440 × 2^(-9/12) = 261.63 Hz.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.63f)]
    [InlineData("C#4", 277.18f)]
    [InlineData("Bb3", 233.08f)]
    public void NoteNamesGiveTheirFrequency(string note, float hz) => Assert.Equal(hz, SoundSynth.NoteFrequency(note), 0.01f);

    [Fact]
    public void TuneJoinsSeamlesslyWhenLooped()
    {
        var clip = SoundSynth.Tune("loop", 140, new[] { ("G4", 1f), ("A4", 1f), ("B4", 1f), ("D5", 1f) });
        // In a loop the last sample is followed by the first, so a larger gap between them would
        // click.
        Assert.True(MathF.Abs(clip.Samples[^1] - clip.Samples[0]) < 1e-3f);
    }

    [Fact]
    public void LibraryMakesEachClipOnceAndReportsUnknownNames()
    {
        var engine = new Headless.HeadlessHost().CreateEngine(new DirectoryAssetSource(Path.GetTempPath()));
        var made = 0;
        engine.Audio.Clips.Register("pop", () => { made++; return SoundSynth.Pop("pop"); });
        var a = engine.Audio.Clips.Get("pop");
        Assert.Same(a, engine.Audio.Clips.Get("pop"));
        Assert.Equal(1, made);
        Assert.Null(engine.Audio.Clips.Get("nope"));
        Assert.Null(engine.Audio.Clips.Get("nope"));
        // The unknown name was asked for twice but may be logged just once.
        Assert.Single(engine.Log.Entries, e => e.Message.Contains("nope"));
        var b = engine.Audio.Clips.GetOrMake("tick", () => SoundSynth.Tone("tick", 1000, 0.03f));
        // This factory throws if it runs, so the line passes only when the stored clip is
        // returned.
        Assert.Same(b, engine.Audio.Clips.GetOrMake("tick", () => throw new InvalidOperationException("made twice")));
    }
}
