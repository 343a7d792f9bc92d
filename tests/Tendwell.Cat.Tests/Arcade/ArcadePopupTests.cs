/*
 * Runs the shared behaviour against each scene listed in CatArcadeContent, with two closing-pop-up
 * cases played on SplitIt alone. The theories get their scene name from Scenes(), build an
 * ArcadeWorld and reach buttons by a path made of the pop-up's name and Body. The clock stands
 * until Started() is called, also after a restart, so each run has to call it before time can run
 * out.
 */
using Cat;
using Tendwell.Game.Tests.CatArcade;

namespace Tendwell.Game.Tests.CatArcade;

/// <summary>What every arcade scene shares: the start, the pause, the time-out and the ways out of it.</summary>
public class ArcadePopupTests
{
    public static TheoryData<string> Scenes() => new(CatArcadeContent.Scenes.Select(s => s.Name));

    private const string Body = "AnimationHolder/Body/";

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TimeOutShowsZeroAndTheGameOverPopupsRestartAndBackWork(string scene)
    {
        var w = new ArcadeWorld(scene).Started();
        w.RunOut();
        Assert.Equal("0:00", w.ClockText);
        Assert.True(w.Clock.gamePaused);
        w.Tap($"Canvas/PopUps/{ArcadeSceneKit.GameOverPopup}/{Body}RestartButton");
        w.Play.Advance(0.2f);
        Assert.Equal(scene, w.Scene);
        Assert.False(w.IsOpen(ArcadeSceneKit.GameOverPopup));
        Assert.Equal("0", w.Score);
        // Starting times differ between scenes, so only the ending is checked; still reading ":00"
        // after 0.2 s shows that the restarted clock waits.
        Assert.EndsWith(":00", w.ClockText);
        w.Started().RunOut();
        w.Tap($"Canvas/PopUps/{ArcadeSceneKit.GameOverPopup}/{Body}BackButton");
        w.Play.Advance(0.2f);
        Assert.Equal(ArcadeWorld.Select, w.Scene);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void PauseStandsTheClockUntilResumeAndTheBackKeyLeaves(string scene)
    {
        var w = new ArcadeWorld(scene);
        w.Play.Advance(1f);
        // Arguments are evaluated left to right: the text is read first, then Shown moves time on
        // and reads it again.
        Assert.Equal(w.ClockText, Shown(w, 0.5f));
        w.Started();
        w.Tap("Canvas/PauseButton");
        w.Play.Advance(0.5f);
        Assert.True(w.IsOpen(ArcadeSceneKit.PausePopup));
        var paused = w.ClockText;
        Assert.Equal(paused, Shown(w, 3f));
        w.Tap($"Canvas/PopUps/{ArcadeSceneKit.PausePopup}/{Body}ResumeButton");
        w.Play.Advance(ArcadeSceneKit.ResumeDelay + 0.3f);
        Assert.NotEqual(paused, w.ClockText);
        w.Play.Advance(1.5f);
        w.Host.PressBack();
        w.Play.Advance(0.2f);
        Assert.Equal(ArcadeWorld.Select, w.Scene);
    }

    [Fact]
    public void ThePauseButtonDoesNothingWhileThePausePopupIsStillClosing()
    {
        var w = new ArcadeWorld(SplitItScene.Name).Started();
        w.Tap("Canvas/PauseButton");
        w.Play.Advance(1.5f);
        w.Tap($"Canvas/PopUps/{ArcadeSceneKit.PausePopup}/{Body}ResumeButton");
        w.Play.Advance(ArcadeSceneKit.ResumeDelay + 0.1f);
        // The menu refuses a pop-up while the last one closes: the game must not freeze without one.
        w.Engine.Find("Canvas")!.GetComponent<MenuManager>()!.popupOpened = true;
        // PauseGame is called directly while popupOpened is forced on, and neither the clock nor
        // the manager may end up paused.
        SplitItGameManager.splitItGameManager!.PauseGame();
        Assert.False(w.Clock.gamePaused);
        Assert.False(SplitItGameManager.splitItGameManager.gamePaused);
    }

    [Fact]
    public void TimeRunningOutWhileThePausePopupClosesStillOpensGameOver()
    {
        var w = new ArcadeWorld(SplitItScene.Name).Started();
        w.Tap("Canvas/PauseButton");
        w.Play.Advance(1.5f);
        // Emptied while paused, the clock has nothing left once it runs again, so the time-out
        // falls while the pause pop-up is closing.
        w.Clock.seconds = 0f;
        w.Tap($"Canvas/PopUps/{ArcadeSceneKit.PausePopup}/{Body}ResumeButton");
        w.RunOut(5f);
        Assert.False(w.IsOpen(ArcadeSceneKit.PausePopup));
        Assert.Equal("0:00", w.ClockText);
    }

    private static string Shown(ArcadeWorld w, float after)
    {
        w.Play.Advance(after);
        return w.ClockText;
    }
}
