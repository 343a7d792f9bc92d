/*
 * Plays the sewing game by drawing the needle along chosen points, and checks that a thread is
 * sewn only when the needle goes from its start to its end. Sewing builds the world and manager,
 * Point, Above and Below turn a thread's colliders into screen positions, and DrawNeedle moves the
 * finger through them in one press. The sound tests use the same helpers.
 */
using System.Numerics;
using Cat;
using Tendwell.Engine;
using Tendwell.Game.Tests.CatMiniGames;

namespace Tendwell.Game.Tests.CatMiniGamePlay;

public class SewingPlayTests
{
    internal static (MiniGameWorld W, NeedleControls Game) Sewing()
    {
        NeedleControls? game = null;
        var w = new MiniGameWorld((canvas, engine) =>
        {
            var (panel, manager) = CatMiniGamePanels.Sewing(canvas, engine);
            game = manager;
            return panel;
        });
        return (w, game!);
    }

    private static string NeedlePath(MiniGameWorld w) => $"{w.PanelPath}/{CatMiniGamePanels.NeedleControlerName}/Needle";

    /// <summary>The finger presses the needle and draws it through the given points, lingering at each, then lets go.</summary>
    internal static void DrawNeedle(MiniGameWorld w, params Vector2[] through)
    {
        // The press begins at a point where the needle can actually be touched, not simply at its
        // centre.
        var at = w.Play.Reachable(NeedlePath(w), "draw");
        w.Host.PointerPosition = at;
        w.Host.PointerHeld = true;
        w.Play.Frame();
        foreach (var to in through)
        {
            // Each leg starts where the last one ended, so the needle travels without a jump and
            // passes over what lies between.
            var from = at;
            // Thirty equal steps per leg: from y 100 to y 400 the finger moves 10 a frame and is
            // at 200 when f is 10. Larger jumps could carry the needle past a collider between two
            // frames.
            for (var f = 1; f <= 30; f++) { w.Host.PointerPosition = Vector2.Lerp(from, to, f / 30f); w.Play.Frame(); }
            for (var f = 0; f < 20; f++) w.Play.Frame();
            at = to;
        }
        w.Host.PointerHeld = false;
        w.Play.Frame();
    }

    /// <summary>Clear of the thread, above its start (the screen's y points up).</summary>
    internal static Vector2 Above(MiniGameWorld w, NeedleControls game, int thread) => Point(w, game, thread, NeedleScript.Start) + new Vector2(0, 110);

    /// <summary>
    /// A point 120 under the thread's end, from which the needle can reach the end without crossing
    /// the start.
    /// </summary>
    private static Vector2 Below(MiniGameWorld w, NeedleControls game, int thread) => Point(w, game, thread, NeedleScript.End) - new Vector2(0, 120);

    /// <summary>
    /// The collider name is looked up under the given thread, so the same two names work for each
    /// thread.
    /// </summary>
    internal static Vector2 Point(MiniGameWorld w, NeedleControls game, int thread, string collider) =>
        w.Play.ScreenPoint(game.threads[thread].Find(collider)!);

    [Fact]
    public void AChildSewsTheCutForTwoCatsAndEachGameHandsBackOnce()
    {
        var (w, game) = Sewing();
        for (var cat = 1; cat <= 2; cat++)
        {
            // Each cat needs a new wound, since finishing the game switches off the open cut and
            // shows the sewn image. The sewn image starts disabled, so finding it enabled later
            // proves that the game did it.
            var wound = w.Engine.Find("Canvas")!.AddChild("ShawedWound", ui: true);
            var open = wound.AddChild("Cut", ui: true);
            var sewn = wound.AddChild("Sewn", ui: true).AddComponent<Image>(i => { i.Enabled = false; i.RaycastTarget = false; });
            w.Clinic.woundForSewing = wound;
            w.Start(game.StartGame);
            w.Play.Advance(0.3f);
            // For the second cat this also shows that the start clears the counter and hides the
            // stitches sewn in the round before.
            Assert.Equal(0, game.threadsPatched);
            Assert.All(game.threads, t => Assert.False(t.Children[1].GetComponent<Image>()!.Enabled));
            for (var k = 0; k < 3; k++)
            {
                // Start and end are visited in a single press, and the counter must rise by
                // exactly one per thread: 1, 2, then 3.
                DrawNeedle(w, Above(w, game, k), Point(w, game, k, NeedleScript.Start), Point(w, game, k, NeedleScript.End));
                Assert.Equal(k + 1, game.threadsPatched);
                Assert.True(game.threads[k].Children[1].GetComponent<Image>()!.Enabled, $"thread {k + 1} shows its stitch");
            }
            w.RunToHandBack(3f);
            Assert.Equal(cat, w.Clinic.finishedCalls);
            Assert.False(open.ActiveSelf);
            Assert.True(sewn.Enabled);
            Assert.False(w.Panel.ActiveSelf);
        }
    }

    [Fact]
    public void ANeedleThatComesUpFromTheEndOrLeavesTheStartFirstSewsNothing()
    {
        var (w, game) = Sewing();
        w.Start(game.StartGame);
        w.Play.Advance(0.3f);
        var below = Below(w, game, 0);
        // Into the end first, then up into the start while still on the end: not remembered.
        DrawNeedle(w, below, Point(w, game, 0, NeedleScript.End), Point(w, game, 0, NeedleScript.Start));
        Assert.Equal(0, game.threadsPatched);
        // Into the start, out of it sideways, then onto the end: the start was forgotten.
        var beside = Point(w, game, 0, NeedleScript.Start) - new Vector2(140, 0);
        // The way round through the point below keeps the last leg clear of the start; a straight
        // line back from the side could touch it again.
        DrawNeedle(w, Point(w, game, 0, NeedleScript.Start), beside, below, Point(w, game, 0, NeedleScript.End));
        // Both attempts run in the same round, so a zero here covers the two of them.
        Assert.Equal(0, game.threadsPatched);
        Assert.Equal(0, w.Clinic.finishedCalls);
    }
}
