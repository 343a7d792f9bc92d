/*
 * Plays four arcade games through taps, drags and simulated time, then checks points, shown score,
 * clock and the next board. Each test builds its own ArcadeWorld, calls Started() and reaches the
 * game through its manager's static instance. Points and levels passed are static too, so the
 * absolute values expected here need them to start from zero in every new world. After an action
 * the tests move time on with Advance or RunUntil, because boards are dealt and cards turned back
 * with a delay.
 */
using System.Numerics;
using Cat;
using Tendwell.Engine;
using Tendwell.Game.Tests.CatArcade;

namespace Tendwell.Game.Tests.CatArcade;

/// <summary>Each arcade game played as a child plays it: a board cleared (or creatures hit) and what it brings.</summary>
public class ArcadeGamesTests
{
    [Fact]
    public void MemoryBoardClearedDealsTheNextWithMoreTimeAndAThirdCardWaits()
    {
        var w = new ArcadeWorld(MemoryGameScene.Name).Started();
        var m = MemoryGameManager.memoryGameManager!;
        // The first board uses the first six cards, which is why the expected score below counts
        // three pairs.
        var cards = m.cards.Take(6).ToArray();
        // A pair that does not match first: both turn back, and a third card waits out the look.
        var (a, b) = (cards[0], cards.First(c => c.index != cards[0].index));
        var third = cards.First(c => c != a && c != b);
        w.Tap(PathOf(a)); w.Tap(PathOf(b)); w.Tap(PathOf(third));
        Assert.False(third.turned);
        // Both cards must be face down again before the pairs are tapped, or the first taps would
        // land on turned cards.
        w.Play.Advance(1f);
        Assert.False(a.turned || b.turned);
        var before = w.Clock.seconds;
        // Grouping by index finds the pairs however the cards were dealt; the 0.8 s after each
        // lets one match settle before the next tap.
        foreach (var pair in cards.GroupBy(c => c.index))
        {
            foreach (var c in pair) w.Tap(PathOf(c));
            w.Play.Advance(0.8f);
        }
        w.Play.RunUntil(() => MemoryGameManager.levelsPassed == 1, 2f, "the next board is dealt");
        // The mismatch at the start must cost nothing, so the score is exactly three pairs plus
        // one level bonus.
        Assert.Equal((3 * m.pointsForPair + m.pointsForCompletedLevel).ToString(), w.Score);
        // Playing uses up time as well: three waits of 0.8 s make 2.4 s, plus the wait for the
        // deal, so the bonus is checked with 4 s of slack.
        Assert.True(w.Clock.seconds > before + m.timeForLevelCompleted - 4f, $"{before} → {w.Clock.seconds}");
        Assert.Equal(3, m.PairsOnBoard);
        Assert.All(m.cards.Take(6), c => Assert.False(c.done || c.turned));
    }

    [Fact]
    public void TheSixWideBoardsFitTheView()
    {
        var w = new ArcadeWorld(MemoryGameScene.Name).Started();
        var m = MemoryGameManager.memoryGameManager!;
        // The level is static and read by SetAppropriateLevel, so setting it first lays out this
        // board without playing up to it.
        MemoryGameManager.currentLevel = 10;
        m.SetAppropriateLevel();
        w.Play.Advance(0.5f);
        var cam = w.Engine.Rendering.MainCamera!;
        foreach (var card in m.cards)
        {
            var r = card.GetComponent<SpriteRenderer>()!.Bounds;
            var lo = cam.WorldToScreen(new Vector3(r.X, r.Y, 0));
            var hi = cam.WorldToScreen(new Vector3(r.XMax, r.YMax, 0));
            // Taking the smaller and larger X makes the check independent of which corner the
            // camera puts on the left. Only the width is tested.
            Assert.InRange(MathF.Min(lo.X, hi.X), 0f, 720f);
            Assert.InRange(MathF.Max(lo.X, hi.X), 0f, 720f);
        }
    }

    [Fact]
    public void MatchItSixMatchesDealTheNextBoard()
    {
        var w = new ArcadeWorld(MatchItScene.Name).Started();
        var m = MatchItManager.matchItManager!;
        m.itemsMovingSpeed = 4f;
        var before = w.Clock.seconds;
        foreach (var target in m.missionObjects)
        {
            // Target and item belong together when their sprites have the same name, so the
            // pairing follows the pictures drawn for this board.
            var picture = target.GetComponent<SpriteRenderer>()!.Sprite!.Name;
            var item = m.offeredItems.First(o => o!.GetComponent<SpriteRenderer>()!.Sprite!.Name == picture)!;
            // The items keep moving, so the drag waits until the wanted one is within 2.5 units of
            // the centre.
            w.Play.RunUntil(() => MathF.Abs(item.Transform.Position.X) < 2.5f, 10f, "the item rides into view");
            w.Play.Drag(item.Path, target.Path);
            w.Play.Advance(0.1f);
        }
        Assert.Equal(6, MatchItManager.points);
        Assert.Equal(1, MatchItManager.levelsPassed);
        // The static points count only the six matches; the level bonus appears in the shown score
        // alone.
        Assert.Equal((6 + m.pointsForLevelCompleted).ToString(), w.Score);
        // The clock ran during all six drags, so it can be higher only if more time was awarded
        // than was used.
        Assert.True(w.Clock.seconds > before);
        Assert.All(m.missionObjects, t => Assert.False(t.GetComponent<MatchItMissionItem>()!.matched));
    }

    [Fact]
    public void MatchItStandsStillWhilePaused()
    {
        var w = new ArcadeWorld(MatchItScene.Name).Started();
        w.Tap("Canvas/PauseButton");
        var item = MatchItManager.matchItManager!.offeredItems[0]!;
        // The position is read after the pause tap, so movement before the pause took hold does
        // not count.
        var at = item.Transform.Position;
        w.Play.Advance(2f);
        Assert.Equal(at, item.Transform.Position);
    }

    [Fact]
    public void SplitItWrongDropAtZeroKeepsZeroAndMatchesDealTheNextBoard()
    {
        var w = new ArcadeWorld(SplitItScene.Name).Started();
        var m = SplitItGameManager.splitItGameManager!;
        var targets = m.missionObjects.Take(2).ToArray();
        string Picture(SceneObject o) => o.GetComponent<SpriteRenderer>()!.Sprite!.Name;
        // The decoy's picture matches neither target, so dropping it is wrong whichever target it
        // lands on.
        var decoy = m.offeredObjects.First(o => targets.All(t => Picture(t) != Picture(o)));
        w.Play.Drag(decoy.Path, targets[0].Path);
        w.Play.Advance(1f);
        Assert.Equal(0, SplitItGameManager.points);
        foreach (var t in targets)
        {
            // The null-conditional steps over offered objects without a sprite, where Picture
            // would throw; after the next deal each of them must have one again.
            w.Play.Drag(m.offeredObjects.First(o => o.GetComponent<SpriteRenderer>()!.Sprite?.Name == Picture(t)).Path, t.Path);
            w.Play.Advance(1f);
        }
        Assert.Equal(2, SplitItGameManager.points);
        Assert.Equal(1, SplitItGameManager.levelsPassed);
        Assert.Equal((2 + m.pointsForLevelCompleted).ToString(), w.Score);
        Assert.All(m.offeredObjects, o => Assert.NotNull(o.GetComponent<SpriteRenderer>()!.Sprite));
        Assert.Equal(0, m.objectsMatched);
    }

    [Fact]
    public void WhackAMoleHitsScoreOnceAndTheCreatureToSpareCostsTime()
    {
        var w = new ArcadeWorld(WhackAMoleScene.Name, seed: 9).Started();
        var m = WhackAMoleManager.whackAMoleManager!;
        var moles = w.Engine.Find("World/Moles")!.Children.Select(h => h.Children[0].GetComponent<MoleScript>()!).ToArray();
        // Waits for an unwhacked creature of the wanted kind in the middle of its animation: at
        // 0.1 it is still passed over, at 0.5 it is taken, at 0.8 it is too late to tap.
        MoleScript Up(Func<int, bool> kind)
        {
            MoleScript? found = null;
            w.Play.RunUntil(() => (found = moles.FirstOrDefault(x => !x.moleWhacked && kind(x.moleType) && x.anim!.GetCurrentState(0).NormalizedTime is > 0.25f and < 0.7f)) != null,
                60f, "a creature is up");
            return found!;
        }
        // Even types other than ClockDraw earn points; odd types are the ones to spare.
        var hit = Up(t => t % 2 == 0 && t != MoleScript.ClockDraw);
        var before = w.Clock.seconds;
        w.Tap(hit.SceneObject.Path);
        // The second tap on the same creature must add nothing.
        w.Tap(hit.SceneObject.Path);
        Assert.Equal(m.pointsForGoodMoleWhacked, WhackAMoleManager.points);
        Assert.Equal(m.pointsForGoodMoleWhacked.ToString(), w.Score);
        Assert.True(w.Clock.seconds >= before + m.moleWhackedTimeAdd - 0.1f);
        var spare = Up(t => t % 2 == 1);
        // Waiting for the spare creature used up time, so the clock is read afresh before the
        // penalty is measured.
        before = w.Clock.seconds;
        w.Tap(spare.SceneObject.Path);
        Assert.Equal(0, WhackAMoleManager.points);
        Assert.True(w.Clock.seconds <= before - m.wrongMoleWhackedDecreaseTime + 0.1f);
    }

    [Fact]
    public void WhackAMolePauseFreezesTheHolesAndCancelsEveryPopUp()
    {
        var w = new ArcadeWorld(WhackAMoleScene.Name).Started();
        w.Play.Advance(3f);
        w.Tap("Canvas/PauseButton");
        var moles = w.Engine.Find("World/Moles")!.Children.Select(h => h.Children[0].GetComponent<MoleScript>()!).ToArray();
        // A pause needs both: no pending activation call, and an animator at speed 0 for creatures
        // already up.
        Assert.All(moles, x => { Assert.False(x.IsCallPending(nameof(MoleScript.ActivateMole))); Assert.Equal(0f, x.anim!.Speed); });
        // ToArray takes a snapshot; a lazy Select would read the types again later and compare
        // them with themselves.
        var types = moles.Select(x => x.moleType).ToArray();
        w.Play.Advance(5f);
        Assert.Equal(types, moles.Select(x => x.moleType).ToArray());
        w.Tap("Canvas/PopUps/PausePopup/AnimationHolder/Body/ResumeButton");
        // Play goes on only ResumeDelay seconds after the tap, so the pending calls are looked for
        // just past that.
        w.Play.Advance(ArcadeSceneKit.ResumeDelay + 0.1f);
        Assert.All(moles, x => Assert.True(x.IsCallPending(nameof(MoleScript.ActivateMole))));
    }

    private static string PathOf(Component c) => c.SceneObject.Path;
}
