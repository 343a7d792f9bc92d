namespace Tendwell.Game.Tests.ScreenChecks;

/// <summary>
/// The checks every screen is held to, for the registered games whose entry names the test project that
/// <typeparamref name="TSelf"/> lives in (the shell's project takes the scenes no game registers). A test project
/// runs them by one class: <c>public class XChecks : GameChecks&lt;XChecks&gt;;</c>.
/// </summary>
public abstract class GameChecks<TSelf> where TSelf : GameChecks<TSelf>
{
    private static string Project => typeof(TSelf).Assembly.GetName().Name!;

    public static IEnumerable<object[]> Screens() => ScreenWorld.Screens(Project);

    public static IEnumerable<object[]> Scenes() => ScreenWorld.AllScenes(Project);

    public static IEnumerable<object[]> ScreensAndOpenings() => NoDeadButton.ScreensAndOpenings(Project);

    [Theory]
    [MemberData(nameof(Screens))]
    public void RepeatedBackReachesTheHubAndNeverQuits(string scene) => BackFromAnywhere.RepeatedBackReachesTheHubAndNeverQuits(scene);

    [Theory]
    [MemberData(nameof(Screens))]
    public void HomeOnEachScreenReachesTheHub(string scene) => BackFromAnywhere.HomeOnEachScreenReachesTheHub(scene);

    [Theory]
    [MemberData(nameof(Screens))]
    public void NothingPressableReachesIntoTheBannersStrip(string scene) => BannerStrip.NothingPressableReachesIntoTheBannersStrip(scene);

    [Theory]
    [MemberData(nameof(ScreensAndOpenings))]
    public void EveryButtonAndToolShownHasAReceiverAndATapChangesSomething(string scene, bool opened) =>
        NoDeadButton.EveryButtonAndToolShownHasAReceiverAndATapChangesSomething(scene, opened);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EverySceneBuildsAndStartsWithEveryNameResolved(string scene) => NamesResolve.EverySceneBuildsAndStartsWithEveryNameResolved(scene);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void RandomInputNeverBreaksAScene(string scene) => Soak.RandomInputNeverBreaksAScene(scene);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void SteadyFramesAllocateNothing(string scene) => SteadyFrameChecks.SteadyFramesAllocateNothing(scene);
}
