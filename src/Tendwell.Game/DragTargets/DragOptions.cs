namespace Tendwell.Game.DragTargets;

/// <summary>
/// How a drag item behaves where games differ, the reference game's way by default: the rub check's interval
/// (null: after every physics step), whether a grab stops the running contact and takes a new home, whether moves
/// after a release are ignored, whether a smoothed item snaps onto the finger, and whether contact is logged.
/// </summary>
public sealed record DragOptions(
    float? RubInterval = 0.3f,
    bool GrabStopsContact = true,
    bool GrabTakesNewHome = true,
    bool IgnoresMovesAfterRelease = true,
    bool SnapsOntoFinger = true,
    bool LogsContact = true)
{
    public static readonly DragOptions Reference = new();
}
