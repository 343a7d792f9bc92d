/*
 * Plays the bone puzzle by dragging pieces onto slots in a MiniGameWorld, which stands in for the
 * clinic and counts the hand-backs in finishedCalls. Each matched piece adds to the static points
 * and starts a filling of the progress bar, and the full bar leads to the hand-back. Because the
 * points outlive a single game, the tests also check that they return to zero.
 */
using Cat;
using Tendwell.Engine;
using Tendwell.Game.Tests.CatMiniGames;

namespace Tendwell.Game.Tests.CatMiniGamePlay;

public class BonePuzzlePlayTests
{
    /// <summary>
    /// The builder callback stores the manager in a captured variable, so the returned game is set
    /// only because the world runs the callback while it is being constructed.
    /// </summary>
    internal static (MiniGameWorld W, BonePuzzleManager Game) Bones()
    {
        BonePuzzleManager? game = null;
        var w = new MiniGameWorld((canvas, engine) =>
        {
            var (panel, manager) = CatMiniGamePanels.BonePuzzle(canvas, engine);
            game = manager;
            return panel;
        });
        return (w, game!);
    }

    internal static void PutIn(MiniGameWorld w, int k, float hold = 0.4f) =>
        w.Play.Drag($"{w.PanelPath}/BonePiece{k}", $"{w.PanelPath}/BoneSlot{k}", hold);

    [Fact]
    public void AChildMendsTheLegForTwoCatsAndEachGameHandsBackOnce()
    {
        var (w, game) = Bones();
        // The second pass plays on the same panel and manager, so anything left over from the
        // first cat would show in the start checks.
        for (var cat = 1; cat <= 2; cat++)
        {
            w.Start(game.StartGame);
            w.Play.Advance(0.1f);
            Assert.Equal(0f, game.progressBar!.FillAmount);
            foreach (var piece in game.boneParts) Assert.False(piece.GetComponent<BonePartScript>()!.boneMatched);
            for (var k = 1; k <= 3; k++) PutIn(w, k);
            w.Play.RunUntil(() => game.progressBar.FillAmount >= 0.97f, 1f, "the bar fills up");
            Assert.True(game.progressBar.FillAmount <= 1f);
            // The bar's picture caps its fill, so the count behind it is what shows an overfill.
            Assert.Equal(game.maxPoints, BonePuzzleManager.points);
            w.RunToHandBack(4f);
            Assert.Equal(cat, w.Clinic.finishedCalls);
            // The board is back at its start for the next cat.
            Assert.Equal(0, BonePuzzleManager.points);
            // Every piece must lie at its own start position again, or the next cat would find the
            // puzzle already solved.
            Assert.All(game.boneParts, p => Assert.Equal(p.GetComponent<BonePartScript>()!.startPosition, p.Transform.LocalPosition));
            Assert.False(w.Panel.ActiveSelf);
            Assert.True(w.Clinic.doctorMenu!.ActiveSelf);
        }
    }

    [Fact]
    public void APieceLetGoAwayFromItsSlotOrOnAnotherSlotGoesBack()
    {
        var (w, game) = Bones();
        w.Start(game.StartGame);
        w.Play.Advance(0.1f);
        var piece = game.boneParts[0];
        // Piece 1 is dropped on slot 2, a real slot but the wrong one; the second that follows
        // leaves it time to travel back.
        w.Play.Drag($"{w.PanelPath}/BonePiece1", $"{w.PanelPath}/BoneSlot2", 0.4f);
        w.Play.Advance(1f);
        Assert.False(piece.GetComponent<BonePartScript>()!.boneMatched);
        Assert.Equal(piece.GetComponent<BonePartScript>()!.startPosition, piece.Transform.LocalPosition);
        Assert.Equal(0, BonePuzzleManager.points);
    }

    [Fact]
    public void OverlappingFillingsEndTheGameOnce()
    {
        var (w, game) = Bones();
        // A slow bar: every capture's filling still runs when the next capture starts its own.
        game.progressBarFillSpeed = 0.004f;
        w.Start(game.StartGame);
        w.Play.Advance(0.1f);
        for (var k = 1; k <= 3; k++) PutIn(w, k, 0.1f);
        Assert.Equal(3, BonePuzzleManager.points);
        // All three points are counted while the bar is still below 0.9, so the fillings do
        // overlap when the wait for the hand-back begins.
        Assert.True(game.progressBar!.FillAmount < 0.9f, "the fillings are still under way");
        w.RunToHandBack(10f);
        Assert.Equal(1, w.Clinic.finishedCalls);
    }
}
