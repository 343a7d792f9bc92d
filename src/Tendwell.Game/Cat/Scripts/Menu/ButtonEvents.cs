/*
 * Picks a button's sound by its scene object's name, so renaming a button can change what it
 * plays.
 */
using Tendwell.Engine;

namespace Cat;

/// <summary>A button's sound hook: the arrows swipe, the bell rings, every other button clicks.</summary>
public sealed class ButtonEvents : Component
{
    public const string BellRing = "BellRing";

    public void PlayButtonSound()
    {
        var board = SoundManager.Instance;
        switch (SceneObject.Name)
        {
            case "ForwardButton" or "BackwardButton":
                board?.PlayHospitalSwipeSound();
                break;
            case "Bell":
                board?.PlayBellSound();
                // The animator is taken from the bell's first child; without that child or its
                // animator, only the ring animation is skipped.
                if (SceneObject.Children.Count > 0) SceneObject.Children[0].GetComponent<Animator>()?.Play(BellRing);
                break;
            default:
                board?.PlayButtonSound();
                break;
        }
    }
}
