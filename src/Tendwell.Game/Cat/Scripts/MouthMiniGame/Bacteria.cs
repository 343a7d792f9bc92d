/*
 * Scores a tap on a germ in the manager's shared static points, refreshes the bar and, on the tap
 * that reaches the target, starts the ending.
 */
using Tendwell.Engine;

namespace Cat;

/// <summary>A germ in the cat's mouth: a tap squashes it and scores once.</summary>
public class Bacteria : Component, IPointerDownReceiver
{
    public const string SquashState = "ExplosionAnimation";

    public bool alreadySquashed;

    public void OnPointerDown(PointerEvent e) => BacteriaClicked();

    public void BacteriaClicked()
    {
        // A repeat tap, a missing manager or an ending already begun leaves the score untouched.
        if (alreadySquashed || MouthBacteriaItemGameManager.gameManager is not { CompletionStarted: false } game) return;
        alreadySquashed = true;
        MouthBacteriaItemGameManager.points++;
        if (SceneObject.Children.Count > 0) SceneObject.Children[0].GetComponent<Animator>()?.Play(SquashState, 0, 0f);
        game.UpdateProgressBar();
        if (MouthBacteriaItemGameManager.points >= game.pointsForLevelComplete) game.GameCompleted();
    }
}
