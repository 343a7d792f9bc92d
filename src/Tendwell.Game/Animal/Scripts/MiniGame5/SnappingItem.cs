using System.Collections;
using System.Numerics;
using Tendwell.Engine;

namespace Animal;

/// <summary>
/// A feeding item that, while tested, snaps onto its target once brought close enough, does its work there and goes
/// off the screen for good: the milk carton, the cereal box and the napkin. It sits on a child of the draggable item.
/// </summary>
public abstract class SnappingItem : Component
{
    public SceneObject? testPoint;
    public float testDistance;
    public SceneObject? targetPoint;
    public Vector3 startPosition;

    protected override void OnStart()
    {
        if (Engine.Find("Canvas")?.Find("PointOutOfScene") is { } outside) startPosition = outside.Transform.Position;
    }

    /// <summary>The item's work once it is on the target.</summary>
    protected abstract void OnReachedTarget();

    /// <summary>What it does after the pause on the target, before it leaves.</summary>
    protected virtual void OnLeaving() { }

    protected ItemDrag? Item => SceneObject.Parent?.GetComponent<ItemDrag>();

    public void StartTestingTarget()
    {
        TestTarget();
        CallRepeating(nameof(TestTarget), 0.15f, 0.15f);
    }

    public void StopTestingTarget() => CancelCall(nameof(TestTarget));

    public void TestTarget()
    {
        if (testPoint == null || targetPoint == null) return;
        var a = testPoint.Transform.Position;
        var b = targetPoint.Transform.Position;
        var distance = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        OnTested(distance);
        // The radius is in canvas units, like every other distance the scene sets.
        if (distance >= testDistance * MathF.Abs(testPoint.Transform.LossyScale.X)) return;
        if (Item is { } item) item.Enabled = false;
        StartSequence(SnapToTarget());
    }

    protected virtual void OnTested(float distance) { }

    public IEnumerator SnapToTarget()
    {
        StopTestingTarget();
        yield return Wait.EndOfFrame();
        var mover = SceneObject.Parent ?? SceneObject;
        var from = mover.Transform.Position;
        var to = targetPoint?.Transform.Position ?? from;
        var fraction = 0f;
        while (fraction < 1f)
        {
            yield return Wait.FixedStep();
            fraction = MathF.Min(1f, fraction + 2f * Time.FixedDeltaTime);
            Place(mover, Vector3.Lerp(from, to, fraction));
        }
        OnReachedTarget();
        yield return Wait.Seconds(1.1f);
        OnLeaving();
        StartSequence(ReturnToStartPos());
    }

    public IEnumerator ReturnToStartPos()
    {
        var mover = SceneObject.Parent ?? SceneObject;
        var from = Transform.Position;
        var fraction = 0f;
        while (fraction < 1f)
        {
            yield return Wait.FixedStep();
            fraction = MathF.Min(1f, fraction + 2f * Time.FixedDeltaTime);
            Place(mover, Vector3.Lerp(from, startPosition, fraction));
        }
    }

    private static void Place(SceneObject o, Vector3 world) =>
        o.Transform.Position = new Vector3(world.X, world.Y, o.Transform.Position.Z);
}
