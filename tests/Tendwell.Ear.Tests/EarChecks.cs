namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>The screen checks of the ear game's scenes.</summary>
public class EarChecks : GameChecks<EarChecks>;
