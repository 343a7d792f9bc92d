using Tendwell.Engine;

namespace TolvaneSDK;

/// <summary>
/// Plays a video file or web address into a Texture. This build carries no video decoder, so preparing always
/// ends in an error, reported one frame later on the main loop as a real decoder's would be.
/// </summary>
public sealed class VideoPlayer : Component
{
    public const string NoDecoderMessage = "no video decoder is available";

    private readonly MainThreadQueue _pending = new();

    /// <summary>The source: a "file://" address, a bare path or a web address.</summary>
    public string Url { get; set; } = "";
    public bool IsLooping { get; set; }

    /// <summary>The picture the video is drawn into; set once prepared.</summary>
    public Sprite? Texture { get; private set; }
    public bool IsPrepared { get; private set; }
    public bool IsPlaying { get; private set; }

    public event Action<VideoPlayer>? PrepareCompleted;
    public event Action<VideoPlayer, string>? ErrorReceived;

    public int PrepareCount { get; private set; }

    public void Prepare()
    {
        PrepareCount++;
        var source = Url;
        _pending.Post(() => ErrorReceived?.Invoke(this, NoDecoderMessage + " for " + Path.GetFileName(source)));
    }

    public void Play()
    {
        if (IsPrepared) IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    protected override void OnFrame() => _pending.RunPending();

    // Keeps the prepared event referenced for a decoder-backed build; this one never prepares.
    internal void RaisePrepared() => PrepareCompleted?.Invoke(this);
}
