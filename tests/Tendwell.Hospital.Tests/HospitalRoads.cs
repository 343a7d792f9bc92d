namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>The hospital game's roads, each from the hub tile to its end.</summary>
public class HospitalRoads : GameRoads<HospitalRoads>;
