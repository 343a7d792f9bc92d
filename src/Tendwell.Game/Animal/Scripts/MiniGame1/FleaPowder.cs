using System.Collections;
using Tendwell.Engine;

namespace Animal;

/// <summary>
/// The flea powder: dragged by its draggable item; while it touches a flea its dust flies and the touching time is
/// reported to the skin game, which sends the fleas off once enough has been dusted.
/// </summary>
public class FleaPowder : Component
{
    public const string BugsTag = "BugsCollider";

    public float time;
    public float timeToRegister;
    public SceneObject? canvas;

    protected override void OnStart() => canvas = Engine.Find("Canvas");

    private ParticleSystem? Dust =>
        SceneObject.Children.Count > 0 ? SceneObject.Children[0].Find("psDust")?.GetComponent<ParticleSystem>() : null;

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!other.CompareTag(BugsTag)) return;
        Dust?.Play(true);
        SoundManager.Instance?.PlaySound("PowderSound");
        time = Time.Time;
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        if (!other.CompareTag(BugsTag)) return;
        timeToRegister = Time.Time - time;
        MiniGame1Manager.Instance?.RegisterDustTime(timeToRegister);
        time = Time.Time;
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (!other.CompareTag(BugsTag)) return;
        Dust?.Stop(true);
        SoundManager.Instance?.StopSound("PowderSound");
    }

    public IEnumerator ShowOnScene(float seconds)
    {
        yield return Wait.Seconds(seconds);
        EnableAnimator();
        GetComponent<Animator>()?.SetTrigger("Show");
    }

    public IEnumerator RemoveFromScene(float seconds)
    {
        yield return Wait.Seconds(seconds);
        EnableAnimator();
        GetComponent<Animator>()?.SetTrigger("Remove");
    }

    public void StartPowderingAnimation() => Dust?.Play(true);

    public void StopPowderingAnimation() => Dust?.Stop(true);

    public void EnableAnimator() { if (GetComponent<Animator>() is { } a) a.Enabled = true; }

    public void DisableAnimator() { if (GetComponent<Animator>() is { } a) a.Enabled = false; }
}
