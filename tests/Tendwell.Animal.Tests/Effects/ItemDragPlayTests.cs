/*
 * Plays whole drags on a pet item and checks how it counts zones, finishes, respects its top limit
 * and returns home. EffectsWorld builds the canvas and the item, the build callback adds zones,
 * and the second callback sets the item's options. PlayDriver then moves the pointer frame by
 * frame, so contacts arise from movement, except in the takeover test, which calls TargetHit and
 * raises the done events by hand. A zone reports through event_TargetDone, the item adds to
 * targetsDone, and the item's own done event follows after a delay, which is why many tests
 * advance the clock before their last assertion.
 */
using System.Numerics;
using Animal;
using Tendwell.Engine;
using Tendwell.Game.DragTargets;

namespace Tendwell.Game.Tests.Pets;

/// <summary>A draggable item dragged over its zones by a child's finger.</summary>
public class ItemDragPlayTests
{
    /// <summary>
    /// The two spots lie far enough apart for zones 160 units wide not to overlap, so a drag to one
    /// does not also rest on the other.
    /// </summary>
    private static readonly Vector2 ZoneAt = new(0, 150);
    private static readonly Vector2 OtherZoneAt = new(250, -300);

    private static T Zone<T>(ItemDrag item, SceneObject canvas, string name, Vector2 at, Action<T>? setup = null)
        where T : TargetConditionBase, new() =>
        EffectKit.Zone(item, canvas, name, at, new Vector2(160, 160), setup);

    [Fact]
    public void Entering_counted_zones_finishes_the_item_once_and_it_takes_no_more_drags()
    {
        var w = new EffectsWorld((canvas, item) =>
        {
            Zone<TargetCondition_DragToPlace>(item, canvas, "First", ZoneAt);
            Zone<TargetCondition_DragToPlace>(item, canvas, "Second", OtherZoneAt);
        }, item => item.targetsToBeDone = 2);

        w.Play.Drag(EffectsWorld.ItemPath, "Canvas/First");
        Assert.Equal(1, w.Item.targetsDone);
        Assert.True(w.Item.isDraggable);
        w.Play.Drag(EffectsWorld.ItemPath, "Canvas/Second");
        // The done event is still missing 0.9 seconds after the drag and has come by 1.1, which
        // brackets the delay at about one second.
        w.Play.Advance(0.9f);
        Assert.Equal(0, w.ItemDoneCount);
        w.Play.Advance(0.2f);

        Assert.Equal(1, w.ItemDoneCount);
        Assert.False(w.Item.isDraggable);
        Assert.False(w.Item.GetComponent<Collider2D>()!.Enabled);
        // The resting place is recorded before another drag is tried; an item that still took
        // drags would move toward (200, 300) and fail the comparison below.
        var rested = w.ItemPlace;
        w.Play.Drag(EffectsWorld.ItemPath, w.Screen(new Vector2(200, 300)));
        w.Play.Advance(2f);
        Assert.Equal(rested, w.ItemPlace);
        Assert.Equal(1, w.ItemDoneCount);
    }

    [Fact]
    public void A_stay_zone_fades_while_held_and_lets_the_item_go_when_done()
    {
        var w = new EffectsWorld((canvas, item) =>
            Zone<TargetCondition_FadeOut>(item, canvas, "Fleas", ZoneAt, z => { z.effectTriggerEnum = EEffectTriggerEnum.OnTriggerStay; z.fadeAmount = 50; }),
            item => item.targetsToBeDone = 1);

        // A short hold must leave the fade partly done. Alpha strictly between the ends proves
        // that the zone works step by step while held, not in one go at entry.
        w.Play.Drag(EffectsWorld.ItemPath, "Canvas/Fleas", holdSeconds: 0.1f);
        var image = w.Zone<TargetCondition_FadeOut>("Fleas").targetImage!;
        Assert.InRange(image.Color.A, 0.01f, 0.95f);
        Assert.False(w.Zone<TargetCondition_FadeOut>("Fleas").targetDone);

        // The second visit carries on from the alpha the first one left, and its longer hold is
        // enough to complete the fade.
        w.Play.Drag(EffectsWorld.ItemPath, "Canvas/Fleas", holdSeconds: 0.6f);
        w.Play.Advance(1.1f);
        Assert.True(w.Zone<TargetCondition_FadeOut>("Fleas").targetDone);
        Assert.Equal(1, w.ItemDoneCount);
        // A finished zone must be released, or the item would go on treating it as its current
        // target.
        Assert.Null(w.Item.currentTarget);
    }

    [Fact]
    public void A_rub_zone_counts_only_while_the_finger_moves()
    {
        var w = new EffectsWorld((canvas, item) =>
            Zone<TargetCondition_FinishAfterPeriodOfTime>(item, canvas, "Fur", ZoneAt, z => { z.effectTriggerEnum = EEffectTriggerEnum.OnRub; z.periodOfTime = 0.1f; }),
            item => { item.targetsToBeDone = 1; item.backToStartPosition = true; });
        var fur = w.Zone<TargetCondition_FinishAfterPeriodOfTime>("Fur");

        w.Play.Drag(EffectsWorld.ItemPath, "Canvas/Fur", holdSeconds: 2f);
        var afterRest = fur.timer;
        // Two seconds of rest would pass the 0.1 second period many times over. The small timer
        // value comes from the few frames in which the finger was still moving inside the zone.
        Assert.InRange(afterRest, 0.01f, 0.05f);
        w.Play.Advance(1f);

        // Rubbing keeps the finger moving over the zone, so the timer now runs past the period and
        // the item finishes.
        w.Play.Rub(EffectsWorld.ItemPath, "Canvas/Fur", 3f);
        w.Play.Advance(1.1f);
        Assert.True(fur.targetDone);
        Assert.Equal(1, w.ItemDoneCount);
    }

    [Theory]
    [InlineData(0.5f, 1, 0)]
    [InlineData(1.5f, 0, 1)]
    public void A_visit_of_the_right_length_counts_and_a_long_one_fails(float hold, int counted, int failed)
    {
        var fails = 0;
        var w = new EffectsWorld((canvas, item) =>
        {
            // The allowed stay runs from 0.3 to 1 second: a hold of 0.5 falls inside and counts,
            // while 1.5 goes past the maximum and fails.
            var z = Zone<TargetCondition_RightAmountOfTime>(item, canvas, "Dryer", ZoneAt,
                z => { z.effectTriggerEnum = EEffectTriggerEnum.OnTriggerStay; z.minTime = 0.3f; z.maxTime = 1f; });
            // Failures are counted from the zone's own event, because the item's targetsDone shows
            // successes alone.
            z.event_TargetFail.Bind(() => fails++);
        }, item => item.targetsToBeDone = 2);

        w.Play.Drag(EffectsWorld.ItemPath, "Canvas/Dryer", hold);
        // Dragging the item off the zone ends the visit, and a good visit is counted at that
        // moment, not while the item is still held there.
        w.Play.Drag(EffectsWorld.ItemPath, w.Screen(new Vector2(250, -300)));
        w.Play.Advance(0.2f);

        Assert.Equal(counted, w.Item.targetsDone);
        Assert.Equal(failed, fails);
    }

    [Fact]
    public void The_item_stays_under_the_top_limit_and_glides_home_when_let_go()
    {
        var w = new EffectsWorld((_, _) => { }, item => item.backToStartPosition = true);

        // The pointer is released, placed on the item and then pressed, so that the press starts a
        // fresh grab there.
        w.Play.Host.PointerHeld = false;
        var from = w.Play.Reachable(EffectsWorld.ItemPath, "drag");
        var above = w.Screen(new Vector2(120, EffectsWorld.TopLimitY + 300));
        w.Play.Host.PointerPosition = from;
        w.Play.Host.PointerHeld = true;
        // Twenty-one frames carry the finger evenly to a point 300 units above the limit. The item
        // should follow sideways to x = 120 while its height stops at TopLimitY.
        for (var i = 0; i <= 20; i++) { w.Play.Host.PointerPosition = Vector2.Lerp(from, above, i / 20f); w.Play.Frame(); }
        Assert.Equal(new Vector2(120, EffectsWorld.TopLimitY), w.ItemPlace, new Vector2Close(1f));

        w.Play.Host.PointerHeld = false;
        w.Play.Advance(1f);
        Assert.Equal(EffectsWorld.ItemStart, w.ItemPlace, new Vector2Close(1f));
    }

    [Fact]
    public void A_grab_during_the_glide_home_follows_the_finger_and_keeps_the_home()
    {
        var w = new EffectsWorld((_, _) => { }, item => item.backToStartPosition = true);
        var away = w.Screen(new Vector2(200, -200));
        w.Play.Drag(EffectsWorld.ItemPath, away);
        // After a tenth of a second the item has left the release point's glide unfinished: it
        // must still be more than 20 units from home, or the next grab would not interrupt
        // anything.
        w.Play.Advance(0.1f);
        Assert.NotEqual(EffectsWorld.ItemStart, w.ItemPlace, new Vector2Close(20f));

        // Caught halfway home: it goes where the finger goes, not back toward home.
        var there = w.Screen(new Vector2(-200, 100));
        w.Play.Drag(EffectsWorld.ItemPath, there, 0.5f);
        Assert.Equal(new Vector2(-200, 100), w.ItemPlace, new Vector2Close(2f));

        // The second release must lead to the first starting point; taking the place of the
        // mid-glide grab as the new home would fail here.
        w.Play.Advance(1.5f);
        Assert.Equal(EffectsWorld.ItemStart, w.ItemPlace, new Vector2Close(1f));
    }

    private static void Timed(TargetCondition_RightAmountOfTime z)
    {
        // With a minimum of 5 seconds these zones cannot reach a verdict on their own during the
        // test, so the done events raised by hand are the sole source of counts.
        z.effectTriggerEnum = EEffectTriggerEnum.OnTriggerStay;
        z.minTime = 5f;
        z.maxTime = 10f;
    }

    [Fact]
    public void A_new_zone_takes_over_and_the_old_one_no_longer_counts()
    {
        var w = new EffectsWorld((canvas, item) =>
        {
            Zone<TargetCondition_RightAmountOfTime>(item, canvas, "Old", ZoneAt, Timed);
            Zone<TargetCondition_RightAmountOfTime>(item, canvas, "New", OtherZoneAt, Timed);
        }, item => item.targetsToBeDone = 1);
        var item = w.Item;
        var old = w.Zone<TargetConditionBase>("Old");
        var fresh = w.Zone<TargetConditionBase>("New");

        item.TargetHit(old.GetComponent<Collider2D>()!);
        item.TargetHit(fresh.GetComponent<Collider2D>()!);
        // The item has moved on to the new zone, so a late done event from the old one must find
        // no listener that counts it.
        old.event_TargetDone.Invoke();
        Assert.Equal(0, item.targetsDone);
        Assert.Same(fresh, item.currentTarget);

        fresh.event_TargetDone.Invoke();
        // A direct call after the zone has already counted must change nothing, which keeps one
        // visit from being counted twice.
        item.TargetDone();
        Assert.Equal(1, item.targetsDone);
        // No listeners may remain on either zone, since a leftover one would count again on a
        // later visit.
        Assert.Equal(0, old.event_TargetDone.Count + fresh.event_TargetDone.Count);
    }

    [Fact]
    public void Incomplete_objects_are_logged_with_their_path_and_the_game_goes_on()
    {
        var w = new EffectsWorld((canvas, item) =>
        {
            var bare = SceneKit.Place(canvas.AddChild("Bare", ui: true), ZoneAt, new Vector2(160, 160));
            // This target has a collider but no target condition, so the item can touch it yet has
            // no rule to evaluate.
            item.targets.Add(bare.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(160, 160); b.IsTrigger = true; }));
            Zone<TargetCondition_DragToPlace>(item, canvas, "Place", OtherZoneAt);
        }, item => item.targetsToBeDone = 1, topLimit: false, strict: false);

        Assert.Contains($"{EffectsWorld.ItemPath}: {ItemDrag.MissingTopLimit}", w.Errors);
        w.Play.Drag(EffectsWorld.ItemPath, "Canvas/Bare");
        Assert.Contains($"{EffectsWorld.ItemPath}: {ItemDrag.MissingCondition} (Canvas/Bare)", w.Errors, StringComparer.Ordinal);

        w.Play.Drag(EffectsWorld.ItemPath, "Canvas/Place");
        w.Play.Advance(1.1f);
        Assert.Equal(1, w.ItemDoneCount);
    }

    private sealed class Vector2Close(float tolerance) : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Equality here means lying within the tolerance, measured as straight-line distance and
        /// including the limit itself.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// A constant hash is needed because two vectors that differ slightly may still be equal,
        /// and equal values must share a hash.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
