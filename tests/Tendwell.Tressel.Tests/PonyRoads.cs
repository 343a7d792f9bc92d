namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>The pony styling game's road, from the hub tile to a new pick.</summary>
public class PonyRoads : GameRoads<PonyRoads>;
