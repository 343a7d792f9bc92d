using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>
/// A tool with one fixed target: dragged onto it, it moves itself there, works for a set time and goes back,
/// while the whole tray is frozen. The water-removal tool removes the water once. Side tools count no progress.
/// </summary>
public abstract class TraySideTool : Component, ITreatmentTool
{
    /// <summary>The game's sound board.</summary>
    protected abstract ILevelSoundBoard Sounds { get; }

    public const string WaterRemovalToolName = "WaterRemovalTool";

    public SceneObject? buttonsHolder;
    /// <summary>What the tool gives off while it works at its target (a blower's air); optional.</summary>
    public ParticleSystem? puffs;
    public Animator? anim;
    public float activeAnimationLength = 1.5f;
    public SceneObject? itemsHolder;
    public SceneObject? target;
    public bool doingWork;
    public SceneObject? indicator;
    public string soundName = "";
    public bool playTargetAnimation;

    /// <summary>Arrival distance and the largest step of the approach, in the tool's local (canvas) units.</summary>
    public const float ArriveDistance = 10f, ApproachStep = 1600f;

    public bool KeepsPlaceOnRelease => doingWork;

    private ToolDrag? Drag => GetComponent<ToolDrag>();

    /// <summary>The running level's controller: each game names its own.</summary>
    protected abstract TreatmentLevel? Level { get; }

    protected override void OnCreated()
    {
        doingWork = false;
        indicator?.SetActive(false);
        Drag?.ItemDragAwake();
    }

    protected override void OnPress()
    {
        if (indicator != null && !doingWork) indicator.SetActive(true);
    }

    protected override void OnRelease() => indicator?.SetActive(false);

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!doingWork && target != null && other.SceneObject == target) StartSequence(GoToPositionAndAnimateSequence(target));
    }

    public void GoToPositionAndAnimate(SceneObject t) => StartSequence(GoToPositionAndAnimateSequence(t));

    public IEnumerator GoToPositionAndAnimateSequence(SceneObject t)
    {
        doingWork = true;
        indicator?.SetActive(false);
        buttonsHolder?.SetActive(false);
        StartSequence(DisableMovementForAllItemsAfterTime(0f));
        yield return Wait.EndOfFrame();
        OnWorkStarting();
        var drag = Drag;
        if (drag != null) { drag.returnToStartPosition = false; drag.isHoldingItem = true; }
        if (Name == WaterRemovalToolName && t.GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
        var goal = GoalToward(t);
        while (PlaneDistance(Transform.LocalPosition, goal) > ArriveDistance)
        {
            Transform.LocalPosition = MathX.MoveTowards(Transform.LocalPosition, goal, ApproachStep);
            yield return Wait.Seconds(0.02f);
        }
        Transform.LocalPosition = goal;
        Level?.DeactivateInnerItemsMovement();
        TreatmentLevel.PlayState(anim, Name + "Active");
        puffs?.Play();
        if (playTargetAnimation && t.Children.Count > 0) TreatmentLevel.PlayState(t.Children[0].GetComponent<Animator>(), t.Name + "Active");
        if (soundName.Length > 0) Sounds.Play(soundName);
        yield return Wait.Seconds(activeAnimationLength);
        TreatmentLevel.PlayState(anim, Name + "Idle");
        puffs?.Stop();
        if (drag != null) { drag.isHoldingItem = false; drag.returnToStartPosition = true; drag.returningToStartPosition = true; }
        buttonsHolder?.SetActive(true);
        OnWorkEnding();
        yield return Wait.EndOfFrame();
        doingWork = false;
        EnableMovementForAllItems();
    }

    /// <summary>The target's place in the space of the tool's parent: the goal the tool moves toward and arrives at.</summary>
    private Vector3 GoalToward(SceneObject t)
    {
        var local = SceneObject.Parent is { } parent ? parent.Transform.InverseTransformPoint(t.Transform.Position) : t.Transform.Position;
        return new Vector3(local.X, local.Y, 0);
    }

    private static float PlaneDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    public IEnumerator DisableMovementForAllItemsAfterTime(float time)
    {
        yield return Wait.Seconds(time);
        foreach (var o in itemsHolder?.Children ?? []) TrayDragging.Set(o, false);
        foreach (var o in SceneObject.Parent?.Children ?? [SceneObject]) TrayDragging.Set(o, false);
        Level?.DeactivateOuterItemsMovement();
    }

    /// <summary>The tray's and the side tools' dragging comes back, except for tools still locked by a video (the level's rule).</summary>
    public void EnableMovementForAllItems()
    {
        if (Level is { } level) level.GiveDraggingBack();
        foreach (var o in SceneObject.Parent?.Children ?? [SceneObject]) TrayDragging.Set(o, true);
    }

    /// <summary>The tool starts moving to its target (after the first frame's wait).</summary>
    protected virtual void OnWorkStarting() { }

    /// <summary>The work is over and the level's buttons are back.</summary>
    protected virtual void OnWorkEnding() { }
}
