using Tendwell.Engine;

namespace Ear;

/// <summary>
/// The four test sounds, made from the engine's synthesiser: a little piano tune, a drum beat, a bowed violin
/// phrase and a strummed guitar chord. Each is short (about two seconds), soft-edged and in a friendly major key.
/// </summary>
public static class HearingSounds
{
    public static readonly string[] Names = ["HearingPiano", "HearingDrums", "HearingViolin", "HearingGuitar"];

    public static AudioClip? Get(GameEngine engine, int index) => engine.Audio.Clips.GetOrMake(Names[index], Recipe(index));

    private static Func<AudioClip> Recipe(int index) => index switch
    {
        0 => Piano, 1 => Drums, 2 => Violin, _ => Guitar,
    };

    private static float F(string note) => SoundSynth.NoteFrequency(note);

    /// <summary>Struck notes with a few harmonics that ring and fade: C E G E C.</summary>
    public static AudioClip Piano()
    {
        var hammer = new SoundEnvelope(0.004f, 3.2f, 0.1f);
        var mix = new Mix(2.3f);
        var notes = new[] { "C5", "E5", "G5", "E5", "C6" };
        for (var i = 0; i < notes.Length; i++)
        {
            var f = F(notes[i]);
            var at = i * 0.3f;
            var len = i == notes.Length - 1 ? 1.1f : 0.8f;
            mix.Add(at, SoundSynth.Tone("p", f, len, Waveform.Sine, hammer, 0.5f));
            mix.Add(at, SoundSynth.Tone("p", f * 2f, len, Waveform.Sine, hammer with { Decay = 5f }, 0.22f));
            mix.Add(at, SoundSynth.Tone("p", f * 3f, len, Waveform.Sine, hammer with { Decay = 8f }, 0.08f));
        }
        return mix.Finish(Names[0], 0.6f);
    }

    /// <summary>Boom, tick, tak, tick, boom-boom, tak: a kick, a hi-hat and a snare.</summary>
    public static AudioClip Drums()
    {
        var mix = new Mix(2.1f);
        AudioClip Kick() => SoundSynth.Chirp("k", 130f, 45f, 0.35f, Waveform.Sine, new SoundEnvelope(0.002f, 9f, 0.05f), 0.9f);
        AudioClip Snare(int seed) => SoundSynth.Noise("s", 0.22f, 5000f, new SoundEnvelope(0.001f, 16f, 0.04f), 0.45f, seed);
        AudioClip SnareBody() => SoundSynth.Tone("b", 185f, 0.15f, Waveform.Triangle, new SoundEnvelope(0.001f, 22f, 0.03f), 0.3f);
        AudioClip Hat(int seed) => SoundSynth.Noise("h", 0.06f, 9000f, new SoundEnvelope(0.001f, 60f, 0.02f), 0.15f, seed);
        const float beat = 0.25f;
        var pattern = "KhShKKSh";
        for (var i = 0; i < pattern.Length; i++)
        {
            var at = i * beat;
            switch (pattern[i])
            {
                case 'K': mix.Add(at, Kick()); break;
                case 'S': mix.Add(at, Snare(i + 3)); mix.Add(at, SnareBody()); break;
                default: mix.Add(at, Hat(i + 7)); break;
            }
        }
        mix.Add(pattern.Length * beat, Kick());
        mix.Add(pattern.Length * beat, SoundSynth.Noise("c", 0.6f, 7000f, new SoundEnvelope(0.002f, 5f, 0.1f), 0.2f, 31));
        return mix.Finish(Names[1], 0.75f);
    }

    /// <summary>A bowed phrase G, B, D: slow swells of a soft bright tone, two voices a few hertz apart for the shimmer of vibrato.</summary>
    public static AudioClip Violin()
    {
        var bow = new SoundEnvelope(0.14f, 0f, 0.18f);
        var mix = new Mix(2.4f);
        var notes = new[] { ("G4", 0f, 0.65f), ("B4", 0.55f, 0.65f), ("D5", 1.1f, 1.3f) };
        foreach (var (note, at, len) in notes)
        {
            var f = F(note);
            mix.Add(at, SoundSynth.Tone("v", f, len, Waveform.Saw, bow, 0.32f));
            mix.Add(at, SoundSynth.Tone("v", f + 5.5f, len, Waveform.Saw, bow, 0.22f));
            mix.Add(at, SoundSynth.Tone("v", f * 2f, len, Waveform.Sine, bow, 0.06f));
        }
        return mix.Finish(Names[2], 0.55f);
    }

    /// <summary>A G major chord strummed down, again, and once more to ring out: plucked strings a moment apart.</summary>
    public static AudioClip Guitar()
    {
        var pluck = new SoundEnvelope(0.003f, 2.6f, 0.08f);
        var strings = new[] { "G2", "B2", "D3", "G3", "B3", "G4" };
        var mix = new Mix(2.4f);
        foreach (var (start, len) in new[] { (0f, 0.7f), (0.5f, 0.7f), (1.0f, 1.35f) })
            for (var s = 0; s < strings.Length; s++)
            {
                var f = F(strings[s]);
                mix.Add(start + s * 0.022f, SoundSynth.Tone("g", f, len, Waveform.Saw, pluck, 0.18f));
                mix.Add(start + s * 0.022f, SoundSynth.Tone("g", f * 2f, len, Waveform.Triangle, pluck with { Decay = 5f }, 0.05f));
            }
        return mix.Finish(Names[3], 0.6f);
    }

    /// <summary>Lays synthesised clips on a timeline and scales the sum to a gentle peak.</summary>
    private sealed class Mix(float seconds)
    {
        private readonly float[] _buf = new float[(int)(seconds * SoundSynth.SampleRate)];

        public void Add(float at, AudioClip clip)
        {
            var start = (int)(at * SoundSynth.SampleRate);
            for (var i = 0; i < clip.Samples.Length && start + i < _buf.Length; i++) _buf[start + i] += clip.Samples[i];
        }

        public AudioClip Finish(string name, float peak)
        {
            var max = _buf.Max(MathF.Abs);
            if (max > 0f) for (var i = 0; i < _buf.Length; i++) _buf[i] *= peak / max;
            // The end fades over 30 ms so a cut-off tail does not click.
            var fade = Math.Min(_buf.Length, SoundSynth.SampleRate * 3 / 100);
            for (var i = 0; i < fade; i++) _buf[_buf.Length - 1 - i] *= i / (float)fade;
            return new AudioClip(name, _buf, SoundSynth.SampleRate);
        }
    }
}
