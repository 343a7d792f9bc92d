using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>Operations the dentist animations call at set frames: the tray game's events on the dentist's board.</summary>
public class AnimEvents : TrayAnimEvents
{
    protected override TrayGame Game => DentistGame.Value;
}
