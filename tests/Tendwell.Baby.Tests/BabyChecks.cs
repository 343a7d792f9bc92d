namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>The screen checks of the baby care game's scenes.</summary>
public class BabyChecks : GameChecks<BabyChecks>;
