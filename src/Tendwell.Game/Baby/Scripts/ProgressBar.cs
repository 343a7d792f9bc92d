using System.Collections;
using Tendwell.Engine;

namespace Baby;

/// <summary>
/// A mini-game's progress bar: the fill shows the share of actions done, set at once or smoothly, rising a
/// quarter of the bar per second and falling half of it per second, one step per physics step.
/// </summary>
public sealed class ProgressBar : Component
{
    public const float RisePerSecond = 0.25f;
    public const float FallPerSecond = 0.5f;

    public Image? ProgressBarFill;
    public float Value;
    public float LastValue;

    private Sequence? _smoothing;

    protected override void OnCreated()
    {
        if (ProgressBarFill != null) ProgressBarFill.FillAmount = Value;
        SetProgress(0, false);
    }

    public void SetProgress(float value, bool bSmoothChange)
    {
        LastValue = ProgressBarFill?.FillAmount ?? Value;
        Value = Math.Clamp(value, 0f, 1f);
        if (_smoothing != null) StopSequence(_smoothing);
        _smoothing = null;
        if (!bSmoothChange || !IsActiveAndEnabled)
        {
            if (ProgressBarFill != null) ProgressBarFill.FillAmount = Value;
            return;
        }
        _smoothing = StartSequence(Smooth());
    }

    private IEnumerator Smooth()
    {
        if (ProgressBarFill is not { } fill) yield break;
        var dt = Engine.Time.FixedDeltaTime;
        if (fill.FillAmount < Value)
            while (fill.FillAmount < Value)
            {
                yield return Wait.FixedStep();
                fill.FillAmount = MathF.Min(Value, fill.FillAmount + dt * RisePerSecond);
            }
        else
            while (fill.FillAmount > Value)
            {
                yield return Wait.FixedStep();
                fill.FillAmount = MathF.Max(Value, fill.FillAmount - dt * FallPerSecond);
            }
        fill.FillAmount = Value;
        _smoothing = null;
    }
}
