namespace Tendwell.Game.Treatment;

/// <summary>
/// A tool behaviour beside a drag component (hold, tap, sticker, side tool, puzzle piece): the drag component only
/// reacts to presses on objects that carry one, and asks it what a release and an arrival home mean.
/// </summary>
public interface ITreatmentTool
{
    /// <summary>A release leaves the tool where it is (a side tool at work).</summary>
    bool KeepsPlaceOnRelease => false;

    /// <summary>The glide home has ended: the resting pictures come back.</summary>
    void ArrivedHome() { }
}
