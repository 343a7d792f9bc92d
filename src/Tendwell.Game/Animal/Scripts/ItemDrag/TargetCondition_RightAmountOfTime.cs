using Tendwell.Engine;
using Tendwell.Game.DragTargets;

namespace Animal;

/// <summary>
/// Judges each visit by its contact time: good strictly between <see cref="minTime"/> and <see cref="maxTime"/>,
/// over-done from <see cref="maxTime"/> on. The verdict is given when the item leaves; every visit starts afresh.
/// </summary>
public class TargetCondition_RightAmountOfTime : TargetConditionBase
{
    private readonly RightAmountRule _judge = new();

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
}
