using System.Collections;
using Tendwell.Engine;

namespace Baby;

/// <summary>
/// Cream put on the baby's marks (the changing game's rash, the mosquito game's bites): each mark holds its cream
/// picture as its first child. The cream fades in over half a second and covers the mark; rubbed in, it fades out
/// and takes the mark with it.
/// </summary>
public static class CreamSpots
{
    /// <summary>The cream of every mark under the holders, in holder order.</summary>
    public static Image?[] Of(params SceneObject?[] holders)
    {
        var spots = new List<Image?>();
        foreach (var holder in holders)
            if (holder != null)
                foreach (var mark in holder.Children)
                    if (mark.Children.Count > 0) spots.Add(mark.Children[0].GetComponent<Image>());
        return [.. spots];
    }

    /// <summary>The cream fades in at each fixed step; then the marks under it no longer show.</summary>
    public static IEnumerator Show(Image?[] spots, float fixedStep)
    {
        for (var t = 0f; t < 1f;)
        {
            t += 2f * fixedStep;
            Fade(spots, Math.Min(t, 1f));
            yield return Wait.FixedStep();
        }
        foreach (var s in spots) if (s?.SceneObject.Parent?.GetComponent<Image>() is { } mark) mark.Enabled = false;
    }

    /// <summary>The cream fades out at each fixed step; then each mark goes with its cream.</summary>
    public static IEnumerator Hide(Image?[] spots, float fixedStep)
    {
        for (var t = 1f; t > 0f;)
        {
            t -= 2f * fixedStep;
            Fade(spots, Math.Max(t, 0f));
            yield return Wait.FixedStep();
        }
        foreach (var s in spots) s?.SceneObject.Parent?.SetActive(false);
    }

    private static void Fade(Image?[] spots, float alpha)
    {
        foreach (var s in spots) if (s != null) s.Color = new Color(1f, 1f, 1f, alpha);
    }
}
