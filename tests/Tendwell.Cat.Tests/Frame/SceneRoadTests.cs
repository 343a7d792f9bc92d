/*
 * Walks the cat game's screens by taps and by the back key, starting a new FrameWorld for each
 * road. It checks which scene is active, how the loading curtain stands and which cards or tiles
 * can be used. The selected hospital and the loading target are static state in GlobalVariables,
 * which the tests set after building the world and before the step that reads them.
 */
using Cat;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.CatFrame;

/// <summary>The cat game's roads between its screens, played by taps.</summary>
public class SceneRoadTests
{
    [Fact]
    public void MainToHospitalsToClinicGoesThroughTheLoadingSceneWithTheCurtain()
    {
        var w = new FrameWorld();
        Assert.Equal(CatScenes.Main, w.Active);
        // Before the first move to the hospitals, an arriving scene keeps its curtain away.
        Assert.Equal(CatFrameKit.CurtainHidden, w.CurtainState);

        w.Play.Tap("Canvas/MainMenu/PlayButton");
        Assert.Equal(MenuManager.LoadingAppear, w.CurtainState);
        Assert.False(w.Engine.Find("PlayButton")!.GetComponent<Button>()!.Interactable);
        // Brackets the delay: still on the main screen after 0.9 s, gone at most 0.3 s later. The
        // loading scene is bracketed the same way below.
        w.Play.Advance(0.9f);
        Assert.Equal(CatScenes.Main, w.Active);
        w.Play.RunUntilScene(CatScenes.Loading, 0.3f);
        w.Play.Advance(0.9f);
        Assert.Equal(CatScenes.Loading, w.Active);
        w.Play.RunUntilScene(CatScenes.HospitalSelect, 0.3f);
        Assert.Equal(CatFrameKit.CurtainCovering, w.CurtainState);
        // The new scene arrives fully covered, and the curtain starts to leave only on the next
        // frame.
        w.Play.Frame();
        Assert.Equal(MenuManager.LoadingDepart, w.CurtainState);
        w.Play.Advance(1f);

        // The value 3 is neither the tapped card's number nor the expected result, so the check
        // below proves that the tap overwrote it.
        GlobalVariables.selectedHospital = 3;
        w.Play.Tap("Canvas/HospitalSelect/HospitalsHolder/Hospital2");
        Assert.False(w.Engine.Find(CatScenes.BackButton)!.GetComponent<Button>()!.Interactable);
        var cards = w.Engine.Find("HospitalsHolder")!.Children.Select(c => c.GetComponent<Button>()!.Interactable).ToArray();
        // The level move disables the first and third cards only.
        Assert.Equal(new[] { false, true, false, true, true, true, true, true }, cards);
        Assert.Equal(GlobalVariables.AllInjuriesHospital, GlobalVariables.selectedHospital);
        w.Play.RunUntilScene(CatScenes.Level, 2.5f);
        w.Play.Frame();
        Assert.Equal(MenuManager.LoadingDepart, w.CurtainState);
    }

    [Theory]
    [InlineData(4)] // the sunny clinic
    [InlineData(8)] // the snowy one, whose injuries every card brings
    public void TheClinicShowsTheRoomsOfTheCardTapped(int card)
    {
        var w = new FrameWorld();
        w.Play.Tap("Canvas/MainMenu/PlayButton");
        w.Play.RunUntilScene(CatScenes.HospitalSelect, 5f);
        w.Play.Advance(1.5f);

        w.Play.Tap($"Canvas/HospitalSelect/HospitalsHolder/Hospital{card}");
        w.Play.RunUntilScene(CatScenes.Level, 5f);
        w.Play.Advance(1f);

        Assert.Equal(GlobalVariables.AllInjuriesHospital, GlobalVariables.selectedHospital);
        // A background that is missing or inactive counts as not shown; the result must hold the
        // tapped card's number and nothing else.
        var shown = Enumerable.Range(1, 8).Where(n => w.Engine.Find($"ReceptionBackground{n}") is { ActiveInHierarchy: true }).ToArray();
        Assert.Equal([card], shown);
    }

    [Theory]
    [InlineData(CatScenes.HospitalSelect, "BackButton", CatScenes.Main)]
    [InlineData(CatScenes.MiniGameSelect, "BackButton", CatScenes.Main)]
    [InlineData(CatScenes.Main, "HomeButton", CatScenes.Hub)]
    [InlineData(CatScenes.HospitalSelect, "HomeButton", CatScenes.Hub)]
    [InlineData(CatScenes.MiniGameSelect, "HomeButton", CatScenes.Hub)]
    public void EveryScreenHasItsWayBackByButtonAndByTheBackKey(string from, string button, string to)
    {
        var tapped = new FrameWorld(from);
        tapped.Play.Tap(tapped.Engine.Find(button)!.Path);
        tapped.Play.RunUntilScene(to, 2.5f);

        // The back key goes one step back, so from a selection screen it leads to the main screen
        // and not to the hub. Those screens' HomeButton rows therefore end here, while the main
        // screen's HomeButton row goes on, since there both lead to the hub.
        if (button != "BackButton" && from != CatScenes.Main) return;
        var keyed = new FrameWorld(from);
        keyed.Host.PressBack();
        keyed.Play.RunUntilScene(to, 2.5f);
    }

    [Fact]
    public void TheMainScreensArcadeButtonOpensTheMiniGameSelectionAtOnce()
    {
        var w = new FrameWorld();
        w.Play.Tap("Canvas/MainMenu/" + CatMainScene.MiniGamesButton);
        w.Play.RunUntilScene(CatScenes.MiniGameSelect, 0.1f);
        // Only built arcade games get a tile, and each tile opens its own scene.
        var tiles = w.Engine.Find(MiniGameSelectScene.TilesHolder)!.Children.Select(c => c.Name).ToList();
        // The tiles must follow the order of CatScenes.Arcade, skipping names without a registered
        // scene.
        Assert.Equal(CatScenes.Arcade.Where(w.Engine.Scenes.IsRegistered).Select(n => n + "Tile"), tiles);
        // Only the first tile is played, since its tap leaves this screen; with no tiles the loop
        // does nothing. Cutting "Tile" off the name gives the scene to expect.
        foreach (var tile in tiles.Take(1))
        {
            w.Play.Tap("Canvas/MiniGameSelect/TilesHolder/" + tile);
            w.Play.RunUntilScene(tile[..^"Tile".Length], 0.1f);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("NoSuchScene")]
    public void TheLoadingSceneWithoutAPlayableTargetOpensTheMainScreen(string target)
    {
        var w = new FrameWorld();
        GlobalVariables.loadingLevelToLoad = target;
        // An error in the log would now fail the test, so the bad target may be reported as a
        // warning at most, which the last assertion requires.
        w.Engine.Log.ThrowOnError = true;
        w.Engine.Scenes.Load(CatScenes.Loading);
        w.Play.Advance(0.1f);
        w.Play.RunUntilScene(CatScenes.Main, 1.2f);
        Assert.Contains(w.Engine.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Cat loading scene"));
    }
}
