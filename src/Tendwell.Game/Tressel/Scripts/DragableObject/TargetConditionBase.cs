using Tendwell.Game.DragTargets;

namespace Tressel;

/// <summary>The pony's zone: its trigger mode is one of <see cref="EEffectTriggerEnum"/>, and it can be reset for a replayed phase.</summary>
public abstract class TargetConditionBase : TargetZone
{
    public EEffectTriggerEnum effectTriggerEnum = EEffectTriggerEnum.OnTriggerEnter;

    public override int TriggerMode
    {
        get => (int)effectTriggerEnum;
        set => effectTriggerEnum = (EEffectTriggerEnum)value;
    }
}
