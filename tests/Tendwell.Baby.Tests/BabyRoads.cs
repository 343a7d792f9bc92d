namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>The baby care game's roads, each from the hub tile to its end.</summary>
public class BabyRoads : GameRoads<BabyRoads>;
