using TolvaneSDK;
using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>
/// The hand's "phase" interstitial: one ask per won panel game and one per finished phase, and one only when a win
/// finishes the phase. A win runs in steps (its start, its mini-game end, the spot booked a moment later, the count
/// that ends the phase), and each step may ask: the first ask of a win stands for the others.
/// </summary>
public static class PhaseInterstitial
{
    private static (LevelManager? Level, TreatmentTool? Tool, int Spot) _win;

    /// <summary>The engine ended: the win it holds is of no level to come.</summary>
    public static void Forget() => _win = default;

    /// <summary>
    /// A panel game opened by <paramref name="tool"/> on its spot <paramref name="spot"/> is won; a step that does not
    /// know the spot passes −1 and joins the tool's win under way.
    /// </summary>
    public static void ForWin(TreatmentTool? tool, int spot)
    {
        var level = LevelManager.levelManager;
        if (tool != null && ReferenceEquals(_win.Level, level) && ReferenceEquals(_win.Tool, tool) && (spot < 0 || _win.Spot < 0 || spot == _win.Spot))
        {
            if (spot >= 0) _win.Spot = spot;
            return;
        }
        _win = (level, tool, spot);
        Ask();
    }

    /// <summary>The phase on screen is finished by <paramref name="finisher"/>: it asks, unless that is the tool whose win has asked.</summary>
    public static void ForPhaseEnd(object finisher)
    {
        if (ReferenceEquals(_win.Level, LevelManager.levelManager) && _win.Tool != null && ReferenceEquals(_win.Tool, finisher)) return;
        Ask();
    }

    private static void Ask() => AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE);
}
