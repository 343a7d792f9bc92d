/*
 * Counts contact time with the matching tool and, at 1, reports a share of progress to
 * LevelManager once. The trigger methods hold the touching tool in _tool and switch its sound and
 * animation, while OnFrame does the counting. A finished tick is destroyed after a short delay,
 * and a finished fur patch only hides its image.
 */
using System.Collections;
using Tendwell.Engine;

namespace Cat;

/// <summary>A fur patch to shave ("Wound") or a tick to spray ("Tick"): contact raises its progress to 1, once.</summary>
public class ShawingWound : Component
{
    public float percentageShawed;
    public float shawingSpeed = 1f;

    /// <summary>
    /// _tool is set only during contact. _lastTool outlives it, because the delayed particle stop
    /// runs after _tool has been cleared.
    /// </summary>
    private Collider2D? _tool, _lastTool;
    private bool _done;

    private bool IsTick => Name == "Tick";
    private string ToolName => IsTick ? "TickRemovalBottle" : "ShawingItem";
    private static SoundManager? Sounds => SoundManager.Instance;

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.Name != ToolName) return;
        _tool = other;
        // A finished patch still records the tool but starts no sound or particles.
        if (percentageShawed >= 1f) return;
        if (IsTick) Sounds?.PlaySpraySound();
        else { Sounds?.PlayShavingSound(); Particles(other)?.Play(); }
        other.GetComponent<Animator>()?.Play(IsTick ? "TickSprayOn" : "ShaverOn");
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (other != _tool) return;
        _tool = null;
        other.GetComponent<Animator>()?.Play(IsTick ? "TickSprayIdle" : "ShaverIdle");
        if (IsTick) { Sounds?.StopSpraySound(); _lastTool = other; CallLater(nameof(StopSprayParticles), 0.3f); }
        else { Sounds?.StopShavingSound(); Particles(other)?.Stop(); }
    }

    public void StopSprayParticles()
    {
        if (_lastTool != null) Particles(_lastTool)?.Stop();
    }

    private static ParticleSystem? Particles(Collider2D tool) =>
        tool.SceneObject.Children.Count > 0 ? tool.SceneObject.Children[0].GetComponent<ParticleSystem>() : null;

    protected override void OnFrame()
    {
        if (_tool is not { IsActiveAndEnabled: true } tool || _done) return;
        // At speed 1 this takes one second of contact. Leaving pauses the count without losing it.
        percentageShawed += shawingSpeed * Time.DeltaTime;
        if (IsTick)
        {
            if (Particles(tool) is { IsPlaying: false } p) p.Play();
        }
        else
        {
            Engine.Platform.Vibrate();
            // One sequence starts per frame of contact, and each adds 0.02 to the skin's alpha, so
            // the fade depends on frame count. Completion therefore sets the alpha to 1 outright.
            StartSequence(SkinShows());
        }
        if (percentageShawed < 1f) return;
        _done = true;
        if (IsTick)
        {
            // Five ticks at 0.2 fill the tool's progress, as do two fur patches at 0.5.
            LevelManager.levelManager?.FillProgressBar(0.2f);
            Sounds?.PlayTickRemoveSound();
            _lastTool = tool;
            StartSequence(SprayedAway());
        }
        else
        {
            Sounds?.StopShavingSound();
            Particles(tool)?.Stop();
            LevelManager.levelManager?.FillProgressBar(0.5f);
            if (GetComponent<Image>() is { } fur) fur.Enabled = false;
            if (SceneObject.Parent?.GetComponent<Image>() is { } skin) skin.Color = skin.Color with { A = 1f };
        }
    }

    private IEnumerator SkinShows()
    {
        yield return Wait.Seconds(0.02f);
        if (SceneObject.Parent?.GetComponent<Image>() is { } skin) skin.Color = skin.Color with { A = Math.Min(1f, skin.Color.A + 0.02f) };
        // Fur fades directly with progress: at 0.3 shaved its alpha is 0.7.
        if (GetComponent<Image>() is { } fur) fur.Color = fur.Color with { A = Math.Max(0f, 1f - percentageShawed) };
    }

    private IEnumerator SprayedAway()
    {
        yield return Wait.Seconds(0.3f);
        Sounds?.StopSpraySound();
        StopSprayParticles();
        Destroy(SceneObject);
    }
}
