/*
 * Moves one bacterium by a fixed step and handles its death. The manager redraws the direction and
 * clears alreadyDestroyed for each round, and its BounceOffWalls corrects position and direction
 * after every step. A tap stops the drift and reports the kill to the manager.
 */
using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>One bacterium of the ear: it drifts, turns at the walls, and dies at a tap.</summary>
public class EarBacteria : Component, IPointerDownReceiver
{
    /// <summary>Canvas units per world unit: the drift step is given in world units.</summary>
    private const float CanvasUnitsPerWorldUnit = 100f;

    public bool alreadyDestroyed;
    public Vector3 directionVector;
    public float movingSpeed;

    protected override void OnCreated()
    {
        alreadyDestroyed = false;
        movingSpeed = 0.01f;
        DrawDirection();
    }

    /// <summary>
    /// Each axis gets up to 0.01 world units either way, which is at most 1 canvas unit per fixed
    /// step.
    /// </summary>
    internal void DrawDirection() =>
        directionVector = new Vector3(Random.Range(-1f, 1f) * 0.01f, Random.Range(-1f, 1f) * 0.01f, 0f);

    protected override void OnFixedStep()
    {
        if (SceneObject.RectTransform is not { } rt) return;
        rt.AnchoredPosition += new Vector2(directionVector.X, directionVector.Y) * CanvasUnitsPerWorldUnit;
        // The direction goes by reference because a wall flips its sign; without a manager the
        // bacterium drifts on unbounded.
        if (SeekAndDestroyBacteriaGameManager.seekManager is { } game) rt.AnchoredPosition = game.BounceOffWalls(rt.AnchoredPosition, ref directionVector);
    }

    public void OnPointerDown(PointerEvent e) => EarBacteriaClicked();

    public void EarBacteriaClicked()
    {
        // A second tap on a dead bacterium must not score again.
        if (alreadyDestroyed) return;
        alreadyDestroyed = true;
        directionVector = Vector3.Zero;
        SoundManager.Instance?.PlayBacteriaKillSound();
        GetComponent<Animator>()?.Play(SeekAndDestroyBacteriaGameManager.Killed, 0, 0f);
        if (SeekAndDestroyBacteriaGameManager.seekManager is { } game)
        {
            // Signals first, so the light rests briefly, then adds the point and fills the bar.
            game.BacteriaDestroyedSignal();
            game.UpdateProgressBar();
        }
    }
}
