namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>The screen checks of the dentist game's scenes.</summary>
public class DentistChecks : GameChecks<DentistChecks>;
