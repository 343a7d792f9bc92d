/*
 * Follows the routes between scenes by tapping buttons and pressing the back key, then reads which
 * scene is active. A change takes time: the curtain arrives first, the old scene stays active
 * behind it, and the new one loads afterwards. The tests therefore advance the clock between
 * steps, and one of them uses that gap to try further changes that must be refused.
 */
using Animal;

namespace Tendwell.Game.Tests.Pets;

/// <summary>The ways between the pet care scenes: buttons, the back key and the curtain that lets one change through.</summary>
public class SceneRoadTests
{
    public static TheoryData<string, string, string> Buttons => new()
    {
        // from, button, to
        { AnimalScenes.Home, "Canvas/MainMenu/StartButton", AnimalScenes.Select },
        { AnimalScenes.Home, "Canvas/MainMenu/HomeButton", AnimalScenes.Hub },
        { AnimalScenes.Home, "Canvas/MainMenu/QuickActionButton", AnimalScenes.Hub },
        { AnimalScenes.Select, "Canvas/TopButtons/HomeButton", AnimalScenes.Home },
        { AnimalScenes.MiniGames[0], "Canvas/Menus/ButtonHome", AnimalScenes.Home },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void EachButtonLeadsBehindTheCurtain(string from, string button, string to)
    {
        var w = new FrameWorld(from);
        w.Play.Tap(button);
        w.Play.Advance(0.3f);
        // At 0.3 seconds the curtain is still arriving, so the old scene has to be active; a
        // change made at once, without the curtain, would fail here.
        Assert.Equal(from, w.Active);
        Assert.Equal(AnimalScenes.LoadingArrive, w.Engine.Find(AnimalScenes.CurtainPath)!.Children[0].GetComponent<Tendwell.Engine.Animator>()!.GetCurrentState(0).Name);
        w.Play.RunUntilScene(to, 1.5f);
    }

    public static TheoryData<string, string[]> BackKey => new()
    {
        // from, the scenes each press of the back key leads to (a mini-game's first press opens its leave dialog)
        { AnimalScenes.Home, [AnimalScenes.Hub] },
        { AnimalScenes.Select, [AnimalScenes.Home, AnimalScenes.Hub] },
        { AnimalScenes.MiniGames[0], [AnimalScenes.MiniGames[0], AnimalScenes.Home, AnimalScenes.Hub] },
    };

    [Theory]
    [MemberData(nameof(BackKey))]
    public void TheBackKeyLeadsToTheHubAndNeverQuits(string from, string[] road)
    {
        var w = new FrameWorld(from);
        foreach (var next in road)
        {
            w.Host.PressBack();
            // Each press needs its change to finish first, since a press made while the curtain
            // closes is refused and the road would fall one step behind.
            w.Play.Advance(1.5f);
            Assert.Equal(next, w.Active);
        }
        // The road ends at the hub, and no press along it may have asked the host to quit.
        Assert.False(w.Host.QuitRequested);
        if (from == AnimalScenes.MiniGames[0] && w.Engine.Find(FrameWorld.StandInMark) != null)
            Assert.Fail("the stand-in is still the scene after going home");
    }

    [Fact]
    public void TheBackKeyInAMiniGameOpensItsLeaveDialog()
    {
        var w = new FrameWorld(AnimalScenes.MiniGames[0]);
        w.Host.PressBack();
        w.Play.Advance(0.5f);
        var dialog = w.Engine.Find("Canvas/" + AnimalScenes.PopUpDialogPath)!;
        Assert.True(dialog.ActiveInHierarchy);
        Assert.True(dialog.GetComponent<Menu>()!.IsOpen);
    }

    [Fact]
    public void TheFirstSceneChangeWinsAndTheCurtainTakesTheTouches()
    {
        var w = new FrameWorld();
        w.Play.Tap("Canvas/MainMenu/StartButton");
        // One frame lets the tap on the start button take effect before the competing requests
        // arrive.
        w.Play.Frame();
        // Home in the same breath, by tap and by call: refused while the curtain closes.
        w.Play.TapAt(w.Play.ScreenPoint(w.Play.Object("Canvas/MainMenu/HomeButton")));
        w.Menu.HomeButtonPressed();
        w.Menu.QuickActionPressed();
        w.Host.PressBack();
        w.Play.Advance(1.5f);
        Assert.Equal(AnimalScenes.Select, w.Active);
        // The second wait would expose a refused request that had been kept and carried out after
        // the first change.
        w.Play.Advance(1.5f);
        Assert.Equal(AnimalScenes.Select, w.Active);
    }
}
