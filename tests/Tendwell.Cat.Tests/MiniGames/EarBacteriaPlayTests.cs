/*
 * Plays the ear game, in which drifting bacteria are tapped away and a light hole follows the held
 * pointer. A MiniGameWorld acts as the clinic and receives the hand-back, and a lamp holder is
 * attached to it before the game starts. The tests cover kills and hand-backs over two patients,
 * the bounds of the drift over a long time, and the short rest of the light after a kill.
 */
using Cat;
using Tendwell.Engine;
using Tendwell.Game.Tests.CatMiniGames;

namespace Tendwell.Game.Tests.CatMiniGamePlay;

public class EarBacteriaPlayTests
{
    internal static (MiniGameWorld W, SeekAndDestroyBacteriaGameManager Game, SceneObject Lamps) Ear()
    {
        SeekAndDestroyBacteriaGameManager? game = null;
        var w = new MiniGameWorld((canvas, engine) =>
        {
            var (panel, manager) = CatMiniGamePanels.EarBacteria(canvas, engine);
            game = manager;
            return panel;
        });
        // The holder gets two children so that a test can tell the removal of the lamp from the
        // emptying of the whole holder.
        var lamps = w.Engine.Scenes.Active!.AddRoot("EarLampHolder");
        lamps.AddChild("EarLamp");
        lamps.AddChild("EarTip");
        w.Clinic.earLampHolder = lamps;
        return (w, game!, lamps);
    }

    private static void TapEvery(MiniGameWorld w, SeekAndDestroyBacteriaGameManager game)
    {
        // Taps follow each other without waiting for the bar, so the kills run ahead of its
        // filling.
        foreach (var b in game.earBacterias) w.Play.Tap($"{w.PanelPath}/Bacterias/{b.Name}");
    }

    /// <summary>Kills faster than the bar fills: the game still ends once, and only the lamp leaves the holder.</summary>
    [Fact]
    public void AChildKillsEveryBacteriumAndTheGameEndsOnceTakingOnlyTheLamp()
    {
        var (w, game, lamps) = Ear();
        w.Start(game.StartGame);
        w.Play.Advance(0.3f);
        // Five distinct values mean that no two bacteria share a position.
        Assert.Equal(5, game.currentPositions.Distinct().Count());
        TapEvery(w, game);
        // A second tap on a killed bacterium counts nothing.
        w.Play.Tap($"{w.PanelPath}/Bacterias/{game.earBacterias[0].Name}");
        Assert.Equal(5, SeekAndDestroyBacteriaGameManager.points);
        w.RunToHandBack(4f);
        Assert.Equal(1, w.Clinic.finishedCalls);
        // The lamp is gone and the tip remains, which is why the lamp has to be added again before
        // the second patient.
        Assert.Equal(["EarTip"], lamps.Children.Select(c => c.Name));
        Assert.False(w.Clinic.itemsProgressbar!.ActiveSelf);
        Assert.True(game.progressBar!.FillAmount >= 0.99f);

        // The next ear patient: a fresh game that finishes again, once.
        lamps.AddChild("EarLamp").SetSiblingIndex(0);
        w.Start(game.StartGame);
        w.Play.Advance(0.3f);
        // The points are static and stood at 5 after the first patient, so starting the game has
        // to clear them.
        Assert.Equal(0, SeekAndDestroyBacteriaGameManager.points);
        Assert.All(game.earBacterias, b => Assert.False(b.GetComponent<EarBacteria>()!.alreadyDestroyed));
        TapEvery(w, game);
        w.RunToHandBack(4f);
        Assert.Equal(2, w.Clinic.finishedCalls);
        Assert.Equal(["EarTip"], lamps.Children.Select(c => c.Name));
    }

    /// <summary>However long they drift, the bacteria stay whole on the screen, and the last one is still there to tap.</summary>
    [Fact]
    public void EveryBacteriumStaysWhollyOnScreenAndTheLastFillsTheBar()
    {
        var (w, game, _) = Ear();
        w.Start(game.StartGame);
        w.Play.Advance(0.3f);
        var screen = new Rect(0, 0, w.Engine.Screen.Width, w.Engine.Screen.Height);
        // Checks every one of 2400 frames, since a bacterium could leave the screen and return
        // between sparser samples.
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            w.Play.Frame();
            foreach (var b in game.earBacterias)
            {
                var r = b.RectTransform!.ScreenRect;
                // With both opposite corners inside the screen, the whole rectangle is inside.
                Assert.True(screen.Contains(r.Min) && screen.Contains(r.Max), $"{b.Name} at {r} leaves the screen {screen} after {frame} frames");
            }
        }
        TapEvery(w, game);
        w.RunToHandBack(4f);
        Assert.True(game.progressBar!.FillAmount >= 0.99f);
    }

    [Fact]
    public void BacteriaStayInsideTheWallsAndTheLightRestsAfterAKill()
    {
        var (w, game, _) = Ear();
        w.Start(game.StartGame);
        w.Play.Advance(0.3f);
        w.Play.Advance(20f);
        foreach (var b in game.earBacterias)
        {
            var p = b.RectTransform!.AnchoredPosition;
            // The walls are even to the left and right but not vertically: the lower one lies at
            // -530, the upper one at 340.
            Assert.InRange(p.X, -330f, 330f);
            Assert.InRange(p.Y, -530f, 340f);
        }
        w.Play.Tap($"{w.PanelPath}/Bacterias/{game.earBacterias[2].Name}");
        Assert.True(game.bacteriaDestroyedRecently);
        var hole = game.holeGameobject!.Transform.Position;
        w.Host.PointerPosition = new System.Numerics.Vector2(50, 50);
        // The pointer is held through both checks, so only the elapsed time separates them: on the
        // first frame after the kill the hole stays put, and 0.3 s later it has moved.
        w.Host.PointerHeld = true;
        w.Play.Frame();
        Assert.Equal(hole, game.holeGameobject.Transform.Position);
        w.Play.Advance(0.3f);
        Assert.NotEqual(hole, game.holeGameobject.Transform.Position);
        w.Host.PointerHeld = false;
    }
}
