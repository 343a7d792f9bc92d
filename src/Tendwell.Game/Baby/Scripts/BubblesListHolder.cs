using Tendwell.Engine;

namespace Baby;

/// <summary>The soap and shampoo bubbles of the bath, kept beside its controller so that the rinse washes them all away.</summary>
public class BubblesListHolder : Component
{
    public List<Animator> bubblesAnim = new();

    /// <summary>From the last bubble to the first: each bursts and goes 2 s later; the list empties.</summary>
    public void WashBubbles()
    {
        for (var i = bubblesAnim.Count - 1; i >= 0; i--)
        {
            if (bubblesAnim[i] is not { IsAlive: true } bubble) continue;
            bubble.SetTrigger("tHide");
            Destroy(bubble.SceneObject, 2f);
        }
        bubblesAnim.Clear();
    }
}
