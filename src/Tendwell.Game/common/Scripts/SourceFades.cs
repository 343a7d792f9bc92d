using System.Collections;
using Tendwell.Engine;

/// <summary>
/// The fade-outs a sound owner runs on its sources. A play of a source cancels its running fade, so a sound
/// switched off and on again within the fade keeps playing at full volume.
/// </summary>
public sealed class SourceFades
{
    private readonly Dictionary<AudioSource, Sequence> _running = new();

    /// <summary>Starts (or restarts) the fade-out of a source as a sequence of its owner.</summary>
    public void Start(Component owner, AudioSource source, float step)
    {
        Cancel(source);
        _running[source] = owner.StartSequence(FadeOut(source, step));
    }

    /// <summary>Stops a running fade of the source and puts its volume back to full.</summary>
    public void Cancel(AudioSource? source)
    {
        if (source == null || !_running.Remove(source, out var fade)) return;
        if (fade.IsRunning) fade.Owner.StopSequence(fade);
        source.Volume = 1f;
    }

    public bool IsFading(AudioSource source) => _running.TryGetValue(source, out var f) && f.IsRunning;

    /// <summary>
    /// Each frame the volume moves toward 0 by <paramref name="step"/>; on the frame it is found at 0 the source is
    /// stopped and its volume set back to 1. The first step runs at once.
    /// </summary>
    public static IEnumerator FadeOut(AudioSource source, float step)
    {
        while (true)
        {
            if (!source.IsAlive) yield break;
            if (source.Volume == 0f)
            {
                source.Stop();
                source.Volume = 1f;
                yield break;
            }
            // A small tolerance so that ten steps of 0.1 land on 0 despite float rounding.
            var next = source.Volume - step;
            source.Volume = next <= 1e-4f ? 0f : next;
            yield return null;
        }
    }
}
