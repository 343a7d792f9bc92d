/*
 * Checks optional item and effect settings: how the progress bar fills, how long the done event
 * waits, how a visit ends when the item slides onto a neighbouring zone, and how fades behave with
 * a step of zero or less. Bar cases are rows that carry their own zone setup, visits and accepted
 * range, all run by one test. The overlap test moves the pointer itself, because it must stay
 * pressed from the first zone to the second. Time advances through w.Play, so ranges leave room
 * for the frames spent travelling.
 */
using System.Numerics;
using Animal;
using Tendwell.Engine;
using Tendwell.Game.DragTargets;

namespace Tendwell.Game.Tests.Pets;

/// <summary>
/// The shared item's options, played on the pet's own item and zones: the progress bar, the wait before "done",
/// a visit that ends where it moves onto an overlapping zone, and fades with no step.
/// </summary>
public class ItemOptionTests
{
    private const EEffectTriggerEnum Stay = EEffectTriggerEnum.OnTriggerStay;
    private static readonly Vector2 Left = new(-170, 150), Right = new(170, 150);

    /// <summary>
    /// The bar starts empty and is no raycast target, so it cannot take the pointer press meant for
    /// the item.
    /// </summary>
    private static Image Bar(SceneObject canvas) =>
        SceneKit.Place(canvas.AddChild("Bar", ui: true), new Vector2(0, 500), new Vector2(300, 30))
            .AddComponent<Image>(i => { i.RaycastTarget = false; i.FillAmount = 0f; });

    private static T Zone<T>(ItemDrag item, SceneObject canvas, string name, Vector2 at, Action<T>? setup = null)
        where T : TargetConditionBase, new() =>
        EffectKit.Zone(item, canvas, name, at, new Vector2(160, 160), setup);

    private static Action<TargetCondition_FinishAfterPeriodOfTime> Period(float seconds) =>
        z => { z.effectTriggerEnum = Stay; z.periodOfTime = seconds; };

    public sealed record BarRow(string Name, Action<ItemDrag, SceneObject> Zones, string[] Visits, float Hold, float Min, float Max)
    {
        /// <summary>
        /// The row's name becomes the test's display text; the generated record text would list
        /// delegates and an array instead.
        /// </summary>
        public override string ToString() => Name;
    }

    public static TheoryData<BarRow> BarRows => new()
    {
        // Each timed zone adds its share over its period, so two zones worked to the end fill the whole bar.
        new BarRow("two timed zones fill it together", (item, canvas) =>
        {
            // Each hold of 0.8 seconds outlasts the 0.5 second period, so both zones finish. With
            // two targets to be done each is worth half, and the bar ends between 0.97 and 1.
            Zone(item, canvas, "A", Left, Period(0.5f));
            Zone(item, canvas, "B", Right, Period(0.5f));
        }, ["Canvas/A", "Canvas/B"], 0.8f, 0.97f, 1f),
        new BarRow("one of two timed zones fills half", (item, canvas) =>
        {
            // Same zones, one visit: the finished zone gives its half and the untouched one
            // nothing, hence 0.47 to 0.53.
            Zone(item, canvas, "A", Left, Period(0.5f));
            Zone(item, canvas, "B", Right, Period(0.5f));
        }, ["Canvas/A"], 0.8f, 0.47f, 0.53f),
        // Enter zones raise it to the share of the zones done: half after one, full after both.
        new BarRow("enter zones each give their share", (item, canvas) =>
        {
            Zone<TargetCondition_DragToPlace>(item, canvas, "A", Left);
            Zone<TargetCondition_DragToPlace>(item, canvas, "B", Right);
        }, ["Canvas/A"], 0.6f, 0.5f, 0.55f),
        new BarRow("a zone with no period moves no bar", (item, canvas) =>
            Zone<TargetCondition_FadeOut>(item, canvas, "A", Left, z => { z.effectTriggerEnum = Stay; z.fadeAmount = 5; }),
            ["Canvas/A"], 0.5f, 0f, 0f),
        new BarRow("a period of 0 moves no bar", (item, canvas) => Zone(item, canvas, "A", Left, Period(0f)), ["Canvas/A"], 0.5f, 0f, 0f),
    };

    [Theory]
    [MemberData(nameof(BarRows))]
    public void The_bar_fills_by_each_zones_share(BarRow row)
    {
        Image bar = null!;
        // The target count stays at 2 even in rows with a single zone, so a share is half the bar
        // throughout.
        var w = new EffectsWorld((canvas, item) => { bar = Bar(canvas); item.progressBar = bar; row.Zones(item, canvas); },
            item => item.targetsToBeDone = 2);

        foreach (var zone in row.Visits) w.Play.Drag(EffectsWorld.ItemPath, zone, row.Hold);
        w.Play.Advance(0.5f);

        Assert.InRange(bar.FillAmount, row.Min, row.Max);
        // A period of 0 would turn a share divided by its period into infinity or NaN, and a
        // single such value would spoil the running amount for good.
        Assert.False(float.IsNaN(w.Item.ammount) || float.IsInfinity(w.Item.ammount));
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(2f)]
    public void The_done_event_waits_as_long_as_the_item_says(float wait)
    {
        var w = new EffectsWorld((canvas, item) => Zone<TargetCondition_DragToPlace>(item, canvas, "Place", Left),
            item => { item.targetsToBeDone = 1; item.waitBeforeItemDone = wait; });

        w.Play.Drag(EffectsWorld.ItemPath, "Canvas/Place");
        // For a wait of 0.3 the checks fall at 0.2 and 0.4 seconds after the drag, one on either
        // side of the moment the event is due.
        w.Play.Advance(wait - 0.1f);
        Assert.Equal(0, w.ItemDoneCount);
        w.Play.Advance(0.2f);
        Assert.Equal(1, w.ItemDoneCount);
    }

    [Fact]
    public void Moving_onto_an_overlapping_zone_ends_the_first_visit_with_its_verdict()
    {
        var fails = 0;
        var w = new EffectsWorld((canvas, item) =>
        {
            // The two zones overlap in the middle, so the item enters the second before it leaves the first.
            foreach (var (name, x) in new[] { ("First", -60f), ("Second", 60f) })
                Zone<TargetCondition_RightAmountOfTime>(item, canvas, name, new Vector2(x, 150),
                    z => { z.effectTriggerEnum = Stay; z.minTime = 0.3f; z.maxTime = 5f; z.event_TargetFail.Bind(() => fails++); });
        }, item => item.targetsToBeDone = 5);
        // At 160 units wide, First spans x from -140 to 20 and Second from -20 to 140, which
        // leaves a shared strip of 40 units.
        var first = w.Zone<TargetCondition_RightAmountOfTime>("First");
        var second = w.Zone<TargetCondition_RightAmountOfTime>("Second");

        var host = w.Play.Host;
        host.PointerPosition = w.Play.Reachable(EffectsWorld.ItemPath, "drag");
        host.PointerHeld = true;
        w.Play.Frame();
        // Glides the held pointer over 20 frames and then lets it rest. Small steps matter: one
        // jump could skip the strip where both zones are touched.
        void MoveTo(float x, float seconds)
        {
            var from = host.PointerPosition;
            var to = w.Screen(new Vector2(x, 150));
            for (var i = 1; i <= 20; i++) { host.PointerPosition = Vector2.Lerp(from, to, i / 20f); w.Play.Frame(); }
            w.Play.Advance(seconds);
        }
        // About 0.6 seconds on First lies between its 0.3 minimum and 5 second maximum, so the
        // visit is already good when the item moves on.
        MoveTo(-140, 0.6f);
        MoveTo(140, 0.3f);

        // The first visit was good: it counted as the item moved on, and it left nothing behind for the next visit.
        Assert.Equal(1, w.Item.targetsDone);
        // The newer contact must hold on as current target; leaving First afterwards must not
        // clear it.
        Assert.Same(second, w.Item.currentTarget);
        // Timer, verdict and good flag are compared together, because any one of them left over
        // would colour the next visit to First.
        Assert.Equal((0f, ETargetDoneGood.UnderDone, false), (first.timer, first.tgd, first.goodDoneFlag));
        // The upper bound shows that Second timed its own visit from zero and did not inherit
        // First's time.
        Assert.InRange(second.timer, 0.1f, 0.7f);
        Assert.Equal(0, fails);
        host.PointerHeld = false;
        w.Play.Frame();
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0f)]
    [InlineData(true, -0.1f)]
    [InlineData(false, -0.1f)]
    public void A_fade_with_no_step_ends_at_once(bool appear, float amount)
    {
        var w = new EffectsWorld((canvas, _) =>
        {
            var o = SceneKit.Place(canvas.AddChild("Bubble", ui: true), Vector2.Zero, new Vector2(50, 50));
            o.AddComponent<Image>(i => i.RaycastTarget = false);
            o.AddComponent<OtherBasicEffects>();
        });
        var effects = w.Play.Object("Canvas/Bubble").GetComponent<OtherBasicEffects>()!;

        if (appear) effects.Effect_SoftAppear(amount); else effects.Effect_SoftDisappear(amount);
        w.Play.Advance(0.1f);

        // With a step of 0 or -0.1 the alpha would never arrive at its end, so a fade that waited
        // for it would still be running under this owner.
        Assert.DoesNotContain(w.Engine.Sequencer.Running, s => s.IsRunning && s.Owner == effects);
    }
}
