using System.Globalization;
using Tendwell.Engine;

namespace Animal;

/// <summary>
/// The two fade zones: each evaluation moves the zone's own image's alpha one step toward its bound; the evaluation
/// that finds it at the bound finishes the zone and switches its collider off.
/// </summary>
public abstract class FadeCondition : TargetConditionBase
{
    public const string MissingImage = "Image component is missing!";

    public float fadeAmount;
    public Image? targetImage;
    public bool targetDone;

    /// <summary>+1 fades in toward alpha 1, −1 fades out toward alpha 0.</summary>
    protected abstract int Direction { get; }

    private bool AtBound(float alpha) => Direction > 0 ? alpha >= 1f : alpha <= 0f;

    protected override void OnStart()
    {
        targetImage = GetComponent<Image>();
        if (targetImage == null) EffectLog.Error(this, MissingImage);
    }

    public override void TargetCondition()
    {
        if (targetDone || targetImage == null) return;
        var c = targetImage.Color;
        if (!AtBound(c.A))
        {
            targetImage.Color = c with { A = c.A + Direction * fadeAmount / 1000f };
            return;
        }
        Log.Info("Aplha limit reached: " + c.A.ToString(CultureInfo.InvariantCulture));
        targetDone = true;
        SwitchOwnCollider(false);
        event_TargetDone.Invoke();
    }

    public override void TargetEffects_Start() => Log.Info("TargetEffects_Start");

    public override void TargetEffects_Stop() => Log.Info("TargetEffects_Stop");
}
