/*
 * Runs zone rules without dragging: the tests call TargetCondition once per evaluation and
 * TargetEffects_Stop to leave, so the number of evaluations is exact and does not depend on frame
 * timing. Each row builds a zone, lists the evaluations of successive visits and states the
 * expected event counts and collider state. The remaining tests cover the stirring of dish food
 * and the error logged for a timed zone in enter mode. Time thresholds come from After, which
 * repeats the zone's own additions.
 */
using System.Numerics;
using Animal;
using Tendwell.Engine;
using Tendwell.Game.DragTargets;

namespace Tendwell.Game.Tests.Pets;

/// <summary>Every verdict of the five zone rules, by evaluations of one visit and its leaving.</summary>
public class TargetConditionVerdictTests
{
    private const EEffectTriggerEnum Stay = EEffectTriggerEnum.OnTriggerStay;

    /// <summary>The timer after n evaluations, added up as the zone adds it, so a threshold can sit exactly on it.</summary>
    private static float After(int n)
    {
        // Repeated addition is used because 0.02f times n can round differently, and then a
        // threshold meant to equal the timer could fall just above or below it.
        var t = 0f;
        for (var i = 0; i < n; i++) t += 0.02f;
        return t;
    }

    /// <summary>
    /// Counts stand in the order of the seen array: done, good, over, fail. Record equality lets
    /// one assertion compare them all together with the collider.
    /// </summary>
    public sealed record Verdict(int Done, int Good = 0, int Over = 0, int Fail = 0, bool ColliderOn = true);

    /// <summary>
    /// StartAlpha is 0 for the fade-in rows, which need a hidden image to work on; the others start
    /// opaque.
    /// </summary>
    public sealed record Row(string Name, Func<ItemDrag, SceneObject, TargetConditionBase> Zone, int[] Visits, Verdict Expected, float StartAlpha = 1f)
    {
        public override string ToString() => Name;
    }

    private static Func<ItemDrag, SceneObject, TargetConditionBase> Z<T>(Action<T> setup) where T : TargetConditionBase, new() =>
        (item, canvas) => EffectKit.Zone(item, canvas, "Zone", new Vector2(0, 200), new Vector2(150, 150), setup);

    /// <summary>
    /// The minimum must be exceeded, while reaching the maximum is enough to fail. With After(3)
    /// and After(8), leaving after 2 or 3 evaluations gives nothing, after 4 it is good, and the
    /// 8th is over-done.
    /// </summary>
    private static Func<ItemDrag, SceneObject, TargetConditionBase> Timed(float min, float max) =>
        Z<TargetCondition_RightAmountOfTime>(z => { z.effectTriggerEnum = Stay; z.minTime = min; z.maxTime = max; });

    public static TheoryData<Row> Rows => new()
    {
        new Row("drag to place: done at every entry", Z<TargetCondition_DragToPlace>(_ => { }), [1, 1], new Verdict(2)),
        new Row("fade in: one evaluation after alpha reaches 1", Z<TargetCondition_FadeIn>(z => z.fadeAmount = 500), [2], new Verdict(0), 0f),
        new Row("fade in: done, collider off, done once", Z<TargetCondition_FadeIn>(z => z.fadeAmount = 500), [6], new Verdict(1, ColliderOn: false), 0f),
        new Row("fade in: amount 0 never completes", Z<TargetCondition_FadeIn>(z => z.fadeAmount = 0), [200], new Verdict(0), 0f),
        new Row("fade out: one step per enter-mode entry", Z<TargetCondition_FadeOut>(z => z.fadeAmount = 500), [1, 1, 1], new Verdict(1, ColliderOn: false)),
        new Row("period: short of the time", Z<TargetCondition_FinishAfterPeriodOfTime>(z => { z.effectTriggerEnum = Stay; z.periodOfTime = After(5); }), [5], new Verdict(0)),
        new Row("period: time adds up over visits, done once", Z<TargetCondition_FinishAfterPeriodOfTime>(z => { z.effectTriggerEnum = Stay; z.periodOfTime = After(5); }), [3, 3, 4], new Verdict(1)),
        new Row("right amount: left under-done", Timed(After(3), After(8)), [2], new Verdict(0)),
        new Row("right amount: left exactly at the minimum", Timed(After(3), After(8)), [3], new Verdict(0)),
        new Row("right amount: left good", Timed(After(3), After(8)), [4], new Verdict(1, Good: 1)),
        new Row("right amount: good twice is counted twice", Timed(After(3), After(8)), [5, 7], new Verdict(2, Good: 2)),
        new Row("right amount: reaching the maximum fails even after good", Timed(After(3), After(8)), [8], new Verdict(0, Good: 1, Over: 1, Fail: 1)),
        new Row("right amount: over-done raised once per visit", Timed(After(3), After(8)), [20, 4], new Verdict(1, Good: 2, Over: 1, Fail: 1)),
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_rule_gives_its_verdict(Row row)
    {
        var world = new EffectsWorld((canvas, item) => row.Zone(item, canvas));
        var zone = world.Zone<TargetConditionBase>("Zone");
        // The alpha is set once the world is built, and zones without an image are passed over.
        if (zone.GetComponent<Image>() is { } image) image.Color = Color.White.WithAlpha(row.StartAlpha);
        var seen = new int[4];
        zone.event_TargetDone.AddListener(() => seen[0]++);
        // The timed rule alone has these three further events; for other zones their counts stay
        // 0, matching the defaults in Verdict.
        if (zone is TargetCondition_RightAmountOfTime timed)
        {
            timed.event_BecameGoodDone.AddListener(() => seen[1]++);
            timed.event_BecameOverDone.AddListener(() => seen[2]++);
            timed.event_TargetFail.AddListener(() => seen[3]++);
        }

        foreach (var evaluations in row.Visits)
        {
            // A period of After(5) is not met by 5 evaluations, since the timer must go beyond it.
            // Visits of 3, 3 and 4 pass it at the sixth evaluation, and the later four add no
            // second done.
            for (var i = 0; i < evaluations; i++) zone.TargetCondition();
            // Leaving is what turns a good timed visit into a done event, and it clears that
            // rule's state. For visits of 20 and 4, the first fails once and the second still
            // counts.
            zone.TargetEffects_Stop();
        }

        var collider = zone.GetComponent<Collider2D>()!;
        Assert.Equal(row.Expected, new Verdict(seen[0], seen[1], seen[2], seen[3], collider.Enabled));
    }

    [Fact]
    public void Mixing_stirs_the_dish_food_at_each_counting_evaluation_and_stops_when_done()
    {
        var world = new EffectsWorld((canvas, item) =>
        {
            var zone = EffectKit.Zone<TargetCondition_FinishAfterPeriodOfTime>(item, canvas, "DishHolder", Vector2.Zero, new Vector2(200, 200),
                z => { z.effectTriggerEnum = Stay; z.periodOfTime = After(2); });
            // The food is a grandchild of the zone and is not assigned to it by the test, so the
            // zone has to reach it through the hierarchy.
            zone.SceneObject.AddChild("Dish", ui: true).AddChild("DishFood3", ui: true);
        });
        var food = world.Play.Object("Canvas/DishHolder/Dish/DishFood3").Transform;
        var zone = world.Zone<TargetCondition_FinishAfterPeriodOfTime>("DishHolder");

        zone.TargetCondition();
        var first = food.LocalEulerAngles.Z;
        zone.TargetCondition();
        var second = food.LocalEulerAngles.Z;
        // The period is After(2), so the third evaluation takes the timer past it and completes
        // the zone; the fourth shows that a done zone stays still.
        zone.TargetCondition();
        zone.TargetCondition();

        Assert.Equal(3f, first, 3);
        Assert.NotEqual(first, second);
        // The angle from the second evaluation must survive the two that followed.
        Assert.Equal(second, food.LocalEulerAngles.Z);
        Assert.True(zone.targetDone);
    }

    [Theory]
    [InlineData(typeof(TargetCondition_FinishAfterPeriodOfTime))]
    [InlineData(typeof(TargetCondition_RightAmountOfTime))]
    public void A_timed_zone_in_enter_mode_is_reported_with_its_path(Type rule)
    {
        var world = new EffectsWorld((canvas, item) =>
        {
            var o = SceneKit.Place(canvas.AddChild("Timed", ui: true), Vector2.Zero, new Vector2(100, 100));
            o.AddComponent<BoxCollider2D>(b => b.IsTrigger = true);
            // The rule is known only as a runtime type, so it is created by reflection and added
            // by hand. Its trigger mode is left as created, which is the enter mode the error
            // speaks of.
            o.AddComponent((Component)Activator.CreateInstance(rule)!);
        }, strict: false);

        Assert.Contains("Canvas/Timed: " + TargetConditionBase.TimedZoneInEnterMode, world.Errors);
    }
}
