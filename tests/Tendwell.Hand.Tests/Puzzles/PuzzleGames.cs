using Tendwell.Engine;
using Tendwell.Game.Tests.Dentist;
using Tendwell.Game.Tests.HospitalPuzzles;

namespace Tendwell.Game.Tests.HandGame;

/// <summary>The hand's and the foot's panel builders, by game, on a treatment level whose spray opens them (two spots).</summary>
internal static class PuzzleGames
{
    public static SceneObject Bones(string game, PuzzleWorld w) => game == "Hand"
        ? global::Hand.HandPuzzlePanels.BonePuzzle<FinishCounter>(w.Canvas, w.Engine, w.Tool)
        : global::Foot.FootPuzzlePanels.BonePuzzle<FinishCounter>(w.Canvas, w.Engine, w.Tool);

    public static SceneObject Sewing(string game, PuzzleWorld w) => game == "Hand"
        ? global::Hand.HandPuzzlePanels.Sewing<FinishCounter>(w.Canvas, w.Engine, w.Tool)
        : global::Foot.FootPuzzlePanels.Sewing<FinishCounter>(w.Canvas, w.Engine, w.Tool);

    public static int PhaseAds(PuzzleWorld w) => w.Engine.Log.Entries.Count(e => e.Message == "ShowInterstitial phase ");

    /// <summary>The child finishes the tray's other tool, so the panel's tool is the phase's last.</summary>
    public static void FinishOther(PuzzleWorld w) => DentistToolPlay.UseTreatmentTool(w.Play, w.Level, w.Other);
}

/// <summary>A mini-game end that counts how often its game reported a win.</summary>
public sealed class FinishCounter : global::Dentist.ItemGame
{
    public int Finished { get; private set; }

    public override void GameFinished()
    {
        Finished++;
        base.GameFinished();
    }
}
