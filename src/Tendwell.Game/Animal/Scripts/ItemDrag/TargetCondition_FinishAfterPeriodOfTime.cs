using System.Numerics;
using Tendwell.Game.DragTargets;

namespace Animal;

/// <summary>
/// Done after enough contact time, added up over every visit. Each counting evaluation runs the food-mixing effect:
/// the mixing sound and a wobble of the dish's food.
/// </summary>
public class TargetCondition_FinishAfterPeriodOfTime : TargetConditionBase
{
    public const string DishFoodPath = "Dish/DishFood3";

    private readonly TimedFinishRule _timed = new();
    private bool _dishReported;

    protected override ZoneRule Rule => _timed;

    public ref float periodOfTime => ref _timed.periodOfTime;
    public ref float timer => ref _timed.timer;
    public ref bool targetDone => ref _timed.targetDone;

    public override void TargetEffects_Start()
    {
        // Without a board (or with the sound off) the stirring is silent.
        if (SoundManager.soundOn == 1 && SoundManager.Instance?.MixingFood is { IsPlaying: false } sound) sound.Play();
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
}
