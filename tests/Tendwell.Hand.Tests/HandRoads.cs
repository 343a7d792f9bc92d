namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>The hand's and the foot's roads, each from the hub tile to its end.</summary>
public class HandRoads : GameRoads<HandRoads>;
