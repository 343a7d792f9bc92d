namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>The screen checks of the hand's and the foot's scenes.</summary>
public class HandChecks : GameChecks<HandChecks>;
