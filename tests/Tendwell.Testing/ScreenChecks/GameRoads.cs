namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>
/// The roads of the registered games whose entry names the test project that <typeparamref name="TSelf"/> lives
/// in, each played headless to its end: <c>public class XRoads : GameRoads&lt;XRoads&gt;;</c>.
/// </summary>
public abstract class GameRoads<TSelf> where TSelf : GameRoads<TSelf>
{
    public static IEnumerable<object[]> Roads() => RoadRun.RoadsOf(typeof(TSelf).Assembly.GetName().Name!);

    [Theory]
    [MemberData(nameof(Roads))]
    public void The_road_plays_to_its_end(string road) => RoadRun.PlaysToItsEnd(road);
}
