using Tendwell.Engine;
using Tendwell.Game.DragTargets;

namespace Tressel;

/// <summary>
/// Done after enough contact time, added up over visits until a reset. It has no mixing effect: each counting
/// evaluation raises <see cref="event_targetCondition"/>; in enter mode its period is 0, so the first contact finishes it.
/// </summary>
public class TargetCondition_FinishAfterPeriodOfTime : TargetConditionBase
{
    private readonly TimedFinishRule _timed = new() { countingStartsEffects = false, enterModeFinishesAtOnce = true, raisesContactEvents = true };

    protected override ZoneRule Rule => _timed;

    public ref float periodOfTime => ref _timed.periodOfTime;
    public EventList event_targetCondition => _timed.event_targetCondition;
    public ref float timer => ref _timed.timer;
    public ref bool targetDone => ref _timed.targetDone;
}
