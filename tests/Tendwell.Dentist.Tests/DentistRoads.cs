namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>The dentist game's roads, each from the hub tile to its end.</summary>
public class DentistRoads : GameRoads<DentistRoads>;
