namespace TolvaneSDK;

/// <summary>
/// An interstitial, rewarded or app-open ad of the local network: a card over the whole screen that shows once.
/// Every event is raised on the network's thread.
/// </summary>
public sealed class LocalFullScreenAd
{
    private readonly LocalAdNetwork _network;
    private bool _shown;
    private bool _destroyed;
    private Action<LocalReward>? _onEarned;

    private LocalFullScreenAd(LocalAdNetwork network, LocalAdFormat format, string unitId)
    {
        _network = network;
        Format = format;
        UnitId = unitId;
    }

    public LocalAdFormat Format { get; }

    public string UnitId { get; }

    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<LocalAdError>? OnAdFullScreenContentFailed;
    public event Action? OnAdClicked;
    public event Action? OnAdImpressionRecorded;
    public event Action<LocalAdValue>? OnAdPaid;

    /// <summary>Loads an ad; <paramref name="done"/> gets the ad or the error on the network's thread.</summary>
    public static void Load(LocalAdFormat format, string unitId, LocalAdRequest request, Action<LocalFullScreenAd?, LocalAdError?> done)
    {
        if (format == LocalAdFormat.Banner) throw new ArgumentException("a banner loads through its view", nameof(format));
        var network = LocalAdNetwork.Current;
        network.Load(unitId, error =>
        {
            var ad = error == null ? new LocalFullScreenAd(network, format, unitId) : null;
            network.Callback(() => done(ad, error));
        });
    }

    public string GetResponseInfo() => $"LocalAdNetwork {Format} unit={UnitId}";

    public bool CanShowAd() => !_shown && !_destroyed;

    /// <summary>Shows the card; a rewarded ad calls <paramref name="onEarned"/> when it has played to its end.</summary>
    public void Show(Action<LocalReward>? onEarned = null)
    {
        if (!CanShowAd())
        {
            var error = new LocalAdError(4, _destroyed ? "ad was destroyed" : "ad was already shown");
            _network.Callback(() => OnAdFullScreenContentFailed?.Invoke(error));
            return;
        }
        _shown = true;
        _onEarned = onEarned;
        _network.Overlay.ShowCard(this);
        _network.Callback(() =>
        {
            OnAdFullScreenContentOpened?.Invoke();
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(new LocalAdValue("USD", PaidMicros(Format)));
        });
    }

    public void Destroy()
    {
        _destroyed = true;
        _network.Overlay.HideCardOf(this);
    }

    internal void Clicked() => _network.Callback(() => OnAdClicked?.Invoke());

    internal void Earned()
    {
        var reward = new LocalReward("coins", 1);
        var onEarned = _onEarned;
        if (onEarned != null) _network.Callback(() => onEarned(reward));
    }

    internal void Closed() => _network.Callback(() => OnAdFullScreenContentClosed?.Invoke());

    private static long PaidMicros(LocalAdFormat format) => format switch
    {
        LocalAdFormat.Interstitial => 4_000,
        LocalAdFormat.Rewarded => 9_000,
        LocalAdFormat.AppOpen => 3_000,
        _ => 300,
    };
}
