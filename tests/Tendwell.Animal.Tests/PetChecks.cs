namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>The screen checks of the pet care game's scenes.</summary>
public class PetChecks : GameChecks<PetChecks>;
