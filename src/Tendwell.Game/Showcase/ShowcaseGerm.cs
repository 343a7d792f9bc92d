/*
 * Adds up scrubbing time while a held brush touches the germ, then fades the germ out and reports
 * it to the game. IsClean is set before the fade starts, so further contact can't start a second
 * fade or count the germ twice. Restore resets the state, scale and alpha for the next round.
 */
using System.Collections;
using Tendwell.Engine;

namespace Tendwell.Game.Showcase;

/// <summary>A spot cleaned by holding the brush over it for a while; it fades away when clean.</summary>
public sealed class ShowcaseGerm : Component
{
    public float SecondsToClean = 0.8f;
    public ShowcaseGame? Game;

    public float Scrubbed { get; private set; }
    public bool IsClean { get; private set; }

    protected override void OnTriggerStay(Collider2D other)
    {
        if (IsClean || other.GetComponent<ShowcaseBrush>() is not { IsHeld: true }) return;
        // The sum survives breaks in contact: 0.5 s now and 0.4 s later pass the default 0.8 s.
        Scrubbed += Time.FixedDeltaTime;
        if (Scrubbed < SecondsToClean) return;
        IsClean = true;
        StartSequence(FadeAway());
    }

    private IEnumerator FadeAway()
    {
        var paint = GetComponent<SpriteRenderer>()!;
        for (var t = 0f; t < 0.4f; t += Time.DeltaTime)
        {
            // Halfway, at t = 0.2, alpha is 0.5 and the scale 1.2.
            paint.Color = paint.Color.WithAlpha(1f - t / 0.4f);
            Transform.LocalScale = new System.Numerics.Vector3(1f + t);
            yield return null;
        }
        Game?.GermCleaned();
        SceneObject.SetActive(false);
    }

    /// <summary>Puts the germ back for another round.</summary>
    public void Restore()
    {
        IsClean = false;
        Scrubbed = 0f;
        Transform.LocalScale = System.Numerics.Vector3.One;
        var paint = GetComponent<SpriteRenderer>()!;
        paint.Color = paint.Color.WithAlpha(1f);
        SceneObject.SetActive(true);
    }
}
