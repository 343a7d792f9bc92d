using System.Collections;
using Tendwell.Engine;

namespace Animal;

/// <summary>
/// A bath tool that comes onto the scene and leaves it by its own clip ("Show", "Remove"), and measures the time it
/// works on the pet between trigger entry and exit: the hair dryer and the brush.
/// </summary>
public abstract class ShowingTool : Component
{
    public float time;
    public float timeToRegister;
    public SceneObject? canvas;

    protected override void OnStart() => canvas = Engine.Find("Canvas");

    public void ShowOnScene() => StartSequence(SetTriggerLater("Show"));

    public void RemoveFromScene() => StartSequence(SetTriggerLater("Remove"));

    public void EnableAnimator() => SwitchAnimator(true);

    public void DisableAnimator() => SwitchAnimator(false);

    protected virtual void OnTriggerSet(string trigger) { }

    private IEnumerator SetTriggerLater(string trigger)
    {
        yield return Wait.Seconds(0.5f);
        if (GetComponent<Animator>() is not { } anim) yield break;
        anim.Enabled = true;
        anim.SetTrigger(trigger);
        OnTriggerSet(trigger);
    }

    private void SwitchAnimator(bool on)
    {
        if (GetComponent<Animator>() is { } anim) anim.Enabled = on;
    }

    /// <summary>Notes the clock; the time since the previous note is the increment to register.</summary>
    protected float Measure()
    {
        timeToRegister = Time.Time - time;
        time = Time.Time;
        return timeToRegister;
    }
}
