using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Animal;

/// <summary>
/// A tool moving onto the screen when its phase begins and off it when the phase ends, in 20 steps of 0.01 s that
/// stop 5 % short of the goal. The mouth, paw and check-up games slide their tools with it; it sits beside their
/// manager, which keeps the two scene points here.
/// </summary>
public sealed class ToolSlide : Component
{
    public const float ShowDelay = 1f, RemoveDelay = 0.5f, StepSeconds = 0.01f, StepFraction = 0.05f;

    public Transform? itemPositionOnScreen;
    public Transform? itemPositionOffScreen;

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
        if (item.IsAlive && item.GetComponent<ToolDrag>() != null && item.GetComponent<BoxCollider2D>() is { } box) box.Enabled = true;
        // The tool rests where its slide stopped and returns there after each drag.
        if (item.IsAlive && item.GetComponent<ToolDrag>() is { } drag) drag.startPosition = item.Transform.LocalPosition;
    }

    private IEnumerator SlideOut(SceneObject item)
    {
        yield return Wait.Seconds(RemoveDelay);
        Log.Info($"slide out {item.Name}");
        if (!item.IsAlive) yield break;
        if (item.GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
        // Without its drag component the tool can no longer be held.
        if (item.GetComponent<ToolDrag>() is { } drag) Destroy(drag);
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

/// <summary>A mini-game's manager whose tools slide in and out one at a time with its <see cref="ToolSlide"/>.</summary>
public abstract class SlidingMiniGameManager<TSelf> : MiniGameManager<TSelf> where TSelf : SlidingMiniGameManager<TSelf>
{
    public Transform? itemPositionOnScreen { get => Slide.itemPositionOnScreen; set => Slide.itemPositionOnScreen = value; }
    public Transform? itemPositionOffScreen { get => Slide.itemPositionOffScreen; set => Slide.itemPositionOffScreen = value; }

    private ToolSlide? _slide;
    private ToolSlide Slide => _slide ??= GetComponent<ToolSlide>() ?? SceneObject.AddComponent<ToolSlide>();

    public void ShowItemOnScreen(SceneObject? item) => Slide.ShowItemOnScreen(item);

    public void RemoveItemFromScreen(SceneObject? item) => Slide.RemoveItemFromScreen(item);
}
