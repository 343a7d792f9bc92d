using Tendwell.Engine;

namespace Animal;

/// <summary>
/// The rule of a target zone. It sits on the zone's object beside the zone's trigger collider; the draggable item
/// touching the zone runs <see cref="TargetCondition"/> by the zone's trigger mode and listens to
/// <see cref="event_TargetDone"/> while the zone is current.
/// </summary>
public abstract class TargetConditionBase : Component
{
    public const string TimedZoneInEnterMode = "effectTriggerEnum should be set OnTriggerStay or OnRub for this effect";

    public bool countTarget = true;
    public EEffectTriggerEnum effectTriggerEnum = EEffectTriggerEnum.OnTriggerEnter;
    public EventList event_TargetDone = new();

    /// <summary>The trigger mode as the item's mode table keys it; a copy with a wider mode list overrides this.</summary>
    public virtual int TriggerMode => (int)effectTriggerEnum;

    /// <summary>One evaluation step of contact.</summary>
    public abstract void TargetCondition();

    /// <summary>Starts the zone's contact effects.</summary>
    public abstract void TargetEffects_Start();

    /// <summary>The item leaves the zone.</summary>
    public abstract void TargetEffects_Stop();

    /// <summary>The length of one evaluation's time step, whatever the trigger mode.</summary>
    protected float TimeStep => Time.FixedDeltaTime;

    /// <summary>Timed zones count contact over several evaluations; once on entry cannot time anything.</summary>
    protected void RequireRepeatedContact()
    {
        if (effectTriggerEnum == EEffectTriggerEnum.OnTriggerEnter) EffectLog.Error(this, TimedZoneInEnterMode);
    }

    /// <summary>The zone's own collider on or off.</summary>
    protected void SwitchOwnCollider(bool on)
    {
        if (GetComponent<Collider2D>() is { } c) c.Enabled = on;
    }
}
