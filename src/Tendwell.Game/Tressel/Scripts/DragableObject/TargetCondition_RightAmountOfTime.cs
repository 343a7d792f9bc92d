using Tendwell.Engine;
using Tendwell.Game.DragTargets;

namespace Tressel;

/// <summary>
/// Judges each visit by its contact time, as the pet's zone does, except that the timer survives visits that did not
/// fail, so short visits add up; it restarts after a failed one.
/// </summary>
public class TargetCondition_RightAmountOfTime : TargetConditionBase
{
    private readonly RightAmountRule _judge = new() { keepsTimerUnlessFailed = true, raisesContactEvents = true };

    protected override ZoneRule Rule => _judge;

    public ref float minTime => ref _judge.minTime;
    public ref float maxTime => ref _judge.maxTime;
    public EventList event_BecameGoodDone => _judge.event_BecameGoodDone;
    public EventList event_BecameOverDone => _judge.event_BecameOverDone;
    public EventList event_TargetFail => _judge.event_TargetFail;
    public ref float timer => ref _judge.timer;
    public ETargetDoneGood tgd { get => (ETargetDoneGood)_judge.tgd; set => _judge.tgd = (ContactVerdict)value; }
    public ref bool goodDoneFlag => ref _judge.goodDoneFlag;
    public ref bool overDoneFlag => ref _judge.overDoneFlag;

    public void ResetTimer() => timer = 0f;
}
