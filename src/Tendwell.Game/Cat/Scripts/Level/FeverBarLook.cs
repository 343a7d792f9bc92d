using Tendwell.Engine;

namespace Cat;

/// <summary>
/// Colours the fever bar by its fill: hot red when the thermometer reads a fever, healthy green once the cooling
/// tools have brought it down, so a treated cat's bar reads healthy at the high five.
/// </summary>
public class FeverBarLook : Component
{
    public static readonly Color Hot = Color.FromHex("#ef5350"), Healthy = Color.FromHex("#66bb6a");

    /// <summary>Fill at or below which the bar reads healthy, and at or above which it reads hot.</summary>
    public const float HealthyFill = 0.45f, HotFill = 0.8f;

    protected override void OnLateFrame()
    {
        if (GetComponent<Image>() is not { } bar) return;
        var t = Math.Clamp((HotFill - bar.FillAmount) / (HotFill - HealthyFill), 0f, 1f);
        bar.Color = Color.Lerp(Hot, Healthy, t) with { A = bar.Color.A };
    }
}
