/*
 * Tests the draggable styling tool and its target zones in a small world that StylingWorld builds
 * around one tool. Each test passes a callback that sets up the canvas, often adding zones, and
 * some pass a second one that sets how many targets the tool needs. Tests of dragging move the
 * host's pointer and run frames, so contacts come from the engine; tests of exact timing call the
 * zone or tool method once per step instead. Results are read from zone state, the tool's counters
 * and event counts.
 */
using System.Numerics;
using Tendwell.Engine;
using Tressel;

namespace Tendwell.Game.Tests.PonyGame;

/// <summary>The pony's styling tools on the shared drag item: its hit and done steps, hints, limits, rub timing and reset.</summary>
public class StylingToolTests
{
    /// <summary>
    /// Both are canvas positions, which StylingWorld.Screen converts for the pointer. They lie 250
    /// apart so that a tool held on the first zone can leave the second one unfinished.
    /// </summary>
    private static readonly Vector2 ZoneAt = new(0, 150), OtherAt = new(250, 150);

    [Fact]
    public void A_hit_starts_the_zones_effects_and_the_tools_sound_and_a_never_zone_is_never_done()
    {
        var (enters, exits) = (0, 0);
        var w = new StylingWorld((canvas, tool) => StylingWorld.AddZone<TargetCondition_FinishAfterPeriodOfTime>(tool, canvas, "Mane", ZoneAt, z =>
        {
            // The period is kept far below the one second the tool will rest here, so a zone that
            // wrongly counted time would be finished.
            z.effectTriggerEnum = EEffectTriggerEnum.Never;
            z.periodOfTime = 0.1f;
            z.event_TargetTriggerEnter.Bind(() => enters++);
            z.event_TargetTriggerExit.Bind(() => exits++);
        }), t => t.targetsToBeDone = 1);
        var host = w.Play.Host;

        host.PointerPosition = w.Play.Reachable(StylingWorld.ToolPath, "drag");
        host.PointerHeld = true;
        w.Play.Frame();
        // The pointer moves a twentieth of the way per frame, so the tool is dragged across the
        // canvas rather than jumping; at i = 20 it stands exactly on the zone.
        for (var i = 1; i <= 20; i++) { host.PointerPosition = Vector2.Lerp(w.Screen(StylingWorld.ToolStart), w.Screen(ZoneAt), i / 20f); w.Play.Frame(); }
        w.Play.Advance(1f);
        Assert.Equal((1, 0, true), (enters, exits, w.SoapSound.IsPlaying));

        // The tool is dragged off the zone while still held, so leaving the zone, not only letting
        // go, can raise the exit event.
        for (var i = 1; i <= 20; i++) { host.PointerPosition = Vector2.Lerp(w.Screen(ZoneAt), w.Screen(new Vector2(0, -200)), i / 20f); w.Play.Frame(); }
        host.PointerHeld = false;
        w.Play.Advance(0.5f);

        Assert.Equal((1, 1, false), (enters, exits, w.SoapSound.IsPlaying));
        // A full second on a zone with a 0.1 second period has left no time on the timer and
        // completed no item.
        Assert.Equal(0f, w.Zone<TargetCondition_FinishAfterPeriodOfTime>("Mane").timer);
        Assert.Equal(0, w.ItemDoneCount);
    }

    [Fact]
    public void Rub_zones_are_checked_after_every_physics_step()
    {
        var w = new StylingWorld((canvas, tool) => StylingWorld.AddZone<TargetCondition_FinishAfterPeriodOfTime>(tool, canvas, "Coat", ZoneAt, z =>
        {
            z.effectTriggerEnum = EEffectTriggerEnum.OnRub;
            // Five seconds is well beyond the one-second rub, so the zone cannot finish before its
            // timer is read.
            z.periodOfTime = 5f;
        }));

        // One second of rubbing is about 50 steps of 0.02 s, so the timer should end near 1. The
        // upper bound also catches counting twice per step, which would give about 2.
        w.Play.Rub(StylingWorld.ToolPath, "Canvas/Coat", 1f);

        // Every 0.3 s this would be three or four evaluations (0.08 s); every step it is about one a step.
        Assert.InRange(w.Zone<TargetCondition_FinishAfterPeriodOfTime>("Coat").timer, 0.5f, 1.1f);
    }

    [Fact]
    public void Hints_show_while_held_a_done_zone_goes_off_and_switching_the_tool_on_resets_it_all()
    {
        var w = new StylingWorld((canvas, tool) =>
        {
            StylingWorld.AddZone<TargetCondition_FadeOut>(tool, canvas, "Mud", ZoneAt, z => { z.effectTriggerEnum = EEffectTriggerEnum.OnTriggerStay; z.fadeAmount = 100; });
            // Two targets are required, so finishing Mud leaves the tool unfinished and the hint
            // on Other still has a reason to show.
            StylingWorld.AddZone<TargetCondition_FadeOut>(tool, canvas, "Other", OtherAt, z => z.fadeAmount = 100);
        }, t => t.targetsToBeDone = 2);
        var mud = w.Zone<TargetCondition_FadeOut>("Mud");
        var other = w.Play.Object("Canvas/Other").Find(ItemDrag.IndicatorName)!;
        var host = w.Play.Host;

        host.PointerPosition = w.Play.Reachable(StylingWorld.ToolPath, "drag");
        host.PointerHeld = true;
        w.Play.Frame();
        for (var i = 1; i <= 20; i++) { host.PointerPosition = Vector2.Lerp(w.Screen(StylingWorld.ToolStart), w.Screen(ZoneAt), i / 20f); w.Play.Frame(); }
        w.Play.Advance(0.5f);
        // Finishing a zone takes its collider and hint away while the pointer is still held, but
        // leaves the other zone's hint on; that one goes only on release.
        Assert.True(mud.targetDone);
        Assert.False(mud.GetComponent<Collider2D>()!.Enabled);
        Assert.False(mud.SceneObject.Find(ItemDrag.IndicatorName)!.ActiveSelf);
        Assert.True(other.ActiveSelf);
        host.PointerHeld = false;
        w.Play.Advance(0.2f);
        Assert.False(other.ActiveSelf);
        Assert.Equal(1, w.Tool.targetsDone);

        w.Effects.Effect_EnableDragableItem(true);

        // No frame runs after the tool is switched on, so the reset must happen within that call:
        // the count falls from 1 to 0, and Mud is undone, touchable and fully opaque again.
        Assert.Equal((0, false, true, 1f), (w.Tool.targetsDone, mud.targetDone, mud.GetComponent<Collider2D>()!.Enabled, mud.targetImage!.Color.A));
    }

    [Fact]
    public void The_tool_follows_the_finger_only_between_its_limits()
    {
        var w = new StylingWorld((_, _) => { });
        var host = w.Play.Host;
        host.PointerPosition = w.Play.Reachable(StylingWorld.ToolPath, "drag");
        host.PointerHeld = true;
        w.Play.Frame();
        // The finger is sent 200 units past the lower limit, so a tool that followed it freely
        // would end far outside the one-unit tolerance below.
        var below = w.Screen(new Vector2(100, StylingWorld.BotLimitY - 200));
        for (var i = 1; i <= 20; i++) { host.PointerPosition = Vector2.Lerp(w.Screen(StylingWorld.ToolStart), below, i / 20f); w.Play.Frame(); }

        Assert.Equal(StylingWorld.BotLimitY, w.ToolPlace.Y, 1f);
        host.PointerHeld = false;
        w.Play.Frame();
    }

    public sealed record TimedRow(string Name, EEffectTriggerEnum Mode, int[] Visits, int Done, int Fails)
    {
        /// <summary>
        /// The row's name stands in for the record's printed fields, which keeps test results
        /// readable.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// In the second row, 60 steps of 0.02 s make 1.2 s, past the maximum of 1, which counts one
    /// failure. The timer then starts over, and the next 10 steps reach only 0.2 s, under the 0.3
    /// minimum, so nothing is done. Had the timer not restarted, that visit would have failed as
    /// well.
    /// </summary>
    public static TheoryData<TimedRow> TimedRows => new()
    {
        // Visits of 10 steps against a minimum of 15: the second visit passes it, so it is judged good when left.
        new TimedRow("right amount: short visits add up", EEffectTriggerEnum.OnTriggerStay, [10, 10], 1, 0),
        new TimedRow("right amount: a failed visit restarts the timer", EEffectTriggerEnum.OnTriggerStay, [60, 10], 0, 1),
    };

    [Theory]
    [MemberData(nameof(TimedRows))]
    public void The_right_amount_timer_survives_visits_that_did_not_fail(TimedRow row)
    {
        var (done, fails) = (0, 0);
        var w = new StylingWorld((canvas, tool) => StylingWorld.AddZone<TargetCondition_RightAmountOfTime>(tool, canvas, "Dry", ZoneAt, z =>
        {
            z.effectTriggerEnum = row.Mode;
            z.minTime = 0.3f;
            z.maxTime = 1f;
            z.countTarget = false;
        }));
        var zone = w.Zone<TargetCondition_RightAmountOfTime>("Dry");
        zone.event_TargetDone.AddListener(() => done++);
        zone.event_TargetFail.AddListener(() => fails++);

        foreach (var steps in row.Visits)
        {
            // Calling the condition directly stands for one physics step per call, which makes the
            // visit lengths exact; stopping the effects ends the visit and lets the zone judge its
            // time.
            for (var i = 0; i < steps; i++) zone.TargetCondition();
            zone.TargetEffects_Stop();
        }

        Assert.Equal((row.Done, row.Fails), (done, fails));
    }

    [Fact]
    public void A_finish_after_time_zone_in_enter_mode_is_done_at_the_first_contact()
    {
        var w = new StylingWorld((canvas, tool) => StylingWorld.AddZone<TargetCondition_FinishAfterPeriodOfTime>(tool, canvas, "Curl", ZoneAt, z =>
        {
            z.effectTriggerEnum = EEffectTriggerEnum.OnTriggerEnter;
            z.periodOfTime = 3f;
        }), t => t.targetsToBeDone = 1);

        w.Play.Drag(StylingWorld.ToolPath, "Canvas/Curl");
        // Little more than a second is allowed against a period of three, so the zone can only be
        // done by the contact itself. The period reads 0 afterwards, which leaves no time to wait
        // for.
        w.Play.Advance(1.1f);

        Assert.Equal(1, w.ItemDoneCount);
        Assert.Equal(0f, w.Zone<TargetCondition_FinishAfterPeriodOfTime>("Curl").periodOfTime);
    }

    [Fact]
    public void One_timed_zone_of_two_seconds_fills_the_bar_by_a_hundredth_each_step()
    {
        Image bar = null!;
        var w = new StylingWorld((canvas, tool) =>
        {
            // The bar is created inside the setup callback because it needs the world's canvas,
            // and it starts empty so that the final fill comes from the ten steps alone.
            bar = SceneKit.Place(canvas.AddChild("Bar", ui: true), new Vector2(0, 500), new Vector2(300, 30)).AddComponent<Image>(i => { i.RaycastTarget = false; i.FillAmount = 0f; });
            tool.progressBar = bar;
            StylingWorld.AddZone<TargetCondition_FinishAfterPeriodOfTime>(tool, canvas, "Wash", ZoneAt, z => { z.effectTriggerEnum = EEffectTriggerEnum.OnTriggerStay; z.periodOfTime = 2f; });
        });
        var zone = w.Zone<TargetCondition_FinishAfterPeriodOfTime>("Wash");

        // With a single zone the whole bar belongs to it: a step of 0.02 s over a period of 2 s
        // adds 0.01, and ten calls give 0.1.
        for (var i = 0; i < 10; i++) w.Tool.FillProgressBarByAmmount(zone);

        Assert.Equal(0.1f, bar.FillAmount, 3);
        Assert.Equal(0.01f, w.Tool.ammount, 4);
    }
}
