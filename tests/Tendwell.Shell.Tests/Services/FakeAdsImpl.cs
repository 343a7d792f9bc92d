/*
 * Stands in for an ad network behind the facade: it reports itself initialised and its full-screen
 * ads ready, so that no refusal comes from this side. Only interstitial requests and banner hides
 * leave a trace.
 */
using TolvaneSDK;

namespace Tendwell.Game.Tests.Services;

/// <summary>An implementation that records what the facade forwards.</summary>
internal sealed class FakeAdsImpl : IAdsManagerImpl
{
    public List<string> Interstitials { get; } = new();
    public int BannerHides { get; private set; }

    public void Init() { }
    public bool isInitialized() => true;
    public void ShowBannerAd() { }
    public void HideBannerAd() => BannerHides++;
    public void RemoveBanner() { }
    /// <summary>
    /// A null name joins as empty text, so null with "level" is recorded as "|level".
    /// </summary>
    public void ShowInterstitial(string? ad_unit_name, string location) => Interstitials.Add(ad_unit_name + "|" + location);
    public bool IsInterstitialReady() => true;
    public bool IsRewardedAdReady() => true;
    public void ShowRewardedAd(string location) { }
    public void setVideoRewardedListener(Action call) { }
    public AdsManager.AppOpenAdStatus GetAppOpenAdStatus() => AdsManager.AppOpenAdStatus.Ready;
    public void ShowAppOpenAd() { }
}
