namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>The screen checks of the dress-up game's scenes.</summary>
public class DressupChecks : GameChecks<DressupChecks>;
