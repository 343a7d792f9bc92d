/*
 * Keeps one app-open ad loaded ahead of time and tracks its state in appOpenAdStatus.
 * RequestAppOpenAd drops the old ad and starts a load, whose callback stores the new ad with an
 * expiry time and attaches its handlers. ShowAppOpenAd shows that ad only while it is still valid.
 * Closing the ad requests the next one, so the cycle keeps itself going after the first request.
 */
namespace TolvaneSDK;

public partial class AdsManagerImpl_Basic
{
    public LocalFullScreenAd? appOpenAd;
    public DateTime appOpenAdExpireTime;
    public AdsManager.AppOpenAdStatus appOpenAdStatus = AdsManager.AppOpenAdStatus.Uninitialized;

    public AdsManager.AppOpenAdStatus GetAppOpenAdStatus() => appOpenAdStatus;

    public void ShowAppOpenAd()
    {
        // Three conditions must hold: an ad is stored, it reports that it can show, and its time
        // has not run out. Otherwise the call only logs and does not start a new load.
        if (appOpenAd != null && appOpenAd.CanShowAd() && Tendwell.Game.GameRuntime.Engine.Clock.Now < appOpenAdExpireTime)
        {
            Log.Info("Showing AppOpenAd.");
            appOpenAd.Show();
        }
        else
        {
            Log.Error("AppOpenAd is not ready yet.");
        }
    }

    /// <summary>
    /// The field is cleared along with the destroyed ad, so ShowAppOpenAd finds nothing to show
    /// until the new load succeeds.
    /// </summary>
    public virtual void RequestAppOpenAd()
    {
        if (appOpenAd != null)
        {
            Log.Info("Destroying AppOpenAd.");
            appOpenAd.Destroy();
            appOpenAd = null;
            appOpenAdStatus = AdsManager.AppOpenAdStatus.Uninitialized;
        }
        appOpenAdStatus = AdsManager.AppOpenAdStatus.Loading;
        LocalFullScreenAd.Load(LocalAdFormat.AppOpen, appopenAdUnitId, CreateAdRequest(), (ad, error) => OnMain(() =>
        {
            if (error != null || ad == null)
            {
                Log.Info(error != null ? "AppOpenAd load failed. error =" + error.Message : "AppOpenAd load failed. ad = null");
                appOpenAdStatus = AdsManager.AppOpenAdStatus.LoadFailed;
                return;
            }
            Log.Info("AppOpenAd load success ");
            appOpenAd = ad;
            // The lifetime counts from the moment the load is handled, not from the request, and
            // uses the same engine clock that ShowAppOpenAd compares with.
            appOpenAdExpireTime = Tendwell.Game.GameRuntime.Engine.Clock.Now + APP_OPEN_AD_TIMEOUT;
            ad.OnAdPaid += value => OnMain(() => LogPaid(value, "appopenad"));
            ad.OnAdImpressionRecorded += () => OnMain(() => Log.Info("AppOpenAd recorded an impression."));
            ad.OnAdClicked += () => OnMain(() =>
            {
                Log.Info("AppOpenAd was clicked.");
                StatManager.Instance.LogSimpleEvent(StatManagerConstants.EVENT_NS_AD_CLICK);
            });
            ad.OnAdFullScreenContentOpened += () => OnMain(() => appOpenAdStatus = AdsManager.AppOpenAdStatus.Showing);
            ad.OnAdFullScreenContentClosed += () => OnMain(() =>
            {
                appOpenAdStatus = AdsManager.AppOpenAdStatus.Closed;
                RequestAppOpenAd();
            });
            ad.OnAdFullScreenContentFailed += e => OnMain(() => Log.Error("AppOpenAd failed to open full screen content with error : " + e.Message));
            appOpenAdStatus = AdsManager.AppOpenAdStatus.Ready;
        }));
    }
}
