/*
 * Holds at most one banner in bannerView and builds it from remote settings for size and edge.
 * RequestBanner replaces the current view, attaches the handlers through OnMain, stores the view
 * and then loads it. Show, hide and remove act on the stored view and do nothing when there is
 * none.
 */
namespace TolvaneSDK;

public partial class AdsManagerImpl_Basic
{
    public LocalBannerView? bannerView;

    public void ShowBannerAd() => bannerView?.Show();

    public void HideBannerAd() => bannerView?.Hide();

    public void RemoveBanner()
    {
        bannerView?.Destroy();
        // Clearing the field turns later show and hide calls into no-ops instead of calls on a
        // destroyed view.
        bannerView = null;
    }

    public virtual void RequestBanner()
    {
        Log.Info(TAG + ".RequestBanner banner_id=" + bannerUnitId);
        // This test comes before RemoveBanner, so a request made while the setting is off leaves
        // an existing banner in place.
        if (!StatManager.GetValueBoolean(StatManagerConstants.RCKEY_NS_AD_BANNER_ENABLED)) return;
        RemoveBanner();
        // Casing is ignored, and an unknown or empty setting falls back to the plain banner size.
        var size = StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_AD_BANNER_SIZE).ToLowerInvariant() switch
        {
            "smart_banner" => LocalBannerView.Size.SmartBanner,
            "adaptive_banner" => LocalBannerView.Size.AdaptiveFullWidth,
            _ => LocalBannerView.Size.Banner,
        };
        // Anything other than "top" puts the banner at the bottom.
        var position = StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_AD_BANNER_POSITION).ToLowerInvariant() == "top"
            ? LocalBannerView.Position.Top
            : LocalBannerView.Position.Bottom;
        var view = new LocalBannerView(bannerUnitId, size, position);
        // Handlers are attached before LoadAd so that an early result is not missed. This one
        // captures the local view, so it reports on the banner that loaded even if bannerView has
        // been replaced since.
        view.OnBannerAdLoaded += () => OnMain(() => HandleBannerAdLoaded(view));
        view.OnAdImpressionRecorded += () => OnMain(HandleBannerAdImpressionRecorded);
        view.OnAdClicked += () => OnMain(HandleBannerAdClicked);
        view.OnBannerAdLoadFailed += error => OnMain(() => HandleBannerAdFailedToLoad(error));
        view.OnAdPaid += value => OnMain(() => HandleBannerAdPaid(value));
        bannerView = view;
        view.LoadAd(CreateAdRequest());
    }

    public virtual void HandleBannerAdLoaded(LocalBannerView view) => Log.Info("HandleBannerAdLoaded event received with response : " + view.GetResponseInfo());

    public virtual void HandleBannerAdImpressionRecorded() => Log.Info("HandleBannerAdImpressionRecorded event received");

    public virtual void HandleBannerAdFailedToLoad(LocalAdError error) => Log.Info("HandleBannerAdFailedToLoad event received with message: " + error.Message);

    public virtual void HandleBannerAdOpened() => Log.Info("HandleBannerAdOpened event received");

    public virtual void HandleBannerAdClosed() => Log.Info("HandleBannerAdClosed event received");

    public virtual void HandleBannerAdClicked()
    {
        Log.Info("HandleBannerAdClicked event received");
        CountClick();
    }

    public virtual void HandleBannerAdPaid(LocalAdValue value) => LogPaid(value, "banner");
}
