using System.Globalization;
using Tendwell.Engine;

namespace Tendwell.Game.DragTargets;

/// <summary>
/// Done after enough contact time, added up over every visit until a reset. Each counting evaluation starts the
/// zone's contact effects (<see cref="TargetZone.TargetEffects_Start"/>, which a game's zone states), or, where the
/// zone has no such effect, raises <see cref="event_targetCondition"/>.
/// </summary>
public sealed class TimedFinishRule : ZoneRule
{
    public float periodOfTime;
    public float timer;
    public bool targetDone;
    /// <summary>Whether each counting evaluation runs the zone's contact effects.</summary>
    public bool countingStartsEffects = true;
    /// <summary>Raised at every counting evaluation of a zone whose counting starts no effects.</summary>
    public EventList event_targetCondition = new();
    /// <summary>Whether an enter-mode zone is done at its first evaluation (period 0) instead of being reported.</summary>
    public bool enterModeFinishesAtOnce;
    /// <summary>Whether the zone raises its enter and exit events as the item arrives and leaves.</summary>
    public bool raisesContactEvents;

    public override void Start(TargetZone zone)
    {
        if (enterModeFinishesAtOnce && zone.TriggerMode == ContactModes.Enter) periodOfTime = 0f;
        else zone.RequireRepeatedContact();
    }

    public override void Evaluate(TargetZone zone)
    {
        if (targetDone) return;
        if (timer < periodOfTime)
        {
            if (countingStartsEffects) zone.TargetEffects_Start();
            timer += zone.TimeStep;
            zone.Log.Info("Object: " + zone.Name + " Timer: " + timer.ToString(CultureInfo.InvariantCulture));
            if (!countingStartsEffects) event_targetCondition.Invoke();
            return;
        }
        targetDone = true;
        zone.event_TargetDone.Invoke();
    }

    public override void EffectsStart(TargetZone zone)
    {
        base.EffectsStart(zone);
        if (raisesContactEvents) zone.event_TargetTriggerEnter.Invoke();
    }

    public override void EffectsStop(TargetZone zone)
    {
        base.EffectsStop(zone);
        if (raisesContactEvents) zone.event_TargetTriggerExit.Invoke();
    }

    public override void Reset(TargetZone zone)
    {
        timer = 0f;
        targetDone = false;
        base.Reset(zone);
    }

    public override float? BarPeriod => periodOfTime;
}
