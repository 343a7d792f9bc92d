using Tendwell.Engine;
using Tendwell.Game.Tests.Ear;
using Tendwell.Game.Tests.HospitalPuzzles;

namespace Tendwell.Game.Tests.HandGame;

public class BonePuzzlePlayTests
{
    public static TheoryData<string> Games => ["Hand", "Foot"];

    private static void Solve(PuzzleWorld w, global::Tendwell.Game.PanelGames.BarBonePuzzle game)
    {
        EarPuzzlePlay.SolveBones(w.Play, game);
        w.Play.RunUntil(() => !game.Completing, 3f, "the win is booked");
    }

    /// <summary>
    /// The bar fills a fifth per finger bone and goes when the hand is mended; the win is reported once per board,
    /// each spot gets a fresh board, and the X-ray tool counts once, with its last spot.
    /// </summary>
    [Theory, MemberData(nameof(Games))]
    public void AChildMendsTheBonesOnEachSpotAndTheBarShowsTheCaptures(string name)
    {
        var w = new PuzzleWorld();
        var panel = PuzzleGames.Bones(name, w);
        var game = panel.GetComponent<global::Tendwell.Game.PanelGames.BarBonePuzzle>()!;
        var end = panel.GetComponent<FinishCounter>()!;
        var bar = game.progressBar!;
        w.OpenOnSpot(panel, 0);
        Assert.Equal(0f, bar.FillAmount);
        Assert.Equal(5, game.maxPoints);

        // One bone, then the panel closed midway: the tray is given back and the board keeps its state.
        w.Play.Drag(Dentist.BonePuzzleWorld.PiecePath(0), Dentist.BonePuzzleWorld.SlotPath(0), 0.3f);
        w.Play.Advance(0.4f);
        Assert.InRange(bar.FillAmount, 0.19f, 0.23f);
        w.Close(panel);
        Assert.True(w.TrayGivenBack());
        w.OpenOnSpot(panel, 0);
        Assert.True(game.boneParts[0].GetComponent<global::Tendwell.Game.PanelGames.TrayBonePiece>()!.boneMatched);
        Assert.InRange(bar.FillAmount, 0.19f, 0.23f);

        Solve(w, game);
        Assert.False(bar.Enabled, "the bar goes when the hand is mended");
        Assert.False(bar.SceneObject.Parent!.GetComponent<Image>()!.Enabled);
        Assert.Equal(1, end.Finished);
        Assert.True(w.Tool.itemsDone[0]);
        Assert.Equal(0, w.Counted);
        w.Close(panel);

        w.OpenOnSpot(panel, 1);
        Assert.True(bar.Enabled);
        Assert.Equal(0f, bar.FillAmount);
        Solve(w, game);
        Assert.InRange(bar.FillAmount, 0.99f, 1f);
        Assert.Equal(2, end.Finished);
        Assert.True(w.Tool.CheckIfAllItemsAreFinished());
        Assert.Equal(1, w.Counted);
        w.Close(panel);

        // Shown again with nothing left to treat: nothing more is reported or counted.
        w.Level.OpenPopUp(panel);
        w.Play.Advance(1.3f);
        Assert.Equal(2, end.Finished);
        Assert.Equal(1, w.Counted);
    }

    /// <summary>Each win of the hand's puzzle asks for one "phase" interstitial, also the win that finishes the phase; the foot's never asks.</summary>
    [Theory]
    [InlineData("Hand", 1, 1)]
    [InlineData("Foot", 0, 0)]
    public void ThePuzzlesWinsAskForOneInterstitialEachOnlyInTheHand(string name, int perWin, int phaseEnding)
    {
        var w = new PuzzleWorld();
        var panel = PuzzleGames.Bones(name, w);
        var game = panel.GetComponent<global::Tendwell.Game.PanelGames.BarBonePuzzle>()!;
        PuzzleGames.FinishOther(w);
        for (var spot = 0; spot < 2; spot++)
        {
            w.OpenOnSpot(panel, spot);
            var before = PuzzleGames.PhaseAds(w);
            Solve(w, game);
            Assert.Equal(spot == 1 ? phaseEnding : perWin, PuzzleGames.PhaseAds(w) - before);
            w.Close(panel);
        }
        Assert.True(w.Level.CheckIfPhaseIsFinished());
    }

    /// <summary>Two captures in quick succession fill the bar faster, and the win still starts once.</summary>
    [Fact]
    public void CapturesCloseTogetherStartTheWinOnce()
    {
        var w = new PuzzleWorld();
        var panel = PuzzleGames.Bones("Hand", w);
        var game = panel.GetComponent<global::Tendwell.Game.PanelGames.BarBonePuzzle>()!;
        var end = panel.GetComponent<FinishCounter>()!;
        w.OpenOnSpot(panel, 0);
        for (var k = 0; k < 4; k++) game.UpdateProgressBar();
        w.Play.Frame();
        game.UpdateProgressBar();
        w.Play.RunUntil(() => end.Finished > 0, 3f, "the win is reported");
        w.Play.Advance(1.5f);
        Assert.Equal(1, end.Finished);
        Assert.InRange(game.progressBar!.FillAmount, 0.99f, 1f);
    }
}
