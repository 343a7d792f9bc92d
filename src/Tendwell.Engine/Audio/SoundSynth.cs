namespace Tendwell.Engine;

/// <summary>
/// Builds small mono clips at 22050 Hz from recipes: tones, pitch sweeps, pops, filtered noise, chords, arpeggios and
/// looping tunes. Every sound rises and fades softly (no click at either end), and no sample leaves [-1, 1].
/// Pure functions: the caller caches (see <see cref="SoundLibrary"/>).
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    private static readonly string[] NoteNames = { "C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B" };

    /// <summary>The frequency of a note name such as "A4" (440 Hz), "C#5" or "Bb3".</summary>
    public static float NoteFrequency(string note)
    {
        if (string.IsNullOrWhiteSpace(note) || note.Length < 2) throw new FormatException($"not a note: '{note}'");
        var letter = char.ToUpperInvariant(note[0]);
        var semitone = Array.IndexOf(NoteNames, letter.ToString());
        if (semitone < 0) throw new FormatException($"not a note: '{note}'");
        var i = 1;
        if (note[i] == '#') { semitone++; i++; }
        else if (note[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(note.AsSpan(i), out var octave)) throw new FormatException($"not a note: '{note}'");
        var midi = (octave + 1) * 12 + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }

    /// <summary>One note.</summary>
    public static AudioClip Tone(string name, float frequency, float seconds, Waveform wave = Waveform.Sine,
        SoundEnvelope? envelope = null, float volume = 0.5f)
    {
        var buf = Buffer(seconds);
        AddVoice(buf, 0, buf.Length, frequency, frequency, wave, envelope ?? SoundEnvelope.Soft, volume);
        return Finish(name, buf);
    }

    /// <summary>A note gliding from one pitch to another (exponentially, so it sounds even).</summary>
    public static AudioClip Chirp(string name, float fromHz, float toHz, float seconds, Waveform wave = Waveform.Sine,
        SoundEnvelope? envelope = null, float volume = 0.5f)
    {
        var buf = Buffer(seconds);
        AddVoice(buf, 0, buf.Length, fromHz, toHz, wave, envelope ?? SoundEnvelope.Soft, volume);
        return Finish(name, buf);
    }

    /// <summary>A bubbly pop: a quick sine drop from twice the pitch, fading fast.</summary>
    public static AudioClip Pop(string name, float frequency = 520f, float seconds = 0.09f, float volume = 0.6f)
    {
        var buf = Buffer(seconds);
        AddVoice(buf, 0, buf.Length, frequency * 2f, frequency * 0.6f, Waveform.Sine, new SoundEnvelope(0.003f, 25f, 0.02f), volume);
        return Finish(name, buf);
    }

    /// <summary>A burst of noise through a low-pass filter (a swish, a splash, a brush).</summary>
    public static AudioClip Noise(string name, float seconds, float cutoffHz = 2000f, SoundEnvelope? envelope = null,
        float volume = 0.4f, int seed = 1)
    {
        var buf = Buffer(seconds);
        var env = envelope ?? new SoundEnvelope(0.02f, 4f, 0.05f);
        var random = new Random(seed);
        var a = LowPassFactor(cutoffHz);
        float y1 = 0f, y2 = 0f;
        for (var i = 0; i < buf.Length; i++)
        {
            var x = (float)(random.NextDouble() * 2 - 1);
            // Two one-pole stages: a gentler slope than one, still cheap.
            y1 += a * (x - y1);
            y2 += a * (y1 - y2);
            buf[i] = y2 * env.At(i / (float)SampleRate, seconds);
        }
        Normalize(buf, volume);
        return Finish(name, buf);
    }

    /// <summary>Several notes sounding together, each at an equal share of the volume.</summary>
    public static AudioClip Chord(string name, IReadOnlyList<float> frequencies, float seconds, Waveform wave = Waveform.Sine,
        SoundEnvelope? envelope = null, float volume = 0.5f)
    {
        var buf = Buffer(seconds);
        var share = volume / MathF.Max(1, frequencies.Count);
        foreach (var f in frequencies) AddVoice(buf, 0, buf.Length, f, f, wave, envelope ?? SoundEnvelope.Soft, share);
        return Finish(name, buf);
    }

    /// <summary>Notes one after another every <paramref name="noteSeconds"/>, each ringing into the next; the last rings longer.</summary>
    public static AudioClip Arpeggio(string name, IReadOnlyList<float> frequencies, float noteSeconds, Waveform wave = Waveform.Triangle,
        SoundEnvelope? envelope = null, float volume = 0.45f)
    {
        var n = Math.Max(1, frequencies.Count);
        var step = Samples(noteSeconds);
        var ring = Samples(noteSeconds * 1.6f);
        var last = Samples(noteSeconds * 3f);
        var buf = new float[step * (n - 1) + last];
        var env = envelope ?? new SoundEnvelope(0.005f, 5f, 0.04f);
        for (var i = 0; i < frequencies.Count; i++)
        {
            var len = i == n - 1 ? last : Math.Min(ring, buf.Length - i * step);
            AddVoice(buf, i * step, len, frequencies[i], frequencies[i], wave, env, volume * 0.8f);
        }
        return Finish(name, buf);
    }

    /// <summary>
    /// A short tune for looping: notes by name ("C5", "R" or "-" for a rest) and lengths in beats at a tempo. The clip
    /// lasts exactly the sum of the beats, and every note fades within its own slot, so the loop joins seamlessly.
    /// </summary>
    public static AudioClip Tune(string name, float beatsPerMinute, IReadOnlyList<(string Note, float Beats)> notes,
        Waveform wave = Waveform.Triangle, float volume = 0.35f)
    {
        var beat = 60f / MathF.Max(1f, beatsPerMinute);
        var total = 0f;
        foreach (var (_, b) in notes) total += b * beat;
        var buf = Buffer(total);
        var at = 0f;
        foreach (var (note, beats) in notes)
        {
            var seconds = beats * beat;
            var start = Samples(at);
            var len = Math.Min(Samples(seconds), buf.Length - start);
            at += seconds;
            if (note is "R" or "r" or "-" || len <= 0) continue;
            var f = NoteFrequency(note);
            var env = new SoundEnvelope(0.012f, 1.5f / MathF.Max(0.1f, seconds), MathF.Min(0.08f, seconds * 0.4f));
            AddVoice(buf, start, len, f, f, wave, env, volume);
            // A quiet octave below gives the thin melody some warmth.
            AddVoice(buf, start, len, f * 0.5f, f * 0.5f, Waveform.Sine, env, volume * 0.3f);
        }
        return Finish(name, buf);
    }

    // ---- building blocks ----

    private static int Samples(float seconds) => Math.Max(1, (int)MathF.Round(MathF.Max(0f, seconds) * SampleRate));

    private static float[] Buffer(float seconds) => new float[Samples(seconds)];

    private static float LowPassFactor(float cutoffHz)
    {
        var c = MathX.Clamp(cutoffHz, 20f, SampleRate * 0.45f);
        return 1f - MathF.Exp(-2f * MathF.PI * c / SampleRate);
    }

    /// <summary>Adds an enveloped oscillator gliding f0 → f1 into buf[start .. start+length).</summary>
    private static void AddVoice(float[] buf, int start, int length, float f0, float f1, Waveform wave, SoundEnvelope env, float gain)
    {
        length = Math.Min(length, buf.Length - start);
        if (length <= 0) return;
        var seconds = length / (float)SampleRate;
        var ratio = f0 > 0f && f1 > 0f ? f1 / f0 : 1f;
        // Square and saw are bright; a low-pass a few harmonics up softens them for small ears.
        var soften = wave is Waveform.Square or Waveform.Saw;
        var a = LowPassFactor(MathF.Max(f0, f1) * 6f);
        double phase = 0;
        var y = 0f;
        for (var i = 0; i < length; i++)
        {
            var t = i / (float)SampleRate;
            var f = ratio == 1f ? f0 : f0 * MathF.Pow(ratio, t / seconds);
            var s = Oscillate(wave, (float)phase);
            phase += f / SampleRate;
            phase -= Math.Floor(phase);
            if (soften) { y += a * (s - y); s = y; }
            buf[start + i] += s * env.At(t, seconds) * gain;
        }
    }

    private static float Oscillate(Waveform wave, float phase) => wave switch
    {
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Saw => 2f * phase - 1f,
        _ => MathF.Sin(2f * MathF.PI * phase),
    };

    private static void Normalize(float[] buf, float peak)
    {
        var max = 0f;
        foreach (var s in buf) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f) return;
        var k = peak / max;
        for (var i = 0; i < buf.Length; i++) buf[i] *= k;
    }

    /// <summary>Keeps the sum inside [-0.98, 0.98] and pins both ends to silence.</summary>
    private static AudioClip Finish(string name, float[] buf)
    {
        var max = 0f;
        foreach (var s in buf) max = MathF.Max(max, MathF.Abs(s));
        if (max > 0.98f) { var k = 0.98f / max; for (var i = 0; i < buf.Length; i++) buf[i] *= k; }
        var edge = Math.Min(buf.Length / 2, SampleRate / 500); // 2 ms
        for (var i = 0; i < edge; i++)
        {
            var g = i / (float)edge;
            buf[i] *= g;
            buf[buf.Length - 1 - i] *= g;
        }
        return new AudioClip(name, buf, SampleRate);
    }
}
