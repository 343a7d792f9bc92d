/*
 * Turns finger drags into matches on the split-it board. When an object named "Item" touches
 * another picture, that picture compares the two sprite names and sets a flag on the item, not on
 * itself. OnRelease reads those flags and reports a match or a penalty to SplitItGameManager.
 * Between drags OnFrame glides an offered picture home, while a target only keeps its plate in
 * step with its sprite.
 */
using System.Numerics;
using Tendwell.Engine;

namespace Cat;

/// <summary>A split-it picture: an offered "Item" the finger drags onto a target, or (with <see cref="missionItem"/>) a target.</summary>
public class SplitItGameItem : Component
{
    public const string OfferedName = "Item";

    public bool missionItem;
    public Vector3 returningPoint;
    public bool objectMatched;
    public bool insideAppropriateObject;
    public bool insideUnappropriateObject;
    public bool dragging;
    /// <summary>The plate drawn behind a target, shown only while the target has a picture.</summary>
    public SceneObject? plate;

    private SpriteRenderer? Renderer => GetComponent<SpriteRenderer>();
    private Sprite? Picture => Renderer?.Sprite;

    protected override void OnCreated() => returningPoint = Transform.LocalPosition;

    protected override void OnTriggerEnter(Collider2D other) => Touch(other, true);

    protected override void OnTriggerExit(Collider2D other) => Touch(other, false);

    private void Touch(Collider2D other, bool entering)
    {
        if (other.Name != OfferedName || other.GetComponent<SplitItGameItem>() is not { } item || objectMatched) return;
        var theirs = other.GetComponent<SpriteRenderer>()?.Sprite;
        // A matched item has lost its sprite, so a contact that ends after the match leaves its
        // flags set until the next deal clears them.
        if (theirs == null || Picture == null) return;
        if (theirs.Name == Picture.Name) item.insideAppropriateObject = entering;
        else item.insideUnappropriateObject = entering;
    }

    protected override void OnPress()
    {
        // A missing timer counts as paused: dragging stays false, so OnPressDrag moves nothing
        // either.
        if (missionItem || Timer.instance is not { gamePaused: false }) return;
        FollowFinger();
        dragging = true;
    }

    protected override void OnPressDrag()
    {
        if (dragging) FollowFinger();
    }

    protected override void OnFrame()
    {
        if (missionItem)
        {
            if (plate != null && plate.ActiveSelf != (Picture != null)) plate.SetActive(Picture != null);
            return;
        }
        if (dragging) return;
        // With no manager the product is null and t becomes 1, a jump straight home. At speed 6
        // and a frame of 0.02 s, t is 0.12, so 12% of the remaining way is covered; the clamp
        // stops a long frame from overshooting.
        var t = Math.Clamp(SplitItGameManager.splitItGameManager?.offeredObjectsReturningSpeed * Time.DeltaTime ?? 1f, 0f, 1f);
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, returningPoint, t);
    }

    protected override void OnRelease()
    {
        if (missionItem) return;
        dragging = false;
        if (SplitItGameManager.splitItGameManager is not { } m) return;
        if (insideAppropriateObject && !objectMatched)
        {
            objectMatched = true;
            m.objectsMatched++;
            m.AddPointsForMatchedPair(m.pointsForMatchedObjects);
            if (Renderer is { } r) r.Sprite = null;
            // Must come last: the deal it can start tests the points just added and gives this
            // same item a new sprite, which clearing afterwards would erase.
            m.CheckIfLevelIsFinished();
        }
        else if (insideUnappropriateObject && !objectMatched)
            m.AddPointsForMatchedPair(-m.pointsLostForBadMatchedObjects);
    }

    public void ChangeColorForMatchedMissionObject()
    {
        if (Renderer is { } r) r.Color = r.Color with { A = 0.3f };
    }

    private void FollowFinger()
    {
        if (Engine.Rendering.MainCamera is not { } cam) return;
        var p = Input.Position;
        var w = cam.ScreenToWorld(new Vector3(p.X, p.Y, 0f));
        Transform.Position = new Vector3(w.X, w.Y, 0f);
    }
}
