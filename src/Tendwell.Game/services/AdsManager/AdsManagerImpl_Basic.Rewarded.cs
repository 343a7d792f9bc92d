/*
 * Loads a rewarded video ahead of time and pays out its reward. RequestRewarded drops the held ad
 * and loads another; it runs at initialisation and again after a close or a failed show.
 * ShowRewardedAd plays the held ad, and once the reward is earned HandleUserEarnedReward records
 * it and calls the listener. SDK reports go through OnMain, so the handlers run on the main loop.
 */
namespace TolvaneSDK;

public partial class AdsManagerImpl_Basic
{
    public LocalFullScreenAd? rewardedAd;
    public string currentRewardedLocation = "";

    /// <summary>Holds the one reward listener; made by the first rewarded request.</summary>
    public RewardListener? videoRewarded;

    public bool IsRewardedAdReady() => rewardedAd != null && rewardedAd.CanShowAd();

    public void setVideoRewardedListener(Action call)
    {
        // Before the first request there is nothing to hold it: the call is dropped.
        if (videoRewarded == null) { Log.Info(TAG + ".setVideoRewardedListener before initialisation; dropped"); return; }
        videoRewarded.Set(call);
    }

    public void ShowRewardedAd(string location)
    {
        Log.Info(TAG + ".ShowRewardedAd");
        var ad = rewardedAd;
        // Without a showable ad the call ends here: no event is logged and currentRewardedLocation
        // keeps its old value.
        if (ad == null || !ad.CanShowAd()) return;
        // Stored before Show because HandleUserEarnedReward runs later, takes no arguments and
        // reads the location from here.
        currentRewardedLocation = location;
        ad.Show(reward => OnMain(() =>
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Rewarded ad rewarded the user. Type: {0}, amount: {1}.", reward.Type, reward.Amount));
            HandleUserEarnedReward();
        }));
        StatManager.Instance.LogNormalEvent(StatManagerConstants.EVENT_NS_AD_SHOW_REWARDED, "location", location);
    }

    public virtual void RequestRewarded()
    {
        Log.Info(TAG + ".RequestRewarded rewardedAdUnitId=" + rewardedAdUnitId);
        // The old ad is destroyed and cleared before the load starts, so IsRewardedAdReady is
        // false while waiting and ShowRewardedAd cannot reach a destroyed ad.
        rewardedAd?.Destroy();
        rewardedAd = null;
        // Made once and then kept, so reloading an ad does not lose a listener that was set
        // earlier.
        videoRewarded ??= new RewardListener();
        LocalFullScreenAd.Load(LocalAdFormat.Rewarded, rewardedAdUnitId, CreateAdRequest(), (ad, error) => OnMain(() =>
        {
            if (error != null || ad == null)
            {
                Log.Error("Rewarded ad failed to load an ad with error : " + error);
                return;
            }
            Log.Info("Rewarded ad loaded with response : " + ad.GetResponseInfo());
            // Set before the hook, so an override of HandleRewardedAdLoaded already finds the new
            // ad here.
            rewardedAd = ad;
            HandleRewardedAdLoaded();
            ad.OnAdFullScreenContentOpened += () => OnMain(HandleRewardedAdOpening);
            ad.OnAdFullScreenContentClosed += () => OnMain(HandleRewardedAdClosed);
            ad.OnAdFullScreenContentFailed += e => OnMain(() => HandleRewardedAdFailedToShow(e));
            ad.OnAdClicked += () => OnMain(HandleRewardedAdClicked);
            ad.OnAdPaid += value => OnMain(() => HandleRewardedAdPaid(value));
        }));
    }

    public virtual void HandleRewardedAdLoaded() => Log.Info("HandleRewardedAdLoaded event received");

    public virtual void HandleRewardedAdOpening() => Log.Info("HandleRewardedAdOpening event received");

    public virtual void HandleRewardedAdClosed()
    {
        Log.Info("HandleRewardedAdClosed event received");
        RequestRewarded();
    }

    public virtual void HandleRewardedAdFailedToShow(LocalAdError error)
    {
        Log.Info("HandleRewardedAdFailedToShow event received with message: " + error.Message);
        RequestRewarded();
    }

    public virtual void HandleUserEarnedReward()
    {
        Log.Info(TAG + ".HandleUserEarnedReward");
        StatManager.Instance.LogNormalEvent(StatManagerConstants.EVENT_NS_AD_EARN_REWARDED, "location", currentRewardedLocation);
        AdsManager.Instance.addRewardCount();
        // Restarts the interstitial interval: with a next-show setting of 30 and a reward at 2000,
        // ShowInterstitial returns early until 2030.
        last_inter_show_time = GetCurrentTimestamp();
        // Comes last, so the event, the count and the pacing are already done when the listener
        // runs, even if it throws.
        videoRewarded?.Invoke();
    }

    public virtual void HandleRewardedAdClicked()
    {
        Log.Info("HandleRewardedAdClicked event received");
        CountClick();
    }

    public virtual void HandleRewardedAdPaid(LocalAdValue value) => LogPaid(value, "rewarded");
}
