using Tendwell.Engine;
using Tendwell.Game.Tests.Ear;
using Tendwell.Game.Tests.HospitalPuzzles;

namespace Tendwell.Game.Tests.HandGame;

public class SewingPlayTests
{
    private static (PuzzleWorld W, SceneObject Panel, global::Tendwell.Game.PanelGames.TraySewingGame Game) Sewing(string name)
    {
        var w = new PuzzleWorld();
        var panel = PuzzleGames.Sewing(name, w);
        return (w, panel, panel.GetComponent<global::Tendwell.Game.PanelGames.TraySewingGame>()!);
    }

    private static void Sew(PuzzleWorld w, global::Tendwell.Game.PanelGames.TraySewingGame game, int spot)
    {
        EarMiniPlay.SewAll(w.Play, game);
        Assert.Equal(3, game.threadsPatched);
        w.Play.RunUntil(() => w.Tool.itemsDone[spot] && game.closeButton!.Interactable, 4f, "the wound is sewn");
    }

    /// <summary>
    /// Each showing is a new game; the hand's wound never leans, the foot's leans by its own angle on each of the
    /// first two spots. The needle tool counts once, with its last wound, and a wound sewn again adds nothing more.
    /// </summary>
    [Theory]
    [InlineData("Hand")]
    [InlineData("Foot")]
    public void AChildSewsEachWoundAndTheToolCountsOnceWithItsLast(string name)
    {
        var (w, panel, game) = Sewing(name);
        var end = panel.GetComponent<FinishCounter>()!;
        if (name == "Foot")
        {
            Assert.InRange(game.woundAngle1, -30, -1);
            Assert.InRange(game.woundAngle2, -30, -1);
        }
        for (var spot = 0; spot < 2; spot++)
        {
            w.OpenOnSpot(panel, spot);
            Assert.Equal(0, game.threadsPatched);
            var lean = name == "Hand" ? 0 : spot == 0 ? game.woundAngle1 : game.woundAngle2;
            Assert.Equal(0f, MathX.DeltaAngle(lean, game.woundAnimationHolder!.Parent!.Transform.LocalEulerAngles.Z), 2);
            Sew(w, game, spot);
            Assert.Equal(spot, w.Counted);
            Assert.Equal(spot + 1, end.Finished);
            w.Close(panel);
            Assert.True(w.TrayGivenBack());
        }
        Assert.Equal(1, w.Counted);

        // The finished tool's panel shown again and sewn again: a win, but the tool is not counted again.
        w.Level.OpenPopUp(panel);
        w.Play.Advance(1.3f);
        Sew(w, game, 1);
        Assert.Equal(3, end.Finished);
        Assert.Equal(1, w.Counted);
    }

    /// <summary>Each win of the hand's sewing game asks for one "phase" interstitial, also the win that ends the phase; the foot's never asks.</summary>
    [Theory]
    [InlineData("Hand", 1, 1)]
    [InlineData("Foot", 0, 0)]
    public void TheWinsInterstitialsFollowTheGame(string name, int perWin, int phaseEnding)
    {
        var (w, panel, game) = Sewing(name);
        PuzzleGames.FinishOther(w);
        for (var spot = 0; spot < 2; spot++)
        {
            w.OpenOnSpot(panel, spot);
            var before = PuzzleGames.PhaseAds(w);
            Sew(w, game, spot);
            Assert.Equal(spot == 1 ? phaseEnding : perWin, PuzzleGames.PhaseAds(w) - before);
            w.Close(panel);
        }
        Assert.True(w.Level.CheckIfPhaseIsFinished());
    }
}
