/*
 * Adds or subtracts 1 on the count the animator itself holds, using the animator set beforehand or
 * else one found at start.
 */
using Tendwell.Engine;

namespace Tendwell.Game.DragTargets;

/// <summary>Steps the animator's "Counter" parameter, by which authored state machines switch states.</summary>
public class AnimatorCounterEffects : Component
{
    public const string CounterParameter = "Counter";
    public const string MissingAnimator = "No Animator component is set in the 'anim' field or attached to this object";

    public Animator? anim;

    protected override void OnStart()
    {
        anim ??= GetComponent<Animator>();
        if (anim == null) EffectLog.Error(this, MissingAnimator);
    }

    public void Effect_IncreaseStateCounter() => Step(1);

    public void Effect_DecreaseStateCounter() => Step(-1);

    /// <summary>
    /// Does nothing while no animator is known; no bound applies here, so a count of 0 stepped down
    /// becomes -1.
    /// </summary>
    private void Step(int by)
    {
        if (anim == null) return;
        anim.SetInteger(CounterParameter, anim.GetInteger(CounterParameter) + by);
    }
}
