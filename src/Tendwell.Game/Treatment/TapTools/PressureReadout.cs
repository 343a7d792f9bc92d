using System.Collections;
using Tendwell.Engine;

namespace Tendwell.Game.Treatment;

/// <summary>The blood pressure pump's read-out: random pressure and pulse values that keep changing while it is pumped.</summary>
public class PressureReadout : Component
{
    public int upperPressure, lowerPressure, heartRate;
    public Text? bloodPressureText;
    /// <summary>The read-out's panel: shown from the first pump, hidden a while after the values stop.</summary>
    public SceneObject? readoutHolder;

    private const float ShownAfterStop = 2.5f;

    private TapTool? Pump => GetComponent<TapTool>();

    protected override void OnCreated() => readoutHolder?.SetActive(false);

    protected override void OnPress()
    {
        if (Pump is not { } pump) return;
        if (pump.tapsOnItem == 0 && pump.readyForTapping) StartChangingValues();
        if (pump.readyForTapping && pump.tapsNeeded == pump.tapsOnItem + 1) StartSequence("StopChangingValues");
    }

    protected override void OnRelease() { }

    public void StartChangingValues()
    {
        StopSequence("HideReadout");
        StopSequence("ChangeValues");
        readoutHolder?.SetActive(true);
        StartSequence("ChangeValues");
    }

    public IEnumerator ChangeValues()
    {
        upperPressure = Random.Range(100, 139);
        lowerPressure = Random.Range(65, 95);
        heartRate = Random.Range(55, 90);
        if (bloodPressureText != null) bloodPressureText.Content = Reading();
        yield return Wait.Seconds(0.1f);
        StartSequence("ChangeValues");
    }

    /// <summary>The read-out's three lines: upper pressure, lower pressure, pulse.</summary>
    protected virtual string Reading() => $"{upperPressure}\n{lowerPressure}\n{heartRate}";

    public IEnumerator StopChangingValues()
    {
        yield return Wait.Seconds(0.7f);
        StopSequence("ChangeValues");
        StartSequence("HideReadout");
    }

    public IEnumerator HideReadout()
    {
        yield return Wait.Seconds(ShownAfterStop);
        readoutHolder?.SetActive(false);
    }
}
