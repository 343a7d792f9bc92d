namespace Animal;

/// <summary>Done the moment a listed item arrives, at every entry.</summary>
public class TargetCondition_DragToPlace : TargetConditionBase
{
    protected override void OnStart() => effectTriggerEnum = EEffectTriggerEnum.OnTriggerEnter;

    public override void TargetCondition() => event_TargetDone.Invoke();

    public override void TargetEffects_Start() => Log.Info("TargetEffects_Start");

    public override void TargetEffects_Stop() => Log.Info("TargetEffects_Stop");
}
