namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>The screen checks of the pony styling game's scenes.</summary>
public class PonyChecks : GameChecks<PonyChecks>;
