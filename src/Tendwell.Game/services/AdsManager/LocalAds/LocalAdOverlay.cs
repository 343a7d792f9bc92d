using System.Globalization;
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game;

namespace TolvaneSDK;

/// <summary>
/// Draws the local network's ads on a canvas above every scene, kept across scene loads: the banner strip and one
/// full-screen card at a time, whose backdrop takes every touch while it shows. Its frame step drives the network.
/// </summary>
public sealed class LocalAdOverlay : Component
{
    public const string ObjectName = "LocalAds";
    public const int SortingOrder = 30000;
    /// <summary>The banner's height in canvas units, on the 1280-unit-high reference canvas.</summary>
    public const float BannerHeight = 100f;
    /// <summary>The banner's strip as a share of the game area's height.</summary>
    public const float BannerStripShare = BannerHeight / 1280f;

    private LocalAdNetwork? _network;
    private LocalBannerView? _banner;
    private LocalFullScreenAd? _card;
    private double _rewardEndsAt;
    private bool _rewardEarned;

    public SceneObject BannerObject { get; private set; } = null!;
    public SceneObject CardObject { get; private set; } = null!;
    public Text CardTitle { get; private set; } = null!;
    public Text Countdown { get; private set; } = null!;

    /// <summary>The ad whose card is showing, or null.</summary>
    public LocalFullScreenAd? ShowingCard => _card;

    internal static LocalAdOverlay Create(LocalAdNetwork network)
    {
        var engine = network.Engine;
        var root = new SceneObject(ObjectName, ui: true);
        root.AddComponent<Canvas>(c => c.SortingOrder = SortingOrder);
        root.AddComponent<CanvasScaler>(s => s.MatchWidthOrHeight = 0.5f);
        root.AddComponent<GraphicRaycaster>();
        var overlay = root.AddComponent<LocalAdOverlay>();
        overlay._network = network;
        overlay.Build(engine.Resources);
        engine.Place(root, null);
        engine.Scenes.KeepAcrossLoads(root);
        return overlay;
    }

    private void Build(ResourceStore res)
    {
        BannerObject = SceneObject.AddChild("Banner");
        BannerObject.AddComponent<Image>(i => i.Sprite = res.LoadSprite("art/Services/ad-banner.svg"));
        BannerObject.AddComponent<Button>().OnClick.AddListener(() => _banner?.Clicked());
        var bannerPicture = BannerObject.AddChild("Picture");
        SceneKit.Place(bannerPicture, new Vector2(70, 0), new Vector2(80, 74), new Vector2(0f, 0.5f));
        bannerPicture.AddComponent<Image>(i => { i.Sprite = res.LoadSprite("art/Services/ad-tv.svg"); i.RaycastTarget = false; });
        SceneKit.Label(BannerObject, "Label", "Sample ad: more fun games!", 30, Vector2.Zero, new Vector2(420, 80), new Vector2(0.5f, 0.5f));
        BannerObject.SetActive(false);

        CardObject = SceneObject.AddChild("Card");
        CardObject.RectTransform!.StretchToParent();
        CardObject.AddComponent<Image>(i => i.Color = new Color(0.227f, 0.184f, 0.31f, 0.7f)); // takes the touches below
        var frame = CardObject.AddChild("Frame");
        SceneKit.Place(frame, Vector2.Zero, new Vector2(600, 800), new Vector2(0.5f, 0.5f));
        frame.AddComponent<Image>(i => i.Sprite = res.LoadSprite("art/Services/ad-card.svg"));
        frame.AddComponent<Button>().OnClick.AddListener(() => _card?.Clicked());
        var picture = frame.AddChild("Picture");
        SceneKit.Place(picture, new Vector2(0, 160), new Vector2(380, 350), new Vector2(0.5f, 0.5f));
        picture.AddComponent<Image>(i => { i.Sprite = res.LoadSprite("art/Services/ad-tv.svg"); i.RaycastTarget = false; });
        CardTitle = SceneKit.Label(frame, "Title", "", 44, new Vector2(0, -110), new Vector2(540, 90), new Vector2(0.5f, 0.5f));
        Countdown = SceneKit.Label(frame, "Countdown", "", 40, new Vector2(0, -230), new Vector2(540, 80), new Vector2(0.5f, 0.5f));
        var close = frame.AddChild("Close");
        SceneKit.Place(close, new Vector2(-30, -30), new Vector2(110, 110), new Vector2(1f, 1f));
        close.AddComponent<Image>(i => i.Sprite = res.LoadSprite("art/Services/ad-close.svg"));
        close.AddComponent<Button>().OnClick.AddListener(CloseCard);
        CardObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        _network?.Tick();
        if (_card?.Format == LocalAdFormat.Rewarded && !_rewardEarned)
        {
            var left = _rewardEndsAt - Time.UnscaledTime;
            if (left > 0)
            {
                Countdown.Content = "Reward in " + Math.Ceiling(left).ToString(CultureInfo.InvariantCulture);
            }
            else
            {
                _rewardEarned = true;
                Countdown.Content = "Reward earned!";
                _card.Earned();
            }
        }
    }

    /// <summary>
    /// Shows the banner in a strip the host keeps beside the game area, so the game is laid out clear of it: the
    /// banner hangs outside the canvas, below its bottom edge (or above its top edge).
    /// </summary>
    internal void ShowBanner(LocalBannerView banner)
    {
        _banner = banner;
        var above = banner.AdPosition == LocalBannerView.Position.Top;
        Engine.Platform.ReserveStrip(BannerStripShare, above);
        var rt = BannerObject.RectTransform!;
        var y = above ? 1f : 0f;
        rt.AnchorMin = new Vector2(0f, y);
        rt.AnchorMax = new Vector2(1f, y);
        rt.Pivot = new Vector2(0.5f, 1f - y);
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = new Vector2(0f, BannerHeight);
        BannerObject.SetActive(true);
    }

    internal void HideBanner(LocalBannerView banner)
    {
        if (_banner != banner) return;
        _banner = null;
        BannerObject.SetActive(false);
        Engine.Platform.ReserveStrip(0f, false);
    }

    protected override void OnDestroyed()
    {
        if (_banner != null) Engine.Platform.ReserveStrip(0f, false);
    }

    internal void ShowCard(LocalFullScreenAd ad)
    {
        if (_card != null) HideCardOf(_card);
        _card = ad;
        _rewardEarned = false;
        _rewardEndsAt = Time.UnscaledTime + (_network?.Settings.RewardedSeconds ?? 5);
        CardTitle.Content = ad.Format switch
        {
            LocalAdFormat.Rewarded => "Watch to win a prize!",
            LocalAdFormat.AppOpen => "Welcome back!",
            _ => "Sample ad: more fun games!",
        };
        Countdown.Content = "";
        CardObject.SetActive(true);
    }

    internal void HideCardOf(LocalFullScreenAd ad)
    {
        if (_card != ad) return;
        _card = null;
        CardObject.SetActive(false);
    }

    /// <summary>The close button: ends the card; a rewarded video closed before its end earns nothing.</summary>
    public void CloseCard()
    {
        var ad = _card;
        if (ad == null) return;
        HideCardOf(ad);
        ad.Closed();
    }
}
