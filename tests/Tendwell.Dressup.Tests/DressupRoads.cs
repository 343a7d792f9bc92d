namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>The dress-up game's road, from the hub tile through the contest and the tool draw back to its main screen.</summary>
public class DressupRoads : GameRoads<DressupRoads>;
