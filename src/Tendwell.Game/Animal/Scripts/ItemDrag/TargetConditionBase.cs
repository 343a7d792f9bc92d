using Tendwell.Game.DragTargets;

namespace Animal;

/// <summary>The pet care game's zone: its trigger mode is one of <see cref="EEffectTriggerEnum"/>.</summary>
public abstract class TargetConditionBase : TargetZone
{
    public EEffectTriggerEnum effectTriggerEnum = EEffectTriggerEnum.OnTriggerEnter;

    public override int TriggerMode
    {
        get => (int)effectTriggerEnum;
        set => effectTriggerEnum = (EEffectTriggerEnum)value;
    }
}
