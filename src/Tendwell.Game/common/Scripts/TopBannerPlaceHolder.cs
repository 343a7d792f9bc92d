using System.Numerics;
using Tendwell.Engine;
using TolvaneSDK;

/// <summary>
/// A full-width strip at the top of a screen, as tall as the banner ad plus the top inset, so that the content
/// starts below the banner; it removes itself when the remote setting does not ask for it.
/// </summary>
public sealed class TopBannerPlaceHolder : Component
{
    public float scaler = 1f;

    protected override void OnStart()
    {
        if (StatManager.GetValueInt(StatManagerConstants.RCKEY_NS_GAME_SHOW_BANNER_PLACEHOLDER) != 1)
        {
            SceneObject.SetActive(false);
            return;
        }
        var screen = Engine.Screen;
        var canvasScaler = SceneObject.GetComponentInParent<CanvasScaler>();
        var reference = canvasScaler?.ReferenceResolution ?? new Vector2(screen.Width, screen.Height);
        scaler = GetScale(screen.Width, screen.Height, reference.X, reference.Y, canvasScaler?.MatchWidthOrHeight ?? 0f);
        Log.Info("canvas scaler " + scaler);
        var h = BannerHeight();
        var tall = h / scaler + 8;
        RectTransform.SizeDelta = new Vector2(screen.Width / scaler, tall);
        RectTransform.AnchoredPosition = new Vector2(0, -tall / 2);
    }

    public float BannerHeight() => BannerHeight(Engine.Screen, LocalAdNetwork.Current.DisplayScale,
        StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_AD_BANNER_SIZE));

    /// <summary>The banner height in screen pixels with the top inset; a zero density or display scale counts as 1.</summary>
    public static float BannerHeight(ScreenInfo screen, float displayScale, string bannerSize)
    {
        var density = screen.Dpi > 0 ? screen.Dpi / 160f : 1f;
        var heightUnits = screen.Height / density;
        var standard = heightUnits > 720 ? 90 : heightUnits > 400 ? 50 : 32;
        float h;
        if (bannerSize.ToLowerInvariant() == "adaptive_banner")
        {
            var w = screen.SafeArea.Width > 0 ? screen.SafeArea.Width : screen.Width;
            var k = MathF.Floor(w / PositiveScale(displayScale));
            h = density * 50 * k / 320;
        }
        else h = density * standard;
        var inset = TopInset(screen);
        return inset > 0 ? h + inset : h;
    }

    /// <summary>The other mobile platform's rule; kept beside the one in use.</summary>
    public float IOSBannerHeight(string deviceModel = "")
    {
        var screen = Engine.Screen;
        var factor = screen.Dpi > 326 ? 3 : screen.Dpi < 264 ? 1 : 2;
        var a = 50;
        if (StatManager.GetValueStr(StatManagerConstants.RCKEY_NS_AD_BANNER_SIZE).ToLowerInvariant() == "adaptive_banner")
        {
            var w = screen.SafeArea.Width > 0 ? screen.SafeArea.Width : screen.Width;
            a = (int)MathF.Floor(w / PositiveScale(LocalAdNetwork.Current.DisplayScale)) * 50 / 320;
        }
        float h = deviceModel.Trim().ToLowerInvariant().StartsWith("ipad", StringComparison.Ordinal) ? factor * 90 : factor * a;
        var inset = TopInset(screen);
        return inset > 10 ? h + inset : h;
    }

    /// <summary>(W / refW)^(1 - m) × (H / refH)^m; 1 where a size is not positive, so nothing divides by zero.</summary>
    public static float GetScale(int width, int height, float scalerReferenceResolution_x, float scalerReferenceResolution_y, float scalerMatchWidthOrHeight)
    {
        if (width <= 0 || height <= 0 || scalerReferenceResolution_x <= 0 || scalerReferenceResolution_y <= 0) return 1f;
        var m = Math.Clamp(scalerMatchWidthOrHeight, 0f, 1f);
        var scale = MathF.Pow(width / scalerReferenceResolution_x, 1 - m) * MathF.Pow(height / scalerReferenceResolution_y, m);
        return scale > 0 && float.IsFinite(scale) ? scale : 1f;
    }

    private static float TopInset(ScreenInfo screen) =>
        screen.SafeArea.Width > 0 ? screen.Height - screen.SafeArea.Y - screen.SafeArea.Height : 0;

    private static float PositiveScale(float s) => s > 0 && float.IsFinite(s) ? s : 1f;
}
