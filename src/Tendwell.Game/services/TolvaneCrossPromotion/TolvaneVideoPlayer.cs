/*
 * Prepares the player and, depending on which event comes back, plays the video or retries.
 * StartPlayVideo subscribes both handlers, and whichever one runs removes both, so a retry does
 * not leave them subscribed twice.
 */
using Tendwell.Engine;

namespace TolvaneSDK;

/// <summary>Plays the panel's video on its raw image, retrying once with the bare path when "file://" fails.</summary>
public sealed class TolvaneVideoPlayer : Component
{
    private const string FileScheme = "file://";

    public RawImage? rawImage;
    public VideoPlayer? vp;
    public bool tryRemoveHead;

    public void StartPlayVideo()
    {
        if (vp == null) { Log.Warn("video player: no player set"); return; }
        // Subscribed before Prepare so that its outcome cannot be missed.
        vp.PrepareCompleted += PrepareComplete;
        vp.ErrorReceived += ErrorReceived;
        vp.Prepare();
    }

    public void PrepareComplete(VideoPlayer videoPlayer)
    {
        RemoveHandler(videoPlayer);
        if (rawImage != null) rawImage.Texture = videoPlayer.Texture;
        videoPlayer.Play();
    }

    public void ErrorReceived(VideoPlayer videoPlayer, string message)
    {
        RemoveHandler(videoPlayer);
        Log.Info("video player: " + message);
        if (!tryRemoveHead && videoPlayer.Url.StartsWith("file:", StringComparison.Ordinal))
        {
            tryRemoveHead = true;
            videoPlayer.Url = videoPlayer.Url.Replace(FileScheme, "", StringComparison.Ordinal);
            StartPlayVideo();
        }
        // Otherwise the preview picture stays.
    }

    private void RemoveHandler(VideoPlayer videoPlayer)
    {
        videoPlayer.PrepareCompleted -= PrepareComplete;
        videoPlayer.ErrorReceived -= ErrorReceived;
    }
}
