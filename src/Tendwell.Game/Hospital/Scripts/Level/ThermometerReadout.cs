using System.Collections;
using Tendwell.Engine;

namespace Hospital;

/// <summary>
/// The thermometer's read-out beside the patient: while a chosen thermometer measures, the reading climbs through
/// the board's animation events, and it stays a moment after the fever has gone.
/// </summary>
public class ThermometerReadout : Component
{
    public const double StartValue = 35.5;
    public const float StepSeconds = 0.3f;
    private const float ShownAfter = 1.5f;

    public SceneObject? readoutHolder;
    public AnimEvents? events;

    private Sequence? _measuring;

    /// <summary>Shows the reading climbing for <paramref name="seconds"/>, then hides it a while later.</summary>
    public void Measure(float seconds)
    {
        StopSequence(_measuring);
        _measuring = StartSequence(Measuring(seconds));
    }

    private IEnumerator Measuring(float seconds)
    {
        if (readoutHolder == null || events == null) yield break;
        events.thermometerValue = StartValue - 0.2;
        readoutHolder.SetActive(true);
        for (var left = seconds; left > 0f; left -= StepSeconds)
        {
            events.AddValueToThemometer();
            yield return Wait.Seconds(StepSeconds);
        }
        yield return Wait.Seconds(ShownAfter);
        readoutHolder.SetActive(false);
    }
}
