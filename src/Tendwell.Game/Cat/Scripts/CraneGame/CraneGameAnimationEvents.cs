/*
 * Links the grab animation to the arm and the score: a candy held under the claw is killed,
 * counted and destroyed, while an empty claw just sends the arm back to its swing.
 */
using Tendwell.Engine;

namespace Cat;

/// <summary>The grab animation's hooks: the caught candy's end, the empty claw's return, and the counted catch.</summary>
public class CraneGameAnimationEvents : Component
{
    private static CraneGameManager? Game => CraneGameManager.gameManager;

    /// <summary>
    /// The candy is whatever CraneCandyDetection parented to the claw's collider; null when there
    /// is no manager, no collider or no child.
    /// </summary>
    private static SceneObject? Held => Game?.craneCollider is { Children.Count: > 0 } hold ? hold.Children[0] : null;

    public void PlayKilledAnimation()
    {
        if (Held is not { } candy) return;
        SoundManager.Instance?.PlayBacteriaKillSound();
        if (candy.GetComponent<Animator>() is { } a)
        {
            // The Animator was switched off at the catch, so it must be on before the killed state
            // can play.
            a.Enabled = true;
            a.Play(CraneGameManager.CandyKilled, 0, 0f);
        }
    }

    public void IfNotCachedThanContinue()
    {
        if (Held == null) Game?.Arm?.ContinueMoving();
    }

    public void AlowCraneToGrabAndContinueMoving()
    {
        if (Game is not { } game || game.Arm is not { } arm) return;
        arm.ContinueMoving();
        if (arm.candyGrabed)
        {
            // Cleared so that the claw can take another candy, and so that this one counts once.
            arm.candyGrabed = false;
            // Raised before the bar is updated, because the fill reads this value.
            CraneGameManager.points++;
            game.UpdateProgressBar();
            if (CraneGameManager.points == game.maxPoints) game.GameCompleted();
        }
        if (Held is { } candy) Engine.Destroy(candy);
    }
}
