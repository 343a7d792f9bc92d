using System.Numerics;
using Tendwell.Engine;
using TolvaneSDK;
using Tendwell.Game.Treatment;

namespace Hospital;

/// <summary>
/// The hospital's suture game: the ear's sewing game whose wound leans by −30 to −1 degrees, whose needle follows the
/// finger anywhere below the screen's top limit, and whose win asks for a "phase" interstitial, shows the tool's hint
/// panel while it books the spot and counts the needle tool with its last wound. Closing the
/// panel, finished or not, gives the tray and the button bar back.
/// </summary>
public class NeedleControls : Ear.NeedleControls
{
    public new static NeedleControls? needleControls => Ear.NeedleControls.needleControls as NeedleControls;

    /// <summary>The screen height of "Canvas/TopLimit": the finger's height is cut to it.</summary>
    public float? topLimit;

    protected override (int Min, int Max) WoundAngleRange => (-30, 0);

    protected override TreatmentLevel? Level => Dentist.LevelManager.levelManager;

    protected override void OnStart()
    {
        if (Engine.Find("Canvas/TopLimit") is { } limit) topLimit = Engine.Spaces.ScreenPointOf(limit).Y;
    }

    protected override Vector2 NeedleGoal(Vector2 finger, RectTransform area)
    {
        var p = Input.Position;
        if (topLimit is not { } top || p.Y <= top) return finger;
        return Engine.Ui.ScreenPointToLocalPointInRectangle(area, new Vector2(p.X, top), out var cut) ? cut : finger;
    }

    protected override Vector2 ReachPoint(Vector2 finger, Vector2 goal) => goal;

    protected override void OnWinStarting()
    {
        AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_PHASE);
        PanelGameTail.ShowHintPanel(needleItem, true);
    }

    protected override void BookSpot(TreatmentTool tool, int index) => PanelGameTail.BookSpot(tool, index, countTool: true, Log);

    protected override void OnToolsGivenBack() => PanelGameTail.ShowHintPanel(needleItem, false);

    protected override void OnSwitchedOff()
    {
        base.OnSwitchedOff();
        PanelGameTail.GiveTrayBack(needleItem);
    }
}
