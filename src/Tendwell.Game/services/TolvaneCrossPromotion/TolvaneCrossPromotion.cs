/*
 * Takes one promoted game from its settings text to a playing panel. OnStart hides the panel,
 * picks an entry and hands its video address to FetchVideoFile, which goes straight to
 * OnVideoReady for a cached file or first runs DownloadVideoFile as a sequence. A refusal on the
 * way ends in Disable, which logs the reason and switches the object off.
 */
using System.Collections;
using Tendwell.Engine;

namespace TolvaneSDK;

/// <summary>
/// The cross-promotion panel: picks another game from the remote list by weight, keeps its video in the data
/// folder, shows it (or its preview picture) and opens the game's store page when tapped. Any failure before the
/// video is ready switches the whole panel off.
/// </summary>
public sealed class TolvaneCrossPromotion : Component
{
    public Sprite? preview_image;
    public TolvaneCrossPromotionItem? tolvaneCrossPromotion;
    public TolvaneVideoPlayer? tolvaneVideoPlayer;
    public SceneObject? ui;

    protected override void OnStart()
    {
        ui?.SetActive(false);
        var json = StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_GAME_CROSS_PROMOTION_JSON_MULTI);
        tolvaneCrossPromotion = TolvaneCrossPromotionItem.CreateFromJSON(json, out var whyNone);
        // Tested before the pick's result, so a "{}" setting is logged as switched off and not
        // with the parser's reason.
        if (json == "{}") Disable("the promotion list is switched off");
        else if (tolvaneCrossPromotion == null) Disable(whyNone);
        else if (string.IsNullOrEmpty(tolvaneCrossPromotion.videoUrl)) Disable("the picked game has no video");
        else FetchVideoFile(tolvaneCrossPromotion.videoUrl);
    }

    public void OnClicked()
    {
        if (tolvaneCrossPromotion is { clickUrl: { Length: > 0 } link }) ExternalLink.Open(Engine, link);
    }

    public void DisableCrossPromotion() => SceneObject.SetActive(false);

    /// <summary>
    /// An address ending in "/clip.mp4" maps to "clip.mp4" in the data folder; a non-empty file
    /// there skips the download.
    /// </summary>
    public void FetchVideoFile(string videoUrl)
    {
        var name = PromotionVideoCache.FileName(videoUrl, out var reason);
        var dest = name == null ? null : PromotionVideoCache.PathIn(Engine.Platform.DataFolder, name);
        if (dest == null) { Disable(name == null ? reason : "the video file would lie outside the data folder"); return; }
        if (PromotionVideoCache.IsCached(dest)) OnVideoReady(dest);
        else StartSequence(DownloadVideoFile(videoUrl, dest));
    }

    private IEnumerator DownloadVideoFile(string url, string dest)
    {
        // Polled once a frame so the game keeps running; Result is read only after completion, so
        // it does not block.
        var download = VideoDownloader.DownloadAsync(url, dest);
        while (!download.IsCompleted) yield return null;
        var error = download.Result;
        if (error == null) OnVideoReady(dest);
        else Disable(error);
    }

    private void OnVideoReady(string dest)
    {
        ui?.SetActive(true);
        // Set before StartPlayVideo, because Prepare reads the address when called.
        if (tolvaneVideoPlayer?.vp is { } vp) vp.Url = "file://" + dest;
        if (tolvaneVideoPlayer?.rawImage is { } raw) raw.Texture = preview_image;
        tolvaneVideoPlayer?.StartPlayVideo();
    }

    private void Disable(string why)
    {
        Log.Warn("cross promotion off: " + why);
        DisableCrossPromotion();
    }
}
