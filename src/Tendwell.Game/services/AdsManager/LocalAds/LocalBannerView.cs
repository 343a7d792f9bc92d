/*
 * Represents one banner from load to destruction, while the network's overlay does the drawing.
 * LoadAd waits for the network's decision on the main loop, then shows the banner and raises the
 * events through Callback. Show and Hide switch a loaded banner without loading again; Destroy is
 * final.
 */
namespace TolvaneSDK;

/// <summary>A banner strip of the local network at the top or bottom of the screen; events come on its thread.</summary>
public sealed class LocalBannerView
{
    public enum Size { Banner, SmartBanner, AdaptiveFullWidth }

    public enum Position { Bottom, Top }

    private readonly LocalAdNetwork _network;
    private bool _loaded;

    public LocalBannerView(string unitId, Size size, Position position)
    {
        _network = LocalAdNetwork.Current;
        UnitId = unitId;
        AdSize = size;
        AdPosition = position;
    }

    public string UnitId { get; }
    public Size AdSize { get; }
    public Position AdPosition { get; }
    public bool IsVisible { get; private set; }
    public bool IsDestroyed { get; private set; }

    public event Action? OnBannerAdLoaded;
    public event Action<LocalAdError>? OnBannerAdLoadFailed;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action<LocalAdValue>? OnAdPaid;

    /// <summary>Height in screen pixels.</summary>
    public float HeightInPixels => LocalAdNetwork.BannerHeightUnits * _network.DisplayScale;

    public string GetResponseInfo() => $"LocalAdNetwork Banner unit={UnitId}";

    /// <summary>Loads the banner; once loaded it shows, as a device banner does.</summary>
    public void LoadAd(LocalAdRequest request)
    {
        _network.Load(UnitId, error =>
        {
            // Destroy does not cancel a pending load; its result is dropped here, with no banner
            // and no event.
            if (IsDestroyed) return;
            if (error != null) { _network.Callback(() => OnBannerAdLoadFailed?.Invoke(error)); return; }
            _loaded = true;
            IsVisible = true;
            _network.Overlay.ShowBanner(this);
            _network.Callback(() =>
            {
                OnBannerAdLoaded?.Invoke();
                OnAdImpressionRecorded?.Invoke();
                // The amount is in micro units: 300 is 0.0003 USD.
                OnAdPaid?.Invoke(new LocalAdValue("USD", 300));
            });
        });
    }

    public void Show()
    {
        if (IsDestroyed) return;
        IsVisible = true;
        // Before the load succeeds there is nothing to draw, so only IsVisible changes.
        if (_loaded) _network.Overlay.ShowBanner(this);
    }

    public void Hide()
    {
        IsVisible = false;
        // The overlay ignores this unless it holds this very banner, so hiding one leaves another
        // in place.
        _network.Overlay.HideBanner(this);
    }

    public void Destroy()
    {
        Hide();
        IsDestroyed = true;
    }

    /// <summary>
    /// The overlay's button calls this on the main loop; Callback keeps the click in order behind
    /// earlier reports.
    /// </summary>
    internal void Clicked() => _network.Callback(() => OnAdClicked?.Invoke());
}
