using System.Numerics;
using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Tendwell.Game.PanelGames;

/// <summary>
/// The sewing game of a tray tool with several wounds: its wound leans by −30 to −1 degrees, its needle follows the
/// finger anywhere below the screen's top limit, and its win shows the tool's hint panel while it books the spot and
/// counts the needle tool with its last wound. Closing the panel, finished or not, gives the tray and the button bar back.
/// </summary>
public abstract class TraySewingGame : SewingGame
{
    /// <summary>The screen height of "Canvas/TopLimit": the finger's height is cut to it.</summary>
    public float? topLimit;

    protected override (int Min, int Max) WoundAngleRange => (-30, 0);

    /// <summary>The panel's mini-game end runs with the win; without it the tool's own count is the win's whole booking.</summary>
    protected virtual bool RunsMiniGameEnd => false;

    protected override PanelGameEnd? MiniGameEnd => RunsMiniGameEnd ? GetComponent<PanelGameEnd>() : null;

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
        AskForWinInterstitial();
        PanelGameTail.ShowHintPanel(needleItem, true);
    }

    /// <summary>The win's interstitial, asked for as the win starts.</summary>
    protected virtual void AskForWinInterstitial() { }

    protected override void BookSpot(TreatmentTool tool, int index) => PanelGameTail.BookSpot(tool, index, countTool: true, Level, Log);

    protected override void OnToolsGivenBack() => PanelGameTail.ShowHintPanel(needleItem, false);

    protected override void OnSwitchedOff()
    {
        base.OnSwitchedOff();
        PanelGameTail.GiveTrayBack(needleItem, Level);
    }
}
