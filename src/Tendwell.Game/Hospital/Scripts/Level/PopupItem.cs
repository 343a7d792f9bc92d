using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>A choice of a hospital pop-up tray (a plaster, a thermometer, a hammer).</summary>
public class PopupItem : SpotFinishingChoice
{
    protected override LevelManager? Level => LevelManager.levelManager;

    protected override void OnTimedUseStarted(TreatmentTool hold) => hold.GetComponent<ThermometerReadout>()?.Measure(timeWait);
}
