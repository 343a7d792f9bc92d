using System.Globalization;
using Tendwell.Engine;

namespace Tendwell.Game.DragTargets;

/// <summary>
/// The fade rule: each evaluation moves the zone's own image's alpha one step toward its bound; the evaluation that
/// finds it at the bound finishes the zone and, unless <see cref="switchesColliderOff"/> is cleared, switches its
/// collider off. A reset puts the image back at the far bound.
/// </summary>
/// <param name="direction">+1 fades in toward alpha 1, −1 fades out toward alpha 0.</param>
public sealed class FadeRule(int direction) : ZoneRule
{
    public const string MissingImage = "Image component is missing!";

    public float fadeAmount;
    public Image? targetImage;
    public bool targetDone;
    /// <summary>Whether finishing switches the zone's collider off (a game may leave that to its item).</summary>
    public bool switchesColliderOff = true;

    private bool AtBound(float alpha) => direction > 0 ? alpha >= 1f : alpha <= 0f;

    public override void Start(TargetZone zone)
    {
        targetImage = zone.GetComponent<Image>();
        if (targetImage == null) EffectLog.Error(zone, MissingImage);
    }

    public override void Evaluate(TargetZone zone)
    {
        if (targetDone || targetImage == null) return;
        var c = targetImage.Color;
        if (!AtBound(c.A))
        {
            targetImage.Color = c with { A = c.A + direction * fadeAmount / 1000f };
            return;
        }
        zone.Log.Info("Aplha limit reached: " + c.A.ToString(CultureInfo.InvariantCulture));
        targetDone = true;
        if (switchesColliderOff) zone.SwitchOwnCollider(false);
        zone.event_TargetDone.Invoke();
    }

    public override void Reset(TargetZone zone)
    {
        targetDone = false;
        zone.SwitchOwnCollider(true);
        if (targetImage != null) targetImage.Color = targetImage.Color with { A = direction > 0 ? 0f : 1f };
    }
}
