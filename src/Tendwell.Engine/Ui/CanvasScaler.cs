using System.Numerics;

namespace Tendwell.Engine;

/// <summary>Maps canvas units to screen pixels for the root canvas it sits on.</summary>
public sealed class CanvasScaler : Component
{
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>Used by <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor { get; set; } = 1f;

    public Vector2 ReferenceResolution { get; set; } = new(720f, 1280f);
    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 follows the width, 1 the height, in between blends them logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The scale factor for a screen of this size; never zero, never infinite.</summary>
    public float ComputeScaleFactor(float screenWidth, float screenHeight)
    {
        float f;
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) f = ConstantScaleFactor;
        else
        {
            var sw = MathF.Max(1f, screenWidth);
            var sh = MathF.Max(1f, screenHeight);
            var rw = MathF.Max(1f, ReferenceResolution.X);
            var rh = MathF.Max(1f, ReferenceResolution.Y);
            switch (MatchMode)
            {
                case ScreenMatchMode.Expand: f = MathF.Min(sw / rw, sh / rh); break;
                case ScreenMatchMode.Shrink: f = MathF.Max(sw / rw, sh / rh); break;
                default:
                    var lw = MathF.Log2(sw / rw);
                    var lh = MathF.Log2(sh / rh);
                    f = MathF.Pow(2f, MathX.Lerp(lw, lh, MatchWidthOrHeight));
                    break;
            }
        }
        if (!float.IsFinite(f) || f < 1e-4f) f = 1e-4f;
        return f;
    }
}
