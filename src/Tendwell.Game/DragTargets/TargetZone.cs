using Tendwell.Engine;

namespace Tendwell.Game.DragTargets;

/// <summary>
/// A target zone. It sits on the zone's object beside the zone's trigger collider; the draggable item touching the
/// zone runs <see cref="TargetCondition"/> by the zone's trigger mode and listens to <see cref="event_TargetDone"/>
/// while the zone is current. What makes the zone done is its <see cref="Rule"/>; a game's zone class supplies the
/// rule and keeps the trigger mode in its own mode list.
/// </summary>
public abstract class TargetZone : Component
{
    public const string TimedZoneInEnterMode = "effectTriggerEnum should be set OnTriggerStay or OnRub for this effect";

    public bool countTarget = true;
    public EventList event_TargetDone = new();
    /// <summary>Raised where the zone's rule says so when a listed item starts or stops touching it.</summary>
    public EventList event_TargetTriggerEnter = new();
    public EventList event_TargetTriggerExit = new();

    /// <summary>The trigger mode as the item's mode table keys it (<see cref="ContactModes"/>).</summary>
    public abstract int TriggerMode { get; set; }

    /// <summary>What decides when this zone is done.</summary>
    protected abstract ZoneRule Rule { get; }

    protected override void OnStart() => Rule.Start(this);

    /// <summary>One evaluation step of contact.</summary>
    public virtual void TargetCondition() => Rule.Evaluate(this);

    /// <summary>Starts the zone's contact effects.</summary>
    public virtual void TargetEffects_Start() => Rule.EffectsStart(this);

    /// <summary>The item leaves the zone.</summary>
    public virtual void TargetEffects_Stop() => Rule.EffectsStop(this);

    /// <summary>Puts the zone back to its untouched state.</summary>
    public virtual void TargetReset() => Rule.Reset(this);

    /// <summary>The contact time over which the zone fills its item's bar; none for a zone without one.</summary>
    public float? BarPeriod => Rule.BarPeriod;

    /// <summary>The length of one evaluation's time step, whatever the trigger mode.</summary>
    public float TimeStep => Time.FixedDeltaTime;

    /// <summary>Timed zones count contact over several evaluations; once on entry cannot time anything.</summary>
    public void RequireRepeatedContact()
    {
        if (TriggerMode == ContactModes.Enter) EffectLog.Error(this, TimedZoneInEnterMode);
    }

    /// <summary>The zone's own collider on or off.</summary>
    public void SwitchOwnCollider(bool on)
    {
        if (GetComponent<Collider2D>() is { } c) c.Enabled = on;
    }
}

/// <summary>
/// The rule of a zone, apart from its component so that every game's zone classes, named as that game names them,
/// share one rule. The rule keeps the rule's own fields; the zone it serves is passed in.
/// </summary>
public abstract class ZoneRule
{
    public virtual void Start(TargetZone zone) { }

    public abstract void Evaluate(TargetZone zone);

    public virtual void EffectsStart(TargetZone zone) => zone.Log.Info("TargetEffects_Start");

    public virtual void EffectsStop(TargetZone zone) => zone.Log.Info("TargetEffects_Stop");

    public virtual void Reset(TargetZone zone) => zone.SwitchOwnCollider(true);

    public virtual float? BarPeriod => null;
}

/// <summary>Done the moment a listed item arrives, at every entry; the zone is always evaluated on entry.</summary>
public sealed class DragToPlaceRule : ZoneRule
{
    public override void Start(TargetZone zone) => zone.TriggerMode = ContactModes.Enter;

    public override void Evaluate(TargetZone zone) => zone.event_TargetDone.Invoke();
}

/// <summary>A zone whose rule works on the zone's own picture; a scene gives such a zone an image.</summary>
public interface IPictureZone;
