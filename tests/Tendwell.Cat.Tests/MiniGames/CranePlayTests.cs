/*
 * Plays the crane game by tapping when the swinging claw lines up with a candy, and measures the
 * swing itself frame by frame. Angle and AngleTo give signed degrees from the arm's hanging
 * position, negative to the left, so the two can be compared directly. CatchOne builds on them and
 * is repeated until the static points reach the game's maximum.
 */
using Cat;
using Tendwell.Engine;
using Tendwell.Game.Tests.CatMiniGames;

namespace Tendwell.Game.Tests.CatMiniGamePlay;

public class CranePlayTests
{
    internal static (MiniGameWorld W, CraneGameManager Game) Crane(int seed = 7)
    {
        CraneGameManager? game = null;
        var w = new MiniGameWorld((canvas, engine) =>
        {
            var (panel, manager) = CatMiniGamePanels.Crane(canvas, engine);
            game = manager;
            return panel;
        }, seed);
        return (w, game!);
    }

    /// <summary>The swing's signed angle in degrees.</summary>
    private static float Angle(CraneGameManager game)
    {
        // Euler angles may come back as 0 to 360 or as negatives, so the value is first wrapped
        // into 0 to 360 and then the upper half is moved below zero: 350 becomes -10, and -10
        // becomes 350 and then -10 again.
        var z = game.craneObject!.Transform.LocalEulerAngles.Z;
        z = ((z % 360f) + 360f) % 360f;
        return z > 180f ? z - 360f : z;
    }

    /// <summary>The swing angle at which the dropped claw meets the candy: measured from the arm's pivot.</summary>
    private static float AngleTo(CraneGameManager game, SceneObject candy)
    {
        var pivot = game.craneObject!.Transform.LocalPosition;
        var p = candy.Transform.LocalPosition;
        // The arguments are sideways offset and drop, so straight below is 0: a candy 100 to the
        // right and 100 below the pivot gives Atan2(100, 100), which is 45 degrees.
        return MathF.Atan2(p.X - pivot.X, pivot.Y - p.Y) * 180f / MathF.PI;
    }

    /// <summary>A child waits until the claw is over a candy and taps; then waits for the claw to come back.</summary>
    internal static void CatchOne(MiniGameWorld w, CraneGameManager game)
    {
        var candies = game.SceneObject.Children.Where(c => c.Tag == CraneGameManager.CandyTag).ToList();
        var before = CraneGameManager.points;
        // The tap waits for canGrab as well, since the claw must be ready, and for an angle within
        // 1.6 degrees of some candy.
        w.Play.RunUntil(() => game.Arm!.canGrab && candies.Any(c => MathF.Abs(Angle(game) - AngleTo(game, c)) < 1.6f), 10f, "the claw is over a candy");
        w.Play.Tap(w.PanelPath);
        w.Play.RunUntil(() => CraneGameManager.points > before, 3f, "the caught candy counts");
        // After the last candy the game may finish instead of readying the claw, so either ends
        // the wait.
        w.Play.RunUntil(() => game.Arm!.canGrab || game.gameFinished, 2f, "the crane swings again");
    }

    [Fact]
    public void AChildCatchesEveryCandyAndTheGameHandsBackOnceForEachCat()
    {
        var (w, game) = Crane();
        for (var cat = 1; cat <= 2; cat++)
        {
            w.Start(game.StartGame);
            w.Play.Advance(1.2f);
            Assert.Equal(5, game.SceneObject.Children.Count(c => c.Tag == CraneGameManager.CandyTag));
            Assert.Equal(0, CraneGameManager.points);
            while (CraneGameManager.points < game.maxPoints) CatchOne(w, game);

            // Taps after the last catch are refused, while the arm keeps swinging.
            var claw = game.Arm!.anim!;
            w.Play.Tap(w.PanelPath);
            // The claw may still be in the grab state from the last catch; only a grab with little
            // time played would mean that the tap started a new one.
            Assert.False(claw.GetCurrentState().IsName(CraneControlls.GrabState) && claw.GetCurrentState().NormalizedTime < 0.2f);
            w.RunToHandBack(3f);
            Assert.Equal(cat, w.Clinic.finishedCalls);
            Assert.True(game.progressBar!.FillAmount >= 0.99f);
            Assert.False(w.Panel.ActiveSelf);
            Assert.True(w.Clinic.doctorMenu!.ActiveSelf);
            Assert.Equal(0, game.SceneObject.Children.Count(c => c.Tag == CraneGameManager.CandyTag));
        }
    }

    [Fact]
    public void AnEmptyClawLetsTheSwingGoOnInTheSameDirection()
    {
        var (w, game) = Crane();
        w.Start(game.StartGame);
        w.Play.Advance(0.2f);
        // Nothing left to catch: the claw comes back empty.
        foreach (var candy in game.SceneObject.Children.Where(c => c.Tag == CraneGameManager.CandyTag).ToList()) w.Engine.DestroyNow(candy);
        // Catches the arm between -17 and -15 degrees on its way left, so the direction after the
        // pause can be told from the angle alone.
        w.Play.RunUntil(() => game.Arm!.currentMovement == 3 && Angle(game) < -15f && Angle(game) > -17f, 5f, "the arm swings left");
        w.Play.Tap(w.PanelPath);
        var stopped = Angle(game);
        w.Play.Advance(0.6f);
        Assert.Equal(stopped, Angle(game), 2);
        // Left is negative, so going on in the same direction means falling another degree below
        // the stopping angle.
        w.Play.RunUntil(() => Angle(game) < stopped - 1f, 2f, "the swing goes on leftwards");
        Assert.Equal(0, CraneGameManager.points);
    }

    /// <summary>The swing turns exactly at its limits, also for steps that do not divide them.</summary>
    [Theory]
    [InlineData(1.5f, 30f)]
    [InlineData(7f, 30f)]
    [InlineData(4.4f, 25f)]
    [InlineData(45f, 30f)]
    public void TheSwingClampsAtItsLimitsAndReverses(float step, float limit)
    {
        // The steps cover one that divides the limit (1.5 into 30), ones that overshoot it (7 and
        // 4.4) and one larger than the limit itself (45).
        var (w, game) = Crane();
        game.craneRotationSpeed = step;
        game.maxCraneAngle = limit;
        w.Start(game.StartGame);
        w.Play.Advance(1.2f);
        var (min, max, turns, last, dir) = (0f, 0f, 0, Angle(game), 0);
        for (var t = 0; t < 60 * 6; t++)
        {
            w.Play.Frame();
            var a = Angle(game);
            min = MathF.Min(min, a);
            max = MathF.Max(max, a);
            var d = MathF.Sign(a - last);
            // Frames without movement give 0 and leave the direction alone, so a pause is no turn:
            // signs 1, 1, 0, -1 count as one.
            if (d != 0 && dir != 0 && d != dir) turns++;
            if (d != 0) dir = (int)d;
            last = a;
        }
        // Both extremes must equal the limit to three decimals, which fails for an overshoot as
        // well as for a swing that turns early.
        Assert.Equal(limit, max, 3);
        Assert.Equal(-limit, min, 3);
        Assert.True(turns >= 2, $"the arm turned {turns} times");
    }
}
