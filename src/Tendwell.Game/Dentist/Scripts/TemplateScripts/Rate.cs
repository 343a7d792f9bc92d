using Tendwell.Game.Treatment;

namespace Dentist;

/// <summary>The dentist game's star-rating pop-up "PopUpRate": the tray game's.</summary>
public class Rate : TrayRate
{
    public static int alreadyRated;

    protected override void NoteRated() => alreadyRated = 1;
}
