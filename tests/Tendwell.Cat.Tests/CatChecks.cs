namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>The screen checks of the cat game's scenes.</summary>
public class CatChecks : GameChecks<CatChecks>;
