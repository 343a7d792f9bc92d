using System.Globalization;

namespace Tendwell.Game.DragTargets;

/// <summary>
/// Done after enough contact time, added up over every visit. Each counting evaluation starts the zone's contact
/// effects (<see cref="TargetZone.TargetEffects_Start"/>), which a game's zone states.
/// </summary>
public sealed class TimedFinishRule : ZoneRule
{
    public float periodOfTime;
    public float timer;
    public bool targetDone;

    public override void Start(TargetZone zone) => zone.RequireRepeatedContact();

    public override void Evaluate(TargetZone zone)
    {
        if (targetDone) return;
        if (timer < periodOfTime)
        {
            zone.TargetEffects_Start();
            timer += zone.TimeStep;
            zone.Log.Info("Object: " + zone.Name + " Timer: " + timer.ToString(CultureInfo.InvariantCulture));
            return;
        }
        targetDone = true;
        zone.event_TargetDone.Invoke();
    }
}
