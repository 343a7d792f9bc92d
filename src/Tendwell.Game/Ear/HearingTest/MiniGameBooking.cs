using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>
/// How an ear mini-game books the spot its tool was dropped on: the spot is marked done and, with the tool's last
/// spot, the tool counts through the level's one count, which takes each tool once however often its game is won.
/// </summary>
public static class MiniGameBooking
{
    /// <summary>Marks spot <paramref name="index"/> done; true when this booking counted the tool for the phase.</summary>
    public static bool BookSpot(TreatmentTool tool, int index, EngineLog log)
    {
        if (index < 0 || index >= tool.itemsDone.Count) { log.Warn($"{tool.Name} has no spot {index} to book"); return false; }
        var wasDone = tool.itemsDone[index];
        tool.itemsDone[index] = true;
        if (!tool.CheckIfAllItemsAreFinished()) return false;
        // The mark shows once, when the last spot is booked; a game won again on a booked spot changes nothing.
        if (!wasDone) tool.PlayDoneMark();
        if (LevelManager.levelManager is not { } level || !level.CountTask(tool)) return false;
        if (level.CheckIfPhaseIsFinished()) level.PlaySuccessParticle();
        return true;
    }
}
