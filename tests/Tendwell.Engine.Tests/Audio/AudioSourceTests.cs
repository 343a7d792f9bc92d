/*
 * Checks how an audio source drives the voices it starts and how it keeps its own time. Fixture
 * builds an engine whose audio output is either a recording fake or the headless host, Source adds
 * a configured source, and Run advances the clock in 0.05 s steps. FakeOutput keeps the voices in
 * starting order, so a test can pick one by index and see what the source told it.
 */
using Tendwell.Engine.Headless;

namespace Tendwell.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Never ends by itself: IsPlaying stays true until Stop is called. A stopped voice therefore
    /// proves that the source ended it.
    /// </summary>
    private sealed class FakeVoice : IAudioVoice
    {
        public float Volume, Pitch;
        public bool Stopped, Paused;
        public bool IsPlaying => !Stopped;
        public void Stop() => Stopped = true;
        public void Pause() => Paused = true;
        public void Resume() => Paused = false;
        public void SetVolume(float volume) => Volume = volume;
        public void SetPitch(float pitch) => Pitch = pitch;
    }

    /// <summary>
    /// Each Play adds a new voice, so the length of the list is also the number of starts.
    /// </summary>
    private sealed class FakeOutput : IAudioOutput
    {
        public readonly List<(AudioClip clip, FakeVoice voice, bool loop)> Started = new();
        public IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            var v = new FakeVoice { Volume = volume, Pitch = pitch };
            Started.Add((clip, v, loop));
            return v;
        }
    }

    private sealed class Fixture
    {
        public readonly FakeOutput Output = new();
        public readonly GameEngine Engine;
        public readonly Scene Scene;

        /// <summary>
        /// Without a device the headless host takes the audio calls, Started stays empty, and only
        /// the source's own state can be checked.
        /// </summary>
        public Fixture(bool withDevice = true)
        {
            var host = new HeadlessHost();
            var s = host.Services(new DirectoryAssetSource(Path.GetTempPath()));
            Engine = new GameEngine(new EngineServices
            {
                Renderer = host, Audio = withDevice ? Output : host, Input = host, Platform = host, Assets = s.Assets, Clock = s.Clock, RandomSeed = 1,
            });
            Engine.Scenes.Register("S", (_, _) => { });
            Engine.Scenes.LoadImmediately("S");
            Scene = Engine.Scenes.Active!;
        }

        /// <summary>
        /// At 1000 samples per second the array length gives the duration, so 0.5 s is 500 samples.
        /// setup runs last and can override the defaults, including PlayOnAwake, before the
        /// component starts.
        /// </summary>
        public AudioSource Source(float seconds = 1f, Action<AudioSource>? setup = null) =>
            Scene.AddRoot("src").AddComponent<AudioSource>(a =>
            {
                a.PlayOnAwake = false;
                a.Clip = new AudioClip("beep", new float[(int)(seconds * 1000)], 1000);
                setup?.Invoke(a);
            });

        public void Run(float seconds)
        {
            // The small margin keeps rounding in the summed t from adding a step: Run(0.15f) is
            // meant to take three.
            for (var t = 0f; t < seconds - 1e-4f; t += 0.05f) Engine.Step(0.05f);
        }
    }

    /// <summary>
    /// The duration is the clip length over the size of the pitch: 1 / 2 = 0.5 s, and 1 / 0.5 = 2
    /// s.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 1f)]
    [InlineData(false, 1f, 1f)]   // no device: tracked by length all the same
    [InlineData(true, 2f, 0.5f)]  // pitch shortens it
    [InlineData(true, -2f, 0.5f)] // so does a negative pitch
    [InlineData(false, 0.5f, 2f)]
    public void PlaysForTheClipLengthOverPitch(bool device, float pitch, float expectedSeconds)
    {
        var f = new Fixture(device);
        var a = f.Source(1f, s => s.Pitch = pitch);
        a.Play();
        Assert.True(a.IsPlaying);
        f.Run(expectedSeconds - 0.1f);
        Assert.True(a.IsPlaying);
        // Time is the position in the clip, not the seconds elapsed: at pitch 2, 0.4 s of running
        // gives 0.8, and at pitch 0.5, 1.9 s gives 0.95.
        Assert.InRange(a.Time, 0.8f, 1f);
        // 0.1 s were left, so this runs 0.05 s past the end.
        f.Run(0.15f);
        Assert.False(a.IsPlaying);
        if (device) Assert.True(f.Output.Started[0].voice.Stopped);
    }

    [Fact]
    public void LoopsKeepPlayingUntilStopped()
    {
        var f = new Fixture();
        var a = f.Source(0.5f, s => s.Loop = true);
        a.Play();
        // 2.2 s is four rounds of 0.5 s plus 0.2 s, the position expected below.
        f.Run(2.2f);
        Assert.True(a.IsPlaying);
        Assert.InRange(a.Time, 0.15f, 0.25f);
        // Single also shows that the rounds share one voice, which is told to loop and is not
        // started again each time.
        Assert.True(f.Output.Started.Single().loop);
        a.Stop();
        Assert.False(a.IsPlaying);
        Assert.True(f.Output.Started[0].voice.Stopped);
    }

    [Fact]
    public void PlayDelayedStartsTheVoiceLater()
    {
        var f = new Fixture();
        var a = f.Source(1f);
        // During the delay the source already counts as playing, but its time stays at 0 and no
        // voice exists.
        a.PlayDelayed(0.5f);
        Assert.True(a.IsPlaying);
        f.Run(0.45f);
        Assert.Empty(f.Output.Started);
        Assert.Equal(0f, a.Time);
        f.Run(0.1f);
        Assert.Single(f.Output.Started);
        // The clip should end at 0.5 + 1 = 1.5 s. The runs so far add up to 1.45 s, and the last
        // one goes to 1.55 s.
        f.Run(0.9f);
        Assert.True(a.IsPlaying);
        f.Run(0.1f);
        Assert.False(a.IsPlaying);
    }

    [Fact]
    public void VolumePitchMuteAndPauseReachTheVoice()
    {
        var f = new Fixture();
        var a = f.Source(1f, s => s.Volume = 0.8f);
        a.Play();
        var v = f.Output.Started[0].voice;
        Assert.Equal(0.8f, v.Volume);
        // No step is run between these changes and the checks, so each setter must pass its value
        // on at once. Muting sends 0 but keeps the source's volume, which then gives 0.8 * 0.5 =
        // 0.4 with the master volume.
        a.Mute = true;
        Assert.Equal(0f, v.Volume);
        a.Mute = false;
        f.Engine.Audio.MasterVolume = 0.5f;
        Assert.Equal(0.4f, v.Volume, 0.0001f);
        a.Pitch = 1.5f;
        Assert.Equal(1.5f, v.Pitch);

        a.Pause();
        Assert.True(v.Paused);
        Assert.False(a.IsPlaying);
        var t = a.Time;
        // This is as long as the whole clip, so a source that kept counting would have ended.
        f.Run(1f);
        Assert.Equal(t, a.Time);
        a.UnPause();
        Assert.False(v.Paused);
        Assert.True(a.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapWithoutChangingIsPlayingAndStopWithTheSource()
    {
        var f = new Fixture();
        var a = f.Source(1f);
        var shot = new AudioClip("pop", new float[500], 1000);
        // The second argument scales this shot alone, and leaving it out means 1. IsPlaying stays
        // false because it follows the main clip only.
        a.PlayOneShot(shot, 0.5f);
        a.PlayOneShot(shot);
        Assert.False(a.IsPlaying);
        Assert.Equal(new[] { 0.5f, 1f }, f.Output.Started.Select(s => s.voice.Volume));
        // The shots last 500 / 1000 = 0.5 s, so both are over by now, each timed by the source.
        f.Run(0.6f);
        Assert.All(f.Output.Started, s => Assert.True(s.voice.Stopped));

        a.PlayOneShot(shot);
        // Stop also ends shots that are still sounding, although the main clip was never started.
        a.Stop();
        Assert.True(f.Output.Started[^1].voice.Stopped);
    }

    [Fact]
    public void SwitchingOffOrDestroyingStopsTheVoiceAndPlayOnAwakeStartsIt()
    {
        var f = new Fixture();
        // Nothing calls Play here; adding the component is enough to start it.
        var a = f.Source(1f, s => s.PlayOnAwake = true);
        Assert.True(a.IsPlaying);
        a.SceneObject.SetActive(false);
        Assert.False(a.IsPlaying);
        Assert.True(f.Output.Started[0].voice.Stopped);

        // Switching the object back on applies PlayOnAwake again and starts a second voice; the
        // first one is not resumed.
        a.SceneObject.SetActive(true);
        Assert.Equal(2, f.Output.Started.Count);
        // The checks come after a step, by which time the voice must be stopped and the source
        // gone from the engine's list.
        f.Engine.Destroy(a.SceneObject);
        f.Engine.Step(0.01f);
        Assert.True(f.Output.Started[1].voice.Stopped);
        Assert.Empty(f.Engine.Audio.Sources);
    }

    [Fact]
    public void PlayOnASwitchedOffSourceIsIgnored()
    {
        var f = new Fixture();
        var a = f.Source(1f);
        // Only the component is off and its object stays active. Play then starts nothing and
        // leaves a log entry instead of throwing.
        a.Enabled = false;
        a.Play();
        Assert.False(a.IsPlaying);
        Assert.Empty(f.Output.Started);
        Assert.Contains(f.Engine.Log.Entries, e => e.Message.Contains("switched-off audio source"));
    }
}
