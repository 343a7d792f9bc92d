namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>The screen checks of the hospital game's scenes.</summary>
public class HospitalChecks : GameChecks<HospitalChecks>;
