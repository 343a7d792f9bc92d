using System.Collections;
using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.MiniGames;

/// <summary>
/// A tool moving onto the screen when its phase begins and off it when the phase ends, in 20 steps of 0.01 s that
/// stop 5 % short of the goal. It sits beside a mini-game's manager, which keeps the two scene points here; a game
/// states which component drags its tools.
/// </summary>
public abstract class ToolSlide : Component
{
    public const float ShowDelay = 1f, RemoveDelay = 0.5f, StepSeconds = 0.01f, StepFraction = 0.05f;

    public Transform? itemPositionOnScreen;
    public Transform? itemPositionOffScreen;

    /// <summary>The component that lets the child drag <paramref name="item"/>, if it has one.</summary>
    protected abstract Component? DragOf(SceneObject item);

    /// <summary>The drag's home, where the tool returns after each drag.</summary>
    protected abstract void SetDragHome(Component drag, Vector3 localPosition);

    public void ShowItemOnScreen(SceneObject? item)
    {
        if (item != null) StartSequence(SlideIn(item));
    }

    public void RemoveItemFromScreen(SceneObject? item)
    {
        if (item != null) StartSequence(SlideOut(item));
    }

    private IEnumerator SlideIn(SceneObject item)
    {
        yield return Wait.Seconds(ShowDelay);
        Log.Info($"slide in {item.Name}");
        yield return Move(item, itemPositionOnScreen);
        // A tool waiting out of sight takes no touch; it does once it is on the screen.
        if (item.IsAlive && DragOf(item) != null && item.GetComponent<BoxCollider2D>() is { } box) box.Enabled = true;
        // The tool rests where its slide stopped and returns there after each drag.
        if (item.IsAlive && DragOf(item) is { } drag) SetDragHome(drag, item.Transform.LocalPosition);
    }

    private IEnumerator SlideOut(SceneObject item)
    {
        yield return Wait.Seconds(RemoveDelay);
        Log.Info($"slide out {item.Name}");
        if (!item.IsAlive) yield break;
        if (item.GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
        // Without its drag component the tool can no longer be held.
        if (DragOf(item) is { } drag) Destroy(drag);
        yield return Move(item, itemPositionOffScreen);
    }

    private IEnumerator Move(SceneObject item, Transform? goal)
    {
        if (goal == null || !item.IsAlive) yield break;
        var from = item.Transform.Position;
        var to = goal.Position;
        for (var f = 0f; f < 1f; f += StepFraction)
        {
            if (!item.IsAlive) yield break;
            item.Transform.Position = from + (to - from) * f;
            yield return Wait.Seconds(StepSeconds);
        }
    }
}
