namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>The ear game's roads, each from the hub tile to its end.</summary>
public class EarRoads : GameRoads<EarRoads>;
