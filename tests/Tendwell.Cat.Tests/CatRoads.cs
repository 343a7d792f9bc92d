namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>The cat game's roads, each from the hub tile to its end.</summary>
public class CatRoads : GameRoads<CatRoads>;
