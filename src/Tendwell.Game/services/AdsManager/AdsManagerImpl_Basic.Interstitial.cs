/*
 * Loads, paces and shows the interstitial. InitComplete makes the first request; a loaded ad goes
 * into interstitialAd, ShowInterstitial shows it once both waiting times have passed, and closing
 * it requests the next. SDK reports pass through OnMain, so the handlers run on the main loop. The
 * pacing depends on the static last_inter_show_time, which an earned reward also moves.
 */
namespace TolvaneSDK;

public partial class AdsManagerImpl_Basic
{
    public LocalFullScreenAd? interstitialAd;

    public bool IsInterstitialReady() => interstitialAd != null && interstitialAd.CanShowAd();

    public virtual void RequestInterstitial()
    {
        Log.Info(TAG + ".RequestInterstitial interstitialAdUnitId=" + interstitialAdUnitId);
        // An ad that can still be shown is kept: asking again while one is ready starts no load.
        if (IsInterstitialReady()) return;
        LocalFullScreenAd.Load(LocalAdFormat.Interstitial, interstitialAdUnitId, CreateAdRequest(), (ad, error) => OnMain(() =>
        {
            if (error != null || ad == null)
            {
                Log.Error("interstitial ad failed to load an ad with error : " + error);
                HandleOnInterstitialAdFailedToLoad(error);
                return;
            }
            // This hook runs before the field is set, so an override that reads interstitialAd
            // still finds the previous value.
            HandleOnInterstitialAdLoaded();
            interstitialAd = ad;
            ad.OnAdFullScreenContentOpened += () => OnMain(HandleOnInterstitialAdOpened);
            ad.OnAdFullScreenContentClosed += () => OnMain(HandleOnInterstitialAdClosed);
            ad.OnAdClicked += () => OnMain(HandleOnInterstitialAdClicked);
            ad.OnAdPaid += value => OnMain(() => HandleOnInterstitialAdPaid(value));
        }));
    }

    /// <summary>Shows an interstitial when the session and the last show are far enough back.</summary>
    public virtual void ShowInterstitial(string? ad_unit_name, string location)
    {
        Log.Info(TAG + ".ShowInterstitial ad_unit_name=" + ad_unit_name);
        if (ad_unit_name == null) return;
        var now = GetCurrentTimestamp();
        Log.Info("curtime=" + now + " ,session_start_time=" + session_start_time);
        // With a first-show setting of 60 and a session started at 1000, 1059 returns here and
        // 1060 goes on.
        if (now < session_start_time + StatManager.GetValueInt(StatManagerConstants.RCKEY_NS_AD_INTERSTITIAL_FIRST_SHOW_SEC)) return;
        Log.Info("curtime=" + now + " ,last_inter_show_time=" + last_inter_show_time);
        // Counts from the latest interstitial show or earned reward, so a player who has just
        // earned a reward gets a full interval without an interstitial.
        if (now < last_inter_show_time + StatManager.GetValueInt(StatManagerConstants.RCKEY_NS_AD_INTERSTITIAL_NEXT_SHOW_SEC)) return;
        if (interstitialAd == null) return;
        if (interstitialAd.CanShowAd())
        {
            last_inter_show_time = now;
            interstitialAd.Show();
        }
        else
        {
            // The held ad cannot be shown, so a load is requested instead; last_inter_show_time
            // keeps its value because nothing was shown.
            RequestInterstitial();
        }
    }

    public virtual void HandleOnInterstitialAdLoaded() => Log.Info("HandleOnInterstitialAdLoaded event received");

    public virtual void HandleOnInterstitialAdFailedToLoad(LocalAdError? error) => Log.Info("HandleOnInterstitialAdFailedToLoad event received with message: " + error?.Message);

    public virtual void HandleOnInterstitialAdOpened() => Log.Info("HandleOnInterstitialAdOpened event received");

    public virtual void HandleOnInterstitialAdClosed()
    {
        Log.Info("HandleOnInterstitialAdClosed event received");
        Log.Info(TAG + ".HandleOnInterstitialAdClosed requesting the next interstitial");
        RequestInterstitial();
    }

    public virtual void HandleOnInterstitialAdClicked()
    {
        Log.Info("HandleOnInterstitialAdClicked event received");
        CountClick();
    }

    public virtual void HandleOnInterstitialAdPaid(LocalAdValue value) => LogPaid(value, "interstitial");
}
