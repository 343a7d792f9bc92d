/*
 * Plays the mouth germ game by tapping germs as they appear, and checks scoring, spawning and the
 * single hand-back per cat. Mouth builds the world and manager, Germs and Fresh read the live
 * germs under the spawn root, and TapGerm presses one of them. The score is a static field on the
 * manager, so it is shared by all worlds and a round relies on the start to reset it.
 */
using Cat;
using Tendwell.Engine;
using Tendwell.Game.Tests.CatMiniGames;

namespace Tendwell.Game.Tests.CatMiniGamePlay;

public class MouthBacteriaPlayTests
{
    internal static (MiniGameWorld W, MouthBacteriaItemGameManager Game) Mouth()
    {
        MouthBacteriaItemGameManager? game = null;
        var w = new MiniGameWorld((canvas, engine) =>
        {
            var (panel, manager) = CatMiniGamePanels.MouthBacteria(canvas, engine);
            game = manager;
            return panel;
        });
        return (w, game!);
    }

    /// <summary>
    /// Each call makes a new list, so a list or count taken earlier does not follow later spawns.
    /// </summary>
    internal static List<SceneObject> Germs(MouthBacteriaItemGameManager game) => game.rootObjectsForBacterias!.Children.ToList();

    /// <summary>
    /// Null when there are no germs or all of them are squashed, so callers wait for a non-null
    /// result before tapping.
    /// </summary>
    internal static SceneObject? Fresh(MouthBacteriaItemGameManager game) =>
        Germs(game).FirstOrDefault(g => g.GetComponent<Bacteria>() is { alreadySquashed: false });

    /// <summary>Germs share their names, so the finger goes to this one's body.</summary>
    internal static void TapGerm(MiniGameWorld w, SceneObject germ) => w.Play.TapAt(w.Play.ScreenPoint(germ.Children[0]));

    [Fact]
    public void AChildTapsTheGermsAwayForTwoCatsAndEachGameHandsBackOnce()
    {
        var (w, game) = Mouth();
        for (var cat = 1; cat <= 2; cat++)
        {
            w.Start(game.StartGame);
            // The germs left from the cat before are gone before the first new one appears.
            w.Play.Advance(0.15f);
            Assert.Empty(Germs(game));
            w.Play.RunUntil(() => Germs(game).Count > 0, 1.1f, "the first germ appears");
            // The cap of 40 taps ends the loop if taps stop scoring; the hand-back wait below then
            // fails instead of the test running forever.
            for (var taps = 0; MouthBacteriaItemGameManager.points < game.pointsForLevelComplete && taps < 40; taps++)
            {
                w.Play.RunUntil(() => Fresh(game) != null, 3f, "a germ to tap");
                TapGerm(w, Fresh(game)!);
                w.Play.Advance(0.1f);
            }
            // Counted straight after the winning tap, with squashed germs still in the tree
            // included, as the base for the check after the hand-back.
            var germs = Germs(game).Count;
            w.RunToHandBack(3f);
            Assert.Equal(cat, w.Clinic.finishedCalls);
            // None appears after the winning tap.
            Assert.Equal(germs, Germs(game).Count);
            Assert.False(w.Panel.ActiveSelf);
        }
    }

    [Fact]
    public void AGermCountsOnceAndGermsKeepComingWhileTheChildWaits()
    {
        var (w, game) = Mouth();
        w.Start(game.StartGame);
        w.Play.RunUntil(() => Germs(game).Count > 0, 1.3f, "the first germ appears");
        var first = Germs(game)[0];
        TapGerm(w, first);
        w.Play.Advance(0.5f);
        // The same germ is tapped again half a second later, and the score must stay at 1.
        TapGerm(w, first);
        Assert.True(first.GetComponent<Bacteria>()!.alreadySquashed);
        Assert.Equal(1, MouthBacteriaItemGameManager.points);
        w.Play.Advance(6f);
        // Spawn intervals are random, so this is a lower bound and not an exact count; the first,
        // squashed germ counts too if it is still in the tree.
        Assert.True(Germs(game).Count >= 5, "germs keep being spawned at random intervals");
        Assert.Equal(0, w.Clinic.finishedCalls);
    }
}
