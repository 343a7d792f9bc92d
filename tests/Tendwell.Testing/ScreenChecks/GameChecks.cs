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

    /// <summary>The roads of the games this project runs: the screens a child goes through, phase by phase.</summary>
    public static IEnumerable<object[]> Roads() => OrNone(RoadRun.RoadsOf(Project));

    /// <summary>A project with no road or level (the shell's) runs each such check once, on nothing.</summary>
    public const string None = "(none)";

    private static IEnumerable<object[]> OrNone(IEnumerable<object[]> rows) => rows.DefaultIfEmpty([None]);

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
    [MemberData(nameof(Screens))]
    public void EveryCheckMarkIsAButtonThatDoesSomething(string scene) => CheckMarksPress.EveryCheckMarkIsAButtonThatDoesSomething(scene);

    [Theory]
    [MemberData(nameof(Screens))]
    public void NothingFlashesUpOnAScreensFirstFrame(string scene) => FirstFrame.NothingFlashesUpOnAScreensFirstFrame(scene);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EverySceneBuildsAndStartsWithEveryNameResolved(string scene) => NamesResolve.EverySceneBuildsAndStartsWithEveryNameResolved(scene);

    /// <summary>Each level of each level file the project's games register (none for a game without level files).</summary>
    [Fact]
    public void EveryLevelOfEachLevelFileStartsWithEveryNameResolved()
    {
        foreach (var game in GameRegistry.Games.Where(g => g.TestProject == Project))
            foreach (var (file, flow) in game.LevelFiles) NamesResolve.EveryLevelOfTheFileStartsWithEveryNameResolved(game, file, flow);
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void MarksShownAtEachPhaseStartBelongToTheTrayOnScreen(string road)
    {
        if (road != None) TrayMarks.MarksShownAtEachPhaseStartBelongToTheTrayOnScreen(road);
    }

    public static IEnumerable<object[]> Patients() => EveryPatient.Of(Project).DefaultIfEmpty([None, 0]);

    [Theory]
    [MemberData(nameof(Patients))]
    public void EveryPatientsMarksAtEachPhaseStartBelongToTheTrayOnScreen(string scene, int patient)
    {
        if (scene != None) TrayMarks.MarksShownAtEachPhaseStartBelongToTheTrayOnScreen(scene, patient);
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void NothingIsDrawnOutsideItsTrayOrPastTheGameAreasEdge(string road)
    {
        if (road != None) ScreenLayout.NothingIsDrawnOutsideItsTrayOrPastTheGameAreasEdge(road);
    }

    [Theory]
    [MemberData(nameof(Patients))]
    public void EveryPatientsTraysHoldTheirToolsInside(string scene, int patient)
    {
        if (scene != None) ScreenLayout.NothingIsDrawnOutsideItsTrayOrPastTheGameAreasEdge(scene, patient);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void RandomInputNeverBreaksAScene(string scene) => Soak.RandomInputNeverBreaksAScene(scene);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void SteadyFramesAllocateNothing(string scene) => SteadyFrameChecks.SteadyFramesAllocateNothing(scene);
}
