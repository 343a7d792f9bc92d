namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>The pet care game's roads, each from the hub tile to its end.</summary>
public class PetRoads : GameRoads<PetRoads>;
