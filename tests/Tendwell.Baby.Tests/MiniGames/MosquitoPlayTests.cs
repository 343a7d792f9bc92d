/*
 * Checks the mosquito game in two ways: the timetable by which mosquitoes enter, and a whole
 * play-through. The play-through swats through SwatAll, then does the cream, rubbing, curtains and
 * lamp, with the static step counter rising by one at each stage. Only the lamp, as fifth step,
 * sets the finished mark.
 */
using Baby;
using Tendwell.Engine;

namespace Tendwell.Game.Tests.BabyGame;

/// <summary>The mosquito game played as a child plays it: twelve mosquitoes swatted, the cream, the rubbing, the curtains, the lamp.</summary>
public class MosquitoPlayTests
{
    private static Minigame7 Game(BabyMiniGameWorld w) => w.Engine.Rendering.MainCamera!.SceneObject.GetComponent<Minigame7>()!;

    /// <summary>Swats every mosquito that has flown in until twelve are hit.</summary>
    private static void SwatAll(BabyMiniGameWorld w)
    {
        var game = Game(w);
        // The 400 tries bound the loop, so mosquitoes that can't be hit fail the count below
        // rather than hang the test.
        for (var tries = 0; game.mosqitoHits < Minigame7.Mosquitoes && tries < 400; tries++)
        {
            // Picks a mosquito that is moving, has bUnisten unset and lies within 2.4 units of the
            // centre, since parked ones or those far to the side are no target for a tap.
            var m = game.MosquitosHolder!.Children.Select(c => c.GetComponent<MosquitoMove>())
                .FirstOrDefault(x => x is { bMove: true, bUnisten: false } && MathF.Abs(x.Transform.Position.X) < 2.4f);
            // With no target in reach, game time has to move on, or the same search would come up
            // empty again.
            if (m == null) { w.Play.Advance(0.4f); continue; }
            w.Play.TapAt(w.Play.ScreenPoint(m.SceneObject));
            w.Play.Advance(0.5f);
        }
        Assert.Equal(Minigame7.Mosquitoes, game.mosqitoHits);
    }

    [Fact]
    public void All_twelve_wait_parked_from_the_load_and_fly_in_two_at_a_time_every_4_s_from_5_s()
    {
        var w = new BabyMiniGameWorld(MosquitoScene.Name);
        var holder = Game(w).MosquitosHolder!;
        Assert.Equal(Minigame7.Mosquitoes, holder.Children.Count);
        // Pairs enter at 5, 9, 13, 17, 21 and 25 s, six pairs making twelve. The early samples sit
        // 0.1 s before and 0.3 s after an entry; 30 s shows that no more follow.
        foreach (var (at, due) in new[] { (4.9f, 0), (5.3f, 2), (8.9f, 2), (9.3f, 4), (13.3f, 6), (17.3f, 8), (21.3f, 10), (25.3f, 12), (30f, 12) })
        {
            // The table holds times since the scene load, so just the difference is advanced: from
            // 4.9 to 5.3 is 0.4 s.
            w.Play.Advance(at - w.Engine.Time.TimeSinceSceneLoad);
            var sent = holder.Children.Where(c => c.ActiveSelf).ToList();
            Assert.True(sent.Count == due, $"{sent.Count} mosquitoes in at {at} s, {due} due");
            // Those in fly over the baby; those still parked are not seen.
            Assert.All(sent, m => Assert.True(m.GetComponent<MosquitoMove>()!.bMove && MathF.Abs(m.Transform.Position.X) < 100f, $"{m.Path} at {m.Transform.Position}"));
        }
        Assert.Equal(Minigame7.Mosquitoes, Game(w).mosquitosCount);
    }

    [Fact]
    public void The_mosquitoes_the_cream_the_curtains_and_the_lamp_in_turn_and_the_curtains_count_once()
    {
        var w = new BabyMiniGameWorld(MosquitoScene.Name);
        // Nothing but the swatter works before its turn.
        w.Play.Tap("Canvas/Lamp/LampHandle");
        w.Settle(0.5f);
        Assert.Equal(0, Minigame7.CompletedActionNo);
        SwatAll(w);
        w.Settle(3f);
        Assert.Equal(1, Minigame7.CompletedActionNo);
        Assert.Null(w.Play.Find("Canvas/MosquitoArea/Muhotepaljka"));
        w.Play.Tap("Canvas/Krema");
        w.Settle(3f);
        Assert.Equal(2, Minigame7.CompletedActionNo);
        w.Play.Rub("Canvas/Baby/RubCream", 1.6f);
        w.Settle(1.5f);
        Assert.Equal(3, Minigame7.CompletedActionNo);
        // Every bite is gone with its cream.
        Assert.All(Game(w).CremeSpots, s => Assert.False(s!.SceneObject.Parent!.ActiveSelf));
        // One tap on one curtain is enough for the whole step, and it raises the counter from 3 to
        // 4 only.
        w.Play.Tap("Canvas/Curtains/Curtain1");
        w.Settle(3f);
        Assert.Equal(4, Minigame7.CompletedActionNo);
        Assert.False(GameData.bCompletedMinigame);
        w.Play.Tap("Canvas/Lamp/LampHandle");
        w.Settle(2.5f);
        Assert.Equal(5, Minigame7.CompletedActionNo);
        Assert.True(GameData.bCompletedMinigame);
        Assert.True(w.Showing("Canvas/" + BabyStage.NextPath));
        w.Play.Tap("Canvas/" + BabyStage.NextPath);
        w.Play.RunUntilScene(BabyScenes.Select, 4f);
    }
}
