using Tendwell.Game.Treatment;

/// <summary>The dentist game's patient carousel: the tray carousel on the dentist's scenes, board and state.</summary>
public class SnapScrollController : TrayCarousel
{
    protected override TrayGame Game => Dentist.DentistGame.Value;
}
