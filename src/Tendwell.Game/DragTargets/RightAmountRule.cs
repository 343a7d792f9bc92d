using System.Globalization;
using Tendwell.Engine;

namespace Tendwell.Game.DragTargets;

/// <summary>The verdict of a timed zone for the current visit.</summary>
public enum ContactVerdict
{
    UnderDone = 0,
    DoneGood = 1,
    OverDone = 2,
}

/// <summary>
/// Judges each visit by its contact time: good strictly between <see cref="minTime"/> and <see cref="maxTime"/>,
/// over-done from <see cref="maxTime"/> on. The verdict is given when the item leaves; every visit starts afresh,
/// unless <see cref="keepsTimerUnlessFailed"/> lets the contact time of visits that did not fail add up.
/// </summary>
public sealed class RightAmountRule : ZoneRule
{
    public float minTime;
    public float maxTime;
    public EventList event_BecameGoodDone = new();
    public EventList event_BecameOverDone = new();
    public EventList event_TargetFail = new();
    public float timer;
    public ContactVerdict tgd;
    public bool goodDoneFlag;
    public bool overDoneFlag;
    /// <summary>Whether the timer survives a visit left under-done or good, restarting only after a failed one.</summary>
    public bool keepsTimerUnlessFailed;
    /// <summary>Whether the zone raises its enter and exit events as the item arrives and leaves.</summary>
    public bool raisesContactEvents;

    public override void Start(TargetZone zone)
    {
        timer = 0f;
        tgd = ContactVerdict.UnderDone;
        zone.RequireRepeatedContact();
    }

    public override void Evaluate(TargetZone zone)
    {
        timer += zone.TimeStep;
        var t = timer.ToString(CultureInfo.InvariantCulture);
        zone.Log.Info("Right Amount timer: " + t);
        if (timer < maxTime)
        {
            if (timer <= minTime || goodDoneFlag) return;
            zone.Log.Info("GoodDoned " + t);
            goodDoneFlag = true;
            tgd = ContactVerdict.DoneGood;
            event_BecameGoodDone.Invoke();
        }
        else if (!overDoneFlag)
        {
            zone.Log.Info("OverDoned " + t);
            overDoneFlag = true;
            tgd = ContactVerdict.OverDone;
            event_BecameOverDone.Invoke();
        }
    }

    public override void EffectsStart(TargetZone zone)
    {
        base.EffectsStart(zone);
        if (raisesContactEvents) zone.event_TargetTriggerEnter.Invoke();
    }

    public override void EffectsStop(TargetZone zone)
    {
        if (raisesContactEvents) zone.event_TargetTriggerExit.Invoke();
        switch (tgd)
        {
            case ContactVerdict.OverDone:
                if (keepsTimerUnlessFailed) timer = 0f;
                event_TargetFail.Invoke();
                break;
            case ContactVerdict.DoneGood: zone.event_TargetDone.Invoke(); break;
        }
        goodDoneFlag = false;
        overDoneFlag = false;
        if (!keepsTimerUnlessFailed) timer = 0f;
        tgd = ContactVerdict.UnderDone;
    }

    public override void Reset(TargetZone zone)
    {
        timer = 0f;
        tgd = ContactVerdict.UnderDone;
        goodDoneFlag = false;
        overDoneFlag = false;
        base.Reset(zone);
    }

    public override float? BarPeriod => maxTime;
}
