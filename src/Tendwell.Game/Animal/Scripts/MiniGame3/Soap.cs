/*
 * Drops foam at the soap's position while it rubs soaping zones. StartMakingBubbles runs
 * CreateBubbles on a repeating call until StopMakingBubbles cancels it; each pass that finds a
 * zone near testPoint reports to MiniGame3Manager.
 */
using System.Numerics;
using Tendwell.Engine;

namespace Animal;

/// <summary>The soap: while it is dragged it leaves a patch of foam on each soaping zone it rubs, and counts it.</summary>
public sealed class Soap : Component
{
    public SceneObject? testPoint;
    public float testDistance;
    public ObjectTemplate? bubbleTemplate;

    protected override void OnStart() => testPoint ??= SceneObject.Find("TestPoint");

    public void StartMakingBubbles()
    {
        // The first patch comes at once; the repeating call adds its own first one only after 0.25
        // s.
        CreateBubbles();
        CallRepeating(nameof(CreateBubbles), 0.25f, 0.25f);
    }

    public void StopMakingBubbles()
    {
        CancelCall(nameof(CreateBubbles));
        BathTools.Rest(GetComponent<Animator>());
    }

    public void CreateBubbles()
    {
        if (testPoint == null) return;
        var hits = BathTools.Near(Engine, testPoint, testDistance, BathTools.Tool1Layer);
        if (hits.Length == 0) return;
        BathTools.Sound("Soap");
        if (bubbleTemplate != null)
        {
            var bubble = bubbleTemplate.Build(Engine);
            Engine.Place(bubble, hits[0].SceneObject);
            var at = Transform.Position;
            // X and Y come from the soap, while the bubble keeps the depth it has after being
            // placed under the zone.
            bubble.Transform.Position = new Vector3(at.X, at.Y, bubble.Transform.Position.Z);
        }
        GetComponent<Animator>()?.SetTrigger(BathTools.CleanTrigger);
        MiniGame3Manager.Instance?.BubbleCreated();
    }
}
