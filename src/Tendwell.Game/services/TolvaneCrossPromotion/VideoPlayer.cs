using Tendwell.Engine;

namespace TolvaneSDK;

/// <summary>
/// Plays a video file or web address into a texture. This build carries no video decoder, so preparing always
/// ends in an error, reported one frame later on the main loop as a real decoder's would be.
/// </summary>
public sealed class VideoPlayer : Component
{
    public const string NoDecoderMessage = "no video decoder is available";

    private readonly MainThreadQueue _pending = new();

    /// <summary>The source: a "file://" address, a bare path or a web address.</summary>
    public string url = "";
    public bool isLooping;

    /// <summary>The picture the video is drawn into; set once prepared.</summary>
    public Sprite? texture { get; private set; }
    public bool isPrepared { get; private set; }
    public bool isPlaying { get; private set; }

    public event Action<VideoPlayer>? prepareCompleted;
    public event Action<VideoPlayer, string>? errorReceived;

    public int PrepareCount { get; private set; }

    public void Prepare()
    {
        PrepareCount++;
        var source = url;
        _pending.Post(() => errorReceived?.Invoke(this, NoDecoderMessage + " for " + Path.GetFileName(source)));
    }

    public void Play()
    {
        if (isPrepared) isPlaying = true;
    }

    public void Stop() => isPlaying = false;

    protected override void OnFrame() => _pending.RunPending();

    // Keeps the prepared event referenced for a decoder-backed build; this one never prepares.
    internal void RaisePrepared() => prepareCompleted?.Invoke(this);
}
