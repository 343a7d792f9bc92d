using System.Globalization;
using System.Numerics;

namespace Animal;

/// <summary>
/// Done after enough contact time, added up over every visit. Each counting evaluation runs the food-mixing effect:
/// the mixing sound and a wobble of the dish's food.
/// </summary>
public class TargetCondition_FinishAfterPeriodOfTime : TargetConditionBase
{
    public const string DishFoodPath = "Dish/DishFood3";

    public float periodOfTime;
    public float timer;
    public bool targetDone;

    private bool _dishReported;

    protected override void OnStart() => RequireRepeatedContact();

    public override void TargetCondition()
    {
        if (targetDone) return;
        if (timer < periodOfTime)
        {
            TargetEffects_Start();
            timer += TimeStep;
            Log.Info("Object: " + Name + " Timer: " + timer.ToString(CultureInfo.InvariantCulture));
            return;
        }
        targetDone = true;
        event_TargetDone.Invoke();
    }

    public override void TargetEffects_Start()
    {
        if (EffectSounds.MixingFood() is { IsPlaying: false } sound) sound.Play();
        Log.Info("TargetEffects_Start");
        if (SceneObject.Find(DishFoodPath) is not { } food)
        {
            if (!_dishReported) Log.Warn($"{SceneObject.Path}: no '{DishFoodPath}' to stir");
            _dishReported = true;
            return;
        }
        var turn = food.Transform.LocalEulerAngles.Z == 3f ? -3f : 3f;
        food.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f);
    }

    public override void TargetEffects_Stop() => Log.Info("TargetEffects_Stop");
}
