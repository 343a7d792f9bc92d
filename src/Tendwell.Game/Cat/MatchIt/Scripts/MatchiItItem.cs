/*
 * Moves one picture along its track and handles dragging it. OnFrame advances it while the manager
 * runs, and the trigger at the track's end sends it to the tail. Trigger events also remember a
 * target with the same picture while the two overlap. On release the item first rejoins its track,
 * and then an unmatched remembered target is reported to the manager.
 */
using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>A match-it conveyor item: it rides its track, wraps at the track's end, and can be dragged onto a target.</summary>
public class MatchiItItem : Component
{
    public const string RightColliderUp = "RightColliderUp", LeftColliderDown = "LeftColliderDown";

    public bool goLeft;
    public bool dragging;
    public bool insideAppropriateMissionItem;
    public SceneObject? missionObject;

    private static MatchItManager? Manager => MatchItManager.matchItManager;
    private string? Picture => GetComponent<SpriteRenderer>()?.Sprite?.Name;

    protected override void OnFrame()
    {
        if (Manager is not { Moving: true } m || dragging) return;
        var step = m.itemsMovingSpeed * Time.DeltaTime * (goLeft ? -1f : 1f);
        Transform.Position += new Vector3(step, 0f, 0f);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (Manager is not { } m) return;
        // Each direction reacts only to the collider at its own exit, and a dragged item passes
        // both without being moved.
        if (!dragging && !goLeft && other.Name == RightColliderUp) ToTail(m);
        else if (!dragging && goLeft && other.Name == LeftColliderDown) ToTail(m);
        // Pictures are compared by sprite name; the null check stops two missing sprites from
        // counting as a match.
        if (other.GetComponent<MatchItMissionItem>() != null && other.GetComponent<SpriteRenderer>()?.Sprite?.Name == Picture && Picture != null)
        {
            insideAppropriateMissionItem = true;
            missionObject = other.SceneObject;
        }
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        // Leaving some other collider must not forget the target the item still overlaps.
        if (other.SceneObject != missionObject) return;
        insideAppropriateMissionItem = false;
        missionObject = null;
    }

    /// <summary>Rejoins its own track behind the item at the tail, and becomes the tail.</summary>
    private void ToTail(MatchItManager m)
    {
        var spacing = m.distanceBetweenItemsInTracks;
        float? tail = null;
        var y = Transform.Position.Y;
        foreach (var o in m.offeredItems)
        {
            // Direction identifies the track. Dragged items are skipped because they are away from
            // their place in the queue.
            if (o == null || o == SceneObject || o.GetComponent<MatchiItItem>() is not { } other || other.goLeft != goLeft || other.dragging) continue;
            var x = o.Transform.Position.X;
            y = o.Transform.Position.Y;
            // The tail is the rightmost item when moving left and the leftmost when moving right.
            // With others at 3, 1.7 and 0.4 moving right and a spacing of 1.3, this item goes to
            // -0.9.
            tail = tail is not { } t ? x : goLeft ? MathF.Max(t, x) : MathF.Min(t, x);
        }
        // With no other item on the track there is nothing to queue behind, so the item stays
        // where it is.
        if (tail is not { } end) return;
        Transform.Position = new Vector3(goLeft ? end + spacing : end - spacing, y, 0f);
        if (goLeft) m.lastLowerElement = SceneObject; else m.lastUpperElement = SceneObject;
    }

    protected override void OnPress()
    {
        // Also refuses the press when there is no Timer at all.
        if (Timer.instance is not { gamePaused: false }) return;
        FollowFinger();
        dragging = true;
    }

    protected override void OnPressDrag()
    {
        if (dragging && Timer.instance is { gamePaused: false }) FollowFinger();
    }

    protected override void OnRelease()
    {
        if (!dragging || Timer.instance is not { gamePaused: false } || Manager is not { } m) return;
        // Runs before Matched, because the sixth match lays out a new board and a later move would
        // disturb it.
        ToTail(m);
        if (insideAppropriateMissionItem && missionObject?.GetComponent<MatchItMissionItem>() is { matched: false } target)
        {
            missionObject = null;
            insideAppropriateMissionItem = false;
            m.Matched(target);
        }
        dragging = false;
    }

    private void FollowFinger()
    {
        if (Engine.Rendering.MainCamera is not { } cam) return;
        var p = Input.Position;
        var w = cam.ScreenToWorld(new Vector3(p.X, p.Y, 0f));
        Transform.Position = new Vector3(w.X, w.Y, 0f);
    }
}
